using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The round buttons of the wolf's controls: a dark disc with a cream icon, or an amber one for the contextual
/// actions, with an optional caption above it. The painter shows the player's key for its action beside each.
/// </summary>
internal static class ControlButton
{
    public static readonly Color Face = Theme.Deep.WithAlpha(0.72f);
    public static readonly Color Contextual = Theme.ButtonFace;

    // Captions sit above their button, where no neighbour's key badge reaches.
    private const float CaptionHeight = 28f, CaptionGap = 10f;

    public static Button Make(Transform parent, string name, Sprite icon, Vector2 anchor, float size, Vector2 offset,
        PlayerAction action, Color? face = null, string caption = null)
    {
        var image = UiKit.Picture(parent, name, null, face ?? Face, anchor, new Vector2(size, size), offset);
        image.RaycastTarget = true;
        image.CornerRadius = size / 2;
        image.Shadow = true;
        image.Outline = 2f;
        image.OutlineColor = Theme.Amber.WithAlpha(0.55f);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        BoundKey.Attach(button, action);
        var glyph = UiKit.Picture(image.Transform, "Icon", icon, Color.White, UiKit.Centre, Vector2.Zero);
        glyph.RectTransform.Stretch(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
        if (caption != null)
            UiKit.Label(image.Transform, "Caption", caption, Theme.SmallSize, Theme.Cream, UiKit.TopCentre, new Vector2(size + 60, CaptionHeight),
                new Vector2(0, -CaptionHeight - CaptionGap), bold: true);
        return button;
    }
}
