using System.Text.Json;
using System.Text.Json.Serialization;

namespace Howlwood.Game;

/// <summary>Reads the build's own "Kelto Ids" record, shipped inside the game assembly as JSON.</summary>
internal static class KeltoIdsFile
{
    private const string ResourceName = "Kelto Ids.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The record, or null when the build carries none or it cannot be read (the caller then uses defaults).</summary>
    public static KeltoSettings Read()
    {
        using var stream = typeof(KeltoIdsFile).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null) return null;
        try
        {
            return JsonSerializer.Deserialize<KeltoSettings>(stream, Options);
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"{ResourceName} could not be read ({e.Message}); using default ids.");
            return null;
        }
    }
}
