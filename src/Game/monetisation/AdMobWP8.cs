/*
 * Passes interstitial and banner requests on to whichever delegates AdManagerWP8.sharedManager
 * holds; when a slot is empty, the request ends after its log lines.
 */
namespace Howlwood.Game;

/// <summary>Forwards advert requests to the Windows-phone callback slots; no code of the game calls it.</summary>
public class AdMobWP8 : Behaviour
{
    public static string pubID;

    public void showAdMobInterstitial()
    {
        Debug.Log("Id = " + pubID);
        Debug.Log("Showing AdMob interstitial");
        AdManagerWP8.sharedManager.initInterstitial?.Invoke(pubID);
    }

    public void hideBanner()
    {
        Debug.Log("Hide banner called ");
        // Held in a local so the slot is read once; the two later logs appear only when a delegate
        // exists.
        var hide = AdManagerWP8.sharedManager.hideBannerDel;
        if (hide == null) return;
        Debug.Log(" event delegate condition = true");
        hide();
        Debug.Log("Invoke event delegate");
    }

    public void showBanner()
    {
        Debug.Log("Show banner called ");
        AdManagerWP8.sharedManager.showBannerDel?.Invoke();
    }
}
