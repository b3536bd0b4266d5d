using System.Text.Json;
using System.Text.Json.Serialization;

namespace Howlwood.Game;

/// <summary>
/// The store pages the menu links to: this game's own page and three other games of the publisher.
/// They are build settings, shipped as the "Store Links" record inside the game assembly. The desktop
/// opens web addresses only, so the market link is the https form of the game's store page.
/// </summary>
public sealed class StoreLinks
{
    private const string ResourceName = "Store Links.json";

    private static StoreLinks s_instance;

    public string RateLink = "";
    public string MarketLink = "";
    public string OtherGame1Link = "";
    public string OtherGame2Link = "";
    public string OtherGame3Link = "";

    /// <summary>The build's record, read on first use; empty links (which open nothing) when the build carries none.</summary>
    public static StoreLinks Instance => s_instance ??= Read();

    /// <summary>The record as the build carries it, read anew.</summary>
    internal static StoreLinks Read()
    {
        using var stream = typeof(StoreLinks).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null) return new StoreLinks();
        try
        {
            return JsonSerializer.Deserialize(stream, StoreLinksJson.Default.StoreLinks) ?? new StoreLinks();
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"{ResourceName} could not be read ({e.Message}); store links stay closed.");
            return new StoreLinks();
        }
    }
}

/// <summary>Reads the record with code made at build time, not through the serializer's reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(StoreLinks))]
internal sealed partial class StoreLinksJson : JsonSerializerContext;
