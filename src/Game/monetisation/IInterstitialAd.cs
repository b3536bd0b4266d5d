namespace Howlwood.Game;

/// <summary>A full-screen advert: loaded once, shown once.</summary>
public interface IInterstitialAd
{
    void LoadAd();

    /// <summary>True once loaded, false again once shown.</summary>
    bool IsLoaded();

    void Show();
}
