using System.Text.Json;
using System.Text.Json.Serialization;

namespace Howlwood.Game;

/// <summary>Reads the build's own "Kelto Ids" record, shipped inside the game assembly as JSON.</summary>
internal static class KeltoIdsFile
{
    private const string ResourceName = "Kelto Ids.json";

    /// <summary>The record, or null when the build carries none or it cannot be read (the caller then uses defaults).</summary>
    public static KeltoSettings Read()
    {
        using var stream = typeof(KeltoIdsFile).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null) return null;
        try
        {
            return JsonSerializer.Deserialize(stream, KeltoIdsJson.Default.KeltoSettings);
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"{ResourceName} could not be read ({e.Message}); using default ids.");
            return null;
        }
    }
}

/// <summary>Reads the record with code made at build time, not through the serializer's reflection; brands are written by name.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(KeltoSettings))]
internal sealed partial class KeltoIdsJson : JsonSerializerContext;
