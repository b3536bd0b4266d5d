namespace Howlwood.Engine;

/// <summary>Where text sits in its box.</summary>
public enum TextAnchor
{
    /// <summary>Top left.</summary>
    UpperLeft,

    /// <summary>Top, centred.</summary>
    UpperCenter,

    /// <summary>Top right.</summary>
    UpperRight,

    /// <summary>Middle, at the left.</summary>
    MiddleLeft,

    /// <summary>The middle.</summary>
    MiddleCenter,

    /// <summary>Middle, at the right.</summary>
    MiddleRight,

    /// <summary>Bottom left.</summary>
    LowerLeft,

    /// <summary>Bottom, centred.</summary>
    LowerCenter,

    /// <summary>Bottom right.</summary>
    LowerRight,
}

/// <summary>How an immediate-mode label is drawn.</summary>
public sealed class GuiStyle
{
    /// <summary>Font size in window pixels.</summary>
    public int FontSize = 18;
    /// <summary>Colour of the text.</summary>
    public Color TextColor = Color.White;
    /// <summary>Where the text sits in its rect.</summary>
    public TextAnchor Alignment = TextAnchor.UpperLeft;
}

/// <summary>One label asked for during OnGUI, in window pixels.</summary>
public readonly record struct GuiLabel(Rect Rect, string Text, int FontSize, Color Color, TextAnchor Alignment);

/// <summary>The immediate-mode labels of the current frame, collected for the painter.</summary>
public sealed class GuiState
{
    private readonly List<GuiLabel> _labels = new();

    /// <summary>The labels asked for so far this frame.</summary>
    public IReadOnlyList<GuiLabel> Labels => _labels;

    internal void BeginFrame() => _labels.Clear();

    internal void Add(GuiLabel label) => _labels.Add(label);
}

/// <summary>Immediate-mode drawing, valid inside OnGUI.</summary>
public static class GUI
{
    /// <summary>Colour applied to labels drawn without a style of their own colour.</summary>
    public static Color Color = Color.White;

    /// <summary>Asks for a label at <paramref name="rect"/> (window pixels) this frame; only valid during OnGUI.</summary>
    public static void Label(Rect rect, string text, GuiStyle style = null)
        => EngineHost.Current.Gui.Add(new GuiLabel(rect, text, style?.FontSize ?? 18, style?.TextColor ?? Color, style?.Alignment ?? TextAnchor.UpperLeft));
}
