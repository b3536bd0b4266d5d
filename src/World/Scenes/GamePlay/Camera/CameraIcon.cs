namespace Howlwood.World;

/// <summary>The view button's picture: a camera body with its lens and viewfinder, drawn as shapes.</summary>
internal static class CameraIcon
{
    private static readonly Color Cream = Color.Rgb(250, 240, 222);
    private static readonly Color Lens = Color.Rgb(104, 78, 56);

    public static readonly Sprite Sprite = new("Camera",
        new RectShape(new Rect(0.34f, 0.24f, 0.22f, 0.14f), 0.03f, Cream),
        new RectShape(new Rect(0.16f, 0.32f, 0.68f, 0.44f), 0.08f, Cream),
        new CircleShape(new Vector2(0.5f, 0.54f), 0.15f, Lens),
        new CircleShape(new Vector2(0.5f, 0.54f), 0.08f, Cream));
}
