using Howlwood.Game;

namespace Howlwood.World;

/// <summary>The settings popup: sound and music switches, their volume sliders and a close button.</summary>
public static class SettingsPopupBuilder
{
    /// <summary>Builds the popup under <paramref name="parent"/>; the object carrying it is the one Close hides.</summary>
    public static SettingsPopUp Build(Transform parent)
    {
        var root = UiKit.Box(parent, "SettingsPopUp", UiKit.Centre, new Vector2(560, 400));
        var dim = UiKit.Fill(root.Transform, "Backdrop", new Color(0, 0, 0, 0.55f));
        dim.RectTransform.Stretch(-2000, -2000, -2000, -2000);
        dim.RaycastTarget = true;
        var panel = UiKit.Panel(root.Transform, "Panel", UiKit.Centre, new Vector2(560, 400)).Transform;
        var popup = root.GameObject.AddComponent<SettingsPopUp>();
        popup.btnImgList = SoundIcons.All();

        UiKit.Label(panel, "Title", "Settings", Theme.HeadingSize, Theme.Amber, UiKit.TopCentre, new Vector2(400, 70), new Vector2(0, 16), bold: true);
        (popup.soundImg, popup.soundSlider) = Row(panel, "Sound effects", 110, popup.SoundBtnClick, "SoundBtnClick", "SoundSlider", popup.btnImgList[0], 1f);
        popup.soundSlider.OnValueChanged.AddListener(_ => popup.SoundSlider());
        (popup.musicImg, popup.musicSlider) = Row(panel, "Music", 215, popup.MusicBtnClick, "MusicBtnClick", "MusicSlider", popup.btnImgList[2], SoundPlayer.MusicVolume);
        popup.musicSlider.OnValueChanged.AddListener(_ => popup.MusicSlider());
        var close = UiKit.Button(panel, "CloseBtnClick", "Close", popup.CloseBtnClick, UiKit.BottomCentre, new Vector2(200, 56), new Vector2(0, -24));
        root.GameObject.AddComponent<Modal>().BackControl = close;
        return popup;
    }

    // One switch: an icon button, its caption and its volume slider.
    private static (Image icon, Slider slider) Row(Transform panel, string caption, float top, Action click,
        string buttonName, string sliderName, Sprite sprite, float volume)
    {
        var button = UiKit.Button(panel, buttonName, "", click, Vector2.Zero, new Vector2(84, 84), new Vector2(48, top));
        button.TargetGraphic.Color = Theme.Leaf;
        var icon = UiKit.Picture(button.Transform, "Icon", sprite, Theme.Cream, UiKit.Centre, new Vector2(62, 62));
        UiKit.Label(panel, "Caption", caption, Theme.SmallSize, Theme.Cream, Vector2.Zero, new Vector2(340, 30), new Vector2(170, top - 4))
            .Alignment = TextAnchor.MiddleLeft;

        var track = UiKit.Box(panel, sliderName, Vector2.Zero, new Vector2(340, 28), new Vector2(170, top + 36));
        var hit = track.GameObject.AddComponent<Image>();
        hit.Color = Theme.Track;
        hit.CornerRadius = 14;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = hit;
        slider.FillColor = Theme.Amber;
        slider.BackgroundColor = Theme.Track;
        slider.SetValueWithoutNotify(volume);
        return (icon, slider);
    }
}
