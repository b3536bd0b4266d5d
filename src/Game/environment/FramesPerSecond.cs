using System.Globalization;

namespace Howlwood.Game;

/// <summary>A frame-rate label in the top-left corner, measured over <see cref="updateInterval"/> seconds, with a shadow.</summary>
public class FramesPerSecond : Behaviour
{
    private static readonly Color Slow = Color.Red;
    private static readonly Color Middling = new(1f, 0.92156863f, 0.015686275f);
    private static readonly Color Fast = Color.Green;

    public float updateInterval = 1f;
    public float seconds;
    public float frames;
    public string text = "";
    public GuiStyle style_label = new();
    // A shadow reads as one only when it is dark; the engine's default label colour is white.
    public GuiStyle style_shadow = new() { TextColor = Color.Black };
    public Rect pos_label = new(5, 5, 100, 25);
    public Rect pos_shadow = new(6, 6, 100, 25);

    protected override void Start() => Application.TargetFrameRate = 60;

    protected override void Update()
    {
        // Real time, not game time: the pause panels stop game time, and the frames still come.
        seconds += Time.UnscaledDeltaTime;
        frames += 1f;
        if (seconds < updateInterval) return;
        float f = frames / seconds;
        text = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", f);
        style_label.TextColor = f < 10f ? Slow : f < 30f ? Middling : Fast;
        seconds = 0f;
        frames = 0f;
    }

    protected override void OnGUI()
    {
        GUI.Label(pos_shadow, text, style_shadow);
        GUI.Label(pos_label, text, style_label);
    }
}
