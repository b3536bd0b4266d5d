using Howlwood.Game;

namespace Howlwood.World.Services;

/// <summary>Builds the game's advert service for a scene: the service on top of the desktop stand-in network.</summary>
public static class AdvertService
{
    /// <summary>The service object; it keeps itself across scene changes, and a later one removes itself.</summary>
    public static GoogleAllAds Create()
    {
        var go = new GameObject("GoogleAllAds");
        var network = go.AddComponent<AdvertStandIn>();
        var service = go.AddComponent<GoogleAllAds>();
        service.Sdk = network;
        return service;
    }
}
