using System.Text.Json;

namespace Howlwood.Game;

/// <summary>
/// The advertising network's ids for this build. They are build settings, shipped as the
/// "Advert Units" record inside the game assembly, so no id lives in the code.
/// </summary>
public sealed class AdvertUnitIds
{
    private const string ResourceName = "Advert Units.json";

    // The record keeps its camelCase keys.
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public string ApplicationId = "";
    public string BannerUnitId = "";
    public string InterstitialUnitId = "";
    public string RewardedUnitId = "";

    /// <summary>The build's record; a record of empty ids when the build carries none or it cannot be read.</summary>
    public static AdvertUnitIds ReadBuildSettings()
    {
        using var stream = typeof(AdvertUnitIds).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null) return new AdvertUnitIds();
        try
        {
            return JsonSerializer.Deserialize<AdvertUnitIds>(stream, Options) ?? new AdvertUnitIds();
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"{ResourceName} could not be read ({e.Message}); adverts stay off.");
            return new AdvertUnitIds();
        }
    }
}
