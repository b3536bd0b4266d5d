namespace Howlwood.World;

/// <summary>The four wolves of the shop, wolf 1 first: a name and a coat each.</summary>
public static class WolfCoats
{
    public static readonly (string Name, Color Coat)[] Wolves =
    [
        ("Grey", Color.Rgb(150, 148, 152)),
        ("Ember", Color.Rgb(196, 110, 52)),
        ("Frost", Color.Rgb(236, 236, 242)),
        ("Shadow", Color.Rgb(52, 48, 56)),
    ];

    /// <summary>One coat material per wolf, in wolf order.</summary>
    public static Material[] Materials() => [.. Wolves.Select(w => new Material("Coat " + w.Name, w.Coat))];
}
