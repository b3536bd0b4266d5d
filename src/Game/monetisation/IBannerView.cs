namespace Howlwood.Game;

/// <summary>A banner: once loaded it shows itself and stays on screen until destroyed.</summary>
public interface IBannerView
{
    void LoadAd();

    void Destroy();
}
