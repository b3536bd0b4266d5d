/*
 * Assembles the settings popup from a dimming backdrop, a card and two pages that share the card.
 * Build creates the SettingsPopUp component first, because SoundPage stores its icons and sliders
 * on it and reads its sprites. ControlsPageBuilder adds the second page, and SettingsPages then
 * receives the card, both pages and both tabs so that it can switch between them. The popup is
 * built in the Sound state, with the card at SoundSize and the Controls page hidden, and
 * SettingsPages returns to that state whenever it is enabled.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The settings popup: a Sound page (the sound and music switches, their volume sliders) and a Controls page
/// (every action's key and pad button, the mouse), behind two tabs, and a close button.
/// </summary>
public static class SettingsPopupBuilder
{
    private static readonly Vector2 SoundSize = new(560, 460);
    private static readonly Vector2 TabSize = new(170, 44);

    /// <summary>Where the pages start below the card's top, under the title and the tabs.</summary>
    public const float PageTop = 136;

    /// <summary>Builds the popup under <paramref name="parent"/>; the object carrying it is the one Close hides.</summary>
    public static SettingsPopUp Build(Transform parent)
    {
        // Only as large as the Sound card and never resized by the tabs; it carries the
        // components, while the card inside it changes size.
        var root = UiKit.Box(parent, "SettingsPopUp", UiKit.Centre, SoundSize);
        var dim = UiKit.Fill(root.Transform, "Backdrop", new Color(0, 0, 0, 0.55f));
        // Negative margins push the backdrop 2000 units past the small root on each side, so that
        // it covers the screen around the card.
        dim.RectTransform.Stretch(-2000, -2000, -2000, -2000);
        // UiKit.Fill lets the pointer through; turned on here so that clicks beside the card do
        // not reach what lies behind the popup.
        dim.RaycastTarget = true;
        var card = UiKit.Panel(root.Transform, "Panel", UiKit.Centre, SoundSize);
        var panel = card.Transform;
        var popup = root.GameObject.AddComponent<SettingsPopUp>();
        // Must come before SoundPage, which takes entries 0 and 2 of this array for its icons.
        popup.btnImgList = SoundIcons.All();

        UiKit.Label(panel, "Title", "Settings", Theme.HeadingSize, Theme.Amber, UiKit.TopCentre, new Vector2(400, 70), new Vector2(0, 16), bold: true);
        var sound = SoundPage(panel, popup);
        var controls = ControlsPageBuilder.Build(panel, PageTop);

        var pages = root.GameObject.AddComponent<SettingsPages>();
        (pages.Card, pages.SoundPage, pages.ControlsPage) = (card.RectTransform, sound, controls.GameObject);
        (pages.SoundSize, pages.ControlsSize, pages.ControlsOffset) = (SoundSize, ControlsPageBuilder.Size, new Vector2(0, 30));
        (pages.ChosenTab, pages.OtherTab) = (Theme.ButtonFace, Theme.Leaf);
        // Half a tab plus 6 either side of the centre puts the tabs' middles at -91 and 91, 12
        // units apart at the edges. They end at 84 + 44 = 128, just above PageTop.
        pages.SoundTab = Tab(panel, nameof(SettingsPages.ShowSoundPage), "Sound", pages.ShowSoundPage, -TabSize.X / 2 - 6);
        pages.ControlsTab = Tab(panel, nameof(SettingsPages.ShowControlsPage), "Controls", pages.ShowControlsPage, TabSize.X / 2 + 6);

        // Anchored to the card's bottom edge, so it keeps its place there when SettingsPages
        // changes the card's size.
        var close = UiKit.Button(panel, "CloseBtnClick", "Close", popup.CloseBtnClick, UiKit.BottomCentre, new Vector2(200, 56), new Vector2(0, -24));
        root.GameObject.AddComponent<Modal>().BackControl = close;
        return popup;
    }

    private static GameObject SoundPage(Transform panel, SettingsPopUp popup)
    {
        // Ends at 136 + 240 = 376, and the Close button starts at 460 - 24 - 56 = 380, so a taller
        // page needs a taller SoundSize.
        var page = UiKit.Box(panel, "SoundPage", UiKit.TopCentre, new Vector2(SoundSize.X, 240), new Vector2(0, PageTop)).Transform;
        (popup.soundImg, popup.soundSlider) = Row(page, "Sound effects", 14, popup.SoundBtnClick, "SoundBtnClick", "SoundSlider", popup.btnImgList[0], 1f);
        // Added after the slider is stored on the popup and its value is set, so the callback
        // never runs against a missing slider. The 1 passed above repeats the effects volume in
        // SoundPlayer.Build; change them together.
        popup.soundSlider.OnValueChanged.AddListener(_ => popup.SoundSlider());
        (popup.musicImg, popup.musicSlider) = Row(page, "Music", 119, popup.MusicBtnClick, "MusicBtnClick", "MusicSlider", popup.btnImgList[2], SoundPlayer.MusicVolume);
        popup.musicSlider.OnValueChanged.AddListener(_ => popup.MusicSlider());
        return page.GameObject;
    }

    private static Image Tab(Transform panel, string name, string caption, Action show, float x)
    {
        var tab = UiKit.Button(panel, name, caption, show, UiKit.TopCentre, TabSize, new Vector2(x, 84), Theme.SmallSize + 2);
        tab.GetComponentInChildren<Text>(includeInactive: true).Color = Theme.Cream;
        // Returns the button's face, which SettingsPages recolours to mark the chosen tab.
        return tab.TargetGraphic;
    }

    // One switch: an icon button, its caption and its volume slider.
    private static (Image icon, Slider slider) Row(Transform panel, string caption, float top, Action click,
        string buttonName, string sliderName, Sprite sprite, float volume)
    {
        var button = UiKit.Button(panel, buttonName, "", click, Vector2.Zero, new Vector2(84, 84), new Vector2(48, top));
        button.TargetGraphic.Color = Theme.Leaf;
        // Lets the pointer through to the button beneath. The icon is returned instead of the
        // button's face because it is the part that carries the sprite.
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
        // Set without notifying; the caller adds the listener afterwards.
        slider.SetValueWithoutNotify(volume);
        return (icon, slider);
    }
}
