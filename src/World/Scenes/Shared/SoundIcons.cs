/*
 * Draws the settings icons from simple shapes, with coordinates as fractions of the picture and y
 * growing downwards. Speaker, Note and Cross return shape lists that the public methods join into
 * sprites, made anew on each call.
 */
namespace Howlwood.World;

/// <summary>The settings popup's four button pictures: sound on, sound off, music on, music off.</summary>
public static class SoundIcons
{
    private static readonly Color Ink = Color.White;
    private static readonly Color Off = new(0.85f, 0.25f, 0.2f);

    /// <summary>
    /// The order is a contract: SettingsPopupBuilder takes index 0 for sound and 2 for music.
    /// </summary>
    public static Sprite[] All() => [SoundOn(), SoundOff(), MusicOn(), MusicOff()];

    /// <summary>
    /// The two rings are sound waves to the right of the speaker; SoundOff puts the cross in their
    /// place.
    /// </summary>
    public static Sprite SoundOn() => new("sound on", [.. Speaker(), new RingShape(new(0.62f, 0.5f), 0.14f, 0.05f, Ink), new RingShape(new(0.62f, 0.5f), 0.26f, 0.05f, Ink)]);

    public static Sprite SoundOff() => new("sound off", [.. Speaker(), .. Cross()]);

    public static Sprite MusicOn() => new("music on", Note());

    /// <summary>
    /// Cross comes last so that it lies over the note's right stem.
    /// </summary>
    public static Sprite MusicOff() => new("music off", [.. Note(), .. Cross()]);

    private static SpriteShape[] Speaker() =>
    [
        new RectShape(new Rect(0.18f, 0.38f, 0.16f, 0.24f), 0.02f, Ink),
        new PolygonShape([new(0.32f, 0.38f), new(0.52f, 0.2f), new(0.52f, 0.8f), new(0.32f, 0.62f)], Ink),
    ];

    private static SpriteShape[] Note() =>
    [
        new CircleShape(new(0.34f, 0.72f), 0.11f, Ink),
        new CircleShape(new(0.68f, 0.64f), 0.11f, Ink),
        new LineShape(new(0.44f, 0.72f), new(0.44f, 0.22f), 0.06f, Ink),
        new LineShape(new(0.78f, 0.64f), new(0.78f, 0.14f), 0.06f, Ink),
        new PolygonShape([new(0.41f, 0.2f), new(0.81f, 0.1f), new(0.81f, 0.24f), new(0.41f, 0.34f)], Ink),
    ];

    private static SpriteShape[] Cross() =>
    [
        new LineShape(new(0.62f, 0.34f), new(0.9f, 0.66f), 0.08f, Off),
        new LineShape(new(0.9f, 0.34f), new(0.62f, 0.66f), 0.08f, Off),
    ];
}
