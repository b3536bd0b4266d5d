using System.Text.Json;

namespace Howlwood.Game;

/// <summary>
/// The advertising network's ids for this build. They are build settings, shipped as the
/// "Advert Units" record inside the game assembly, so no id lives in the code.
/// </summary>
public sealed class AdvertUnitIds
{
    private const string ResourceName = "Advert Units.json";

    private static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    public string applicationId = "";
    public string bannerUnitId = "";
    public string interstitialUnitId = "";
    public string rewardedUnitId = "";

    /// <summary>The build's record; a record of empty ids when the build carries none or it cannot be read.</summary>
    public static AdvertUnitIds ReadBuildSettings()
    {
        using var stream = typeof(AdvertUnitIds).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null) return new AdvertUnitIds();
        try
        {
            return JsonSerializer.Deserialize<AdvertUnitIds>(stream, s_options) ?? new AdvertUnitIds();
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"{ResourceName} could not be read ({e.Message}); adverts stay off.");
            return new AdvertUnitIds();
        }
    }
}
