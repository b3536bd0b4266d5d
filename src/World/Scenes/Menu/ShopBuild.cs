namespace Howlwood.World;

/// <summary>
/// Shows the shop's wolf in the build of the coat it wears: the lean wolf for wolves 1 and 2, the heavy one
/// for 3 and 4, as they play. The shop dresses whichever model shows; this passes the coat to the other.
/// </summary>
public sealed class ShopBuild : Behaviour
{
    public GameObject Lean;
    public GameObject Heavy;
    public Material[] Coats = [];

    protected override void LateUpdate()
    {
        var shown = Lean.ActiveSelf ? Lean : Heavy;
        int coat = Worn(shown);
        if (coat < 0) return;
        var wanted = WolfCoat.Of(coat).Build == WolfBuild.Heavy ? Heavy : Lean;
        if (wanted == shown) return;
        foreach (var part in wanted.GetComponentsInChildren<MeshRenderer>(true))
            if (Array.IndexOf(Coats, part.Material) >= 0) part.Material = Coats[coat];
        shown.SetActive(false);
        wanted.SetActive(true);
    }

    private int Worn(GameObject model)
    {
        foreach (var part in model.GetComponentsInChildren<MeshRenderer>())
        {
            int coat = Array.IndexOf(Coats, part.Material);
            if (coat >= 0) return coat;
        }
        return -1;
    }
}
