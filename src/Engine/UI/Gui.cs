namespace Howlwood.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>How an immediate-mode label is drawn.</summary>
public sealed class GuiStyle
{
    public int FontSize = 18;
    public Color TextColor = Color.White;
    public TextAnchor Alignment = TextAnchor.UpperLeft;
}

/// <summary>One label asked for during OnGUI, in window pixels.</summary>
public readonly record struct GuiLabel(Rect Rect, string Text, int FontSize, Color Color, TextAnchor Alignment);

/// <summary>The immediate-mode labels of the current frame, collected for the painter.</summary>
public sealed class GuiState
{
    private readonly List<GuiLabel> _labels = new();

    public IReadOnlyList<GuiLabel> Labels => _labels;

    internal void BeginFrame() => _labels.Clear();

    internal void Add(GuiLabel label) => _labels.Add(label);
}

/// <summary>Immediate-mode drawing, valid inside OnGUI.</summary>
public static class GUI
{
    /// <summary>Colour applied to labels drawn without a style of their own colour.</summary>
    public static Color Color = Color.White;

    public static void Label(Rect rect, string text, GuiStyle style = null)
        => EngineHost.Current.Gui.Add(new GuiLabel(rect, text, style?.FontSize ?? 18, style?.TextColor ?? Color, style?.Alignment ?? TextAnchor.UpperLeft));
}
