namespace Howlwood.World;

/// <summary>
/// The settings popup's two pages, Sound and Controls, behind a pair of tabs. Each page sizes the popup's card
/// to fit itself; the popup always opens on Sound.
/// </summary>
public sealed class SettingsPages : Behaviour
{
    public RectTransform card;
    public GameObject soundPage;
    public GameObject controlsPage;
    public Vector2 soundSize;
    public Vector2 controlsSize;

    /// <summary>The Controls page sits a little low, clear of the banner along the window's top.</summary>
    public Vector2 controlsOffset;
    public Image soundTab;
    public Image controlsTab;
    public Color chosenTab;
    public Color otherTab;

    protected override void OnEnable() => ShowSoundPage();

    public void ShowSoundPage() => Show(controls: false);

    public void ShowControlsPage() => Show(controls: true);

    private void Show(bool controls)
    {
        soundPage?.SetActive(!controls);
        controlsPage?.SetActive(controls);
        if (card != null)
        {
            card.SizeDelta = controls ? controlsSize : soundSize;
            card.AnchoredPosition = controls ? controlsOffset : Vector2.Zero;
        }
        if (soundTab != null) soundTab.Color = controls ? otherTab : chosenTab;
        if (controlsTab != null) controlsTab.Color = controls ? chosenTab : otherTab;
    }
}
