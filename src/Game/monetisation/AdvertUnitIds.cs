using System.Text.Json;
using System.Text.Json.Serialization;

namespace Howlwood.Game;

/// <summary>
/// The advertising network's ids for this build. They are build settings, shipped as the
/// "Advert Units" record inside the game assembly, so no id lives in the code.
/// </summary>
public sealed class AdvertUnitIds
{
    private const string ResourceName = "Advert Units.json";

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
            return JsonSerializer.Deserialize(stream, AdvertUnitIdsJson.Default.AdvertUnitIds) ?? new AdvertUnitIds();
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"{ResourceName} could not be read ({e.Message}); adverts stay off.");
            return new AdvertUnitIds();
        }
    }
}

/// <summary>
/// Reads the record with code made at build time: the serializer's reflection would cost a launch tens of
/// milliseconds. The record keeps its camelCase keys.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(AdvertUnitIds))]
internal sealed partial class AdvertUnitIdsJson : JsonSerializerContext;
