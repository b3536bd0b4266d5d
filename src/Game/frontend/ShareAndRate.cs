using System.Collections;

namespace Howlwood.Game;

/// <summary>Shares a line about the game through the device's share sheet, and links to the game's store page.</summary>
public class ShareAndRate : Behaviour
{
    public string subject;
    public string body;

    /// <summary>The share sheet the scene provides; without one, sharing does nothing.</summary>
    public IShareSheet ShareSheet;

    protected override void Start() => subject = KeltoSettings.getNAME();

    public void OnAndroidTextSharingClick() => StartCoroutine(ShareText());

    // Sharing on the other mobile platform was never offered.
    public void OniOSTextSharingClick()
    {
    }

    public void RateUs() => Application.OpenURL(StoreLinks.Instance.MarketLink);

    // The sheet opens after the frame that pressed the button has been drawn.
    private IEnumerator ShareText()
    {
        yield return new WaitForEndOfFrame();
        ShareSheet?.Share("Share Via", subject, body);
    }
}
