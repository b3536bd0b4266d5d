namespace Howlwood.Game;

public delegate void AdMobInterstitial(string stream);

public delegate void BannerHide();

public delegate void BannerShow();

/// <summary>
/// Callback slots for a Windows-phone build's native advert code, which fills them from outside;
/// nothing in the game sets them.
/// </summary>
public class AdManagerWP8
{
    public static AdManagerWP8 Instance;

    public AdMobInterstitial initInterstitial;
    public BannerHide hideBannerDel;
    public BannerShow showBannerDel;

    public static AdManagerWP8 sharedManager => Instance ??= new AdManagerWP8();

    public void setShowInterstitialInitDelegate(AdMobInterstitial del) => initInterstitial = del;

    public AdMobInterstitial getShowInterstitialDelegate() => initInterstitial;

    public void setBannerHideEventDelegate(BannerHide banHide) => hideBannerDel = banHide;

    public BannerHide getBannerHideEventDelegate() => hideBannerDel;

    public void setBannerShowEventDelegate(BannerShow banShow) => showBannerDel = banShow;

    public BannerShow getBannerShowEventDelegate() => showBannerDel;
}
