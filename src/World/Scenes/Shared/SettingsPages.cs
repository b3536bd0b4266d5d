namespace Howlwood.World;

/// <summary>
/// The settings popup's two pages, Sound and Controls, behind a pair of tabs. Each page sizes the popup's Card
/// to fit itself; the popup always opens on Sound.
/// </summary>
public sealed class SettingsPages : Behaviour
{
    public RectTransform Card;
    public GameObject SoundPage;
    public GameObject ControlsPage;
    public Vector2 SoundSize;
    public Vector2 ControlsSize;

    /// <summary>The Controls page sits a little low, clear of the banner along the window's top.</summary>
    public Vector2 ControlsOffset;
    public Image SoundTab;
    public Image ControlsTab;
    public Color ChosenTab;
    public Color OtherTab;

    protected override void OnEnable() => ShowSoundPage();

    public void ShowSoundPage() => Show(controls: false);

    public void ShowControlsPage() => Show(controls: true);

    private void Show(bool controls)
    {
        SoundPage?.SetActive(!controls);
        ControlsPage?.SetActive(controls);
        if (Card != null)
        {
            Card.SizeDelta = controls ? ControlsSize : SoundSize;
            Card.AnchoredPosition = controls ? ControlsOffset : Vector2.Zero;
        }
        if (SoundTab != null) SoundTab.Color = controls ? OtherTab : ChosenTab;
        if (ControlsTab != null) ControlsTab.Color = controls ? ChosenTab : OtherTab;
    }
}
