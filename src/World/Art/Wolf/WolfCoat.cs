namespace Howlwood.World;

/// <summary>The two bodies of the shop's wolves: a lean runner (wolves 1 and 2) and a heavy, maned one (wolves 3 and 4).</summary>
public enum WolfBuild { Lean, Heavy }

/// <summary>One wolf of the shop: its name, fur colour and body, and the coat material its fur parts share.</summary>
public sealed class WolfCoat
{
    private WolfCoat(int index, string name, Color fur)
    {
        Index = index;
        Name = name;
        Fur = fur;
        Build = index < 2 ? WolfBuild.Lean : WolfBuild.Heavy;
        Material = new Material("Coat " + name, fur);
    }

    /// <summary>The wolf's place in the shop, 0..3, as "SelectedDragon" stores it.</summary>
    public int Index { get; }

    public string Name { get; }
    public Color Fur { get; }
    public WolfBuild Build { get; }

    /// <summary>Worn by every fur part, so swapping this one material recolours the whole wolf.</summary>
    public Material Material { get; }

    /// <summary>The shop's four wolves, wolf 1 first.</summary>
    public static readonly WolfCoat[] Shop = [.. WolfCoats.Wolves.Select((w, i) => new WolfCoat(i, w.Name, w.Coat))];

    /// <summary>The coat of shop wolf <paramref name="index"/>; anything outside 0..3 wears wolf 1's.</summary>
    public static WolfCoat Of(int index) => Shop[index >= 0 && index < Shop.Length ? index : 0];
}
