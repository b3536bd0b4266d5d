namespace Howlwood.Engine.Raylib;

/// <summary>
/// The parts of controls that are not images of their own: a slider's track, fill and handle, and the box
/// and tick of a toggle built without pictures. All of them follow the control's look (hover, press, disabled).
/// </summary>
internal static class ControlPainter
{
    private static readonly Color Handle = new(0.99f, 0.96f, 0.9f);
    private static readonly Color Edge = new(0f, 0f, 0f, 0.35f);
    private static readonly Color Box = new(0.05f, 0.09f, 0.07f, 0.8f);
    private static readonly Color Tick = new(1f, 0.97f, 0.88f);

    /// <summary>
    /// The track (unless the slider's own image already is one), the fill up to the value, inset so the track
    /// frames it, and the round handle at its end.
    /// </summary>
    public static void DrawSlider(Slider slider, Rect box, float scale, Look look, bool hasTrackImage)
    {
        if (box.Width <= 0f || box.Height <= 0f) return;
        float round = box.Height * 0.5f;
        if (!hasTrackImage) ImagePainter.RoundedBox(box, round, look.Apply(slider.BackgroundColor));

        float value = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        float inset = MathF.Min(box.Height * 0.18f, 4f * scale);
        var inner = new Rect(box.X + inset, box.Y + inset, box.Width - 2f * inset, box.Height - 2f * inset);
        if (value > 0f && inner.Height > 0f)
        {
            // Never narrower than its own height, so a low value still shows as a round dot rather than a sliver.
            float width = MathF.Max(inner.Height, inner.Width * value);
            ImagePainter.RoundedBox(inner with { Width = width }, inner.Height * 0.5f, look.Apply(slider.FillColor));
        }
        if (!slider.ShowHandle) return;

        var centre = new Vector2(box.X + box.Width * value, box.Y + box.Height * 0.5f);
        float radius = box.Height * 0.72f;
        var knob = new Rect(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f);
        ImagePainter.DrawShadow(knob, radius, scale, look.Alpha);
        ImagePainter.RoundedBox(knob, radius, look.Apply(Handle));
        ImagePainter.RoundedOutline(knob, radius, MathF.Max(1f, 1.5f * scale), look.Apply(Edge));
        var dot = new Rect(centre.X - radius * 0.35f, centre.Y - radius * 0.35f, radius * 0.7f, radius * 0.7f);
        ImagePainter.RoundedBox(dot, radius * 0.35f, look.Apply(slider.FillColor));
    }

    /// <summary>A square box at the left of the toggle's rect, ticked while the toggle is on.</summary>
    public static void DrawToggleBox(Toggle toggle, Rect box, float scale, Look look, bool drawTick)
    {
        float side = MathF.Min(box.Width, box.Height);
        if (side <= 0f) return;
        var square = new Rect(box.X, box.Y + (box.Height - side) * 0.5f, side, side);
        float radius = side * 0.22f;
        ImagePainter.RoundedBox(square, radius, look.Apply(Box));
        ImagePainter.RoundedOutline(square, radius, MathF.Max(1f, 2f * scale), look.Apply(toggle.IsOn ? Tick : Tick.WithAlpha(0.55f)));
        if (!drawTick || !toggle.IsOn) return;
        var tick = look.Apply(Tick);
        float thickness = MathF.Max(2f, side * 0.13f);
        Vector2 At(float x, float y) => new(square.X + x * side, square.Y + y * side);
        ImagePainter.Stroke(At(0.26f, 0.52f), At(0.43f, 0.69f), thickness, tick);
        ImagePainter.Stroke(At(0.43f, 0.69f), At(0.76f, 0.32f), thickness, tick);
    }
}
