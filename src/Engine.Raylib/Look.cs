namespace Howlwood.Engine.Raylib;

/// <summary>
/// How a control's state changes the colours it is drawn with: lighter under the pointer, darker while
/// pressed, grey and faded when it cannot be used.
/// </summary>
internal readonly record struct Look(float Lighten, float Grey, float Alpha)
{
    public static readonly Look Normal = new(0f, 0f, 1f);

    public static Look For(Selectable control, bool hovered)
    {
        if (!control.Interactable) return new Look(0f, 0.75f, 0.55f);
        if (control.IsPressed) return new Look(-0.2f, 0f, 1f);
        return hovered ? new Look(0.14f, 0f, 1f) : Normal;
    }

    /// <summary>This look inside a parent's: fades multiply, greying and lightening take the stronger.</summary>
    public Look Within(Look parent) => new(
        MathF.Abs(Lighten) > MathF.Abs(parent.Lighten) ? Lighten : parent.Lighten,
        MathF.Max(Grey, parent.Grey),
        Alpha * parent.Alpha);

    public Color Apply(Color c)
    {
        if (Grey > 0f)
        {
            float luma = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
            c = Color.Lerp(c, new Color(luma, luma, luma, c.A), Grey);
        }
        if (Lighten != 0f) c = Colors.Shade(c, Lighten);
        return c.WithAlpha(c.A * Alpha);
    }
}
