namespace Howlwood.World.Services;

/// <summary>The small amber "Ad" tag that marks every advert of the stand-in network as one.</summary>
internal static class AdTag
{
    private static readonly Vector2 Size = new(40, 24);

    public static void Add(Transform parent, Vector2 offset)
    {
        var tag = UiKit.Picture(parent, "AdTag", null, Theme.Amber, Vector2.Zero, Size, offset);
        tag.CornerRadius = 6f;
        var text = UiKit.Label(tag.Transform, "Caption", "Ad", 16, Theme.ButtonText, UiKit.Centre, Vector2.Zero, bold: true);
        text.RectTransform.Stretch();
        text.Shadow = false;
    }
}
