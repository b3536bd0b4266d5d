namespace Howlwood.World;

/// <summary>
/// The wolf the shop shows: a standing wolf built from simple parts in one mesh, its coat coming from the
/// material so one model wears every wolf's colours. Swap in the player's own model here.
/// </summary>
public static class PreviewWolf
{
    private static readonly Color Coat = Color.White;
    private static readonly Color Shade = new(0.82f, 0.82f, 0.82f);
    private static readonly Color Dark = new(0.08f, 0.07f, 0.07f);

    /// <summary>The shop's model under <paramref name="parent"/>: one renderer wearing <paramref name="coat"/>, paws on the parent's origin, facing +Z.</summary>
    public static GameObject Create(Transform parent, Material coat)
    {
        var go = new GameObject("ShopWolf", parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = BuildMesh();
        renderer.Material = coat;
        renderer.CastShadow = true;
        return go;
    }

    private static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        // Body between a deep chest and the haunches.
        MeshParts.Capsule(b, new Vector3(0, 0.82f, -0.45f), new Vector3(0, 0.86f, 0.38f), 0.27f, Coat);
        MeshParts.Ball(b, new Vector3(0, 0.86f, 0.45f), 0.33f, new Vector3(0.9f, 1.05f, 1f), 8, 5, Coat);
        MeshParts.Ball(b, new Vector3(0, 0.84f, -0.52f), 0.29f, new Vector3(0.95f, 1f, 1f), 8, 5, Shade);

        // Neck and head held up, the muzzle forward.
        MeshParts.Capsule(b, new Vector3(0, 0.98f, 0.55f), new Vector3(0, 1.26f, 0.78f), 0.16f, Coat);
        MeshParts.Ball(b, new Vector3(0, 1.32f, 0.84f), 0.2f, new Vector3(1f, 0.95f, 1.05f), 8, 5, Coat);
        MeshParts.Spike(b, new Vector3(0, 1.28f, 0.96f), new Vector3(0, -0.18f, 1f), 0.1f, 0.34f, 8, Coat);
        MeshParts.Ball(b, new Vector3(0, 1.23f, 1.29f), 0.045f, Vector3.One, 6, 3, Dark);
        foreach (float side in new[] { -0.09f, 0.09f })
        {
            MeshParts.Spike(b, new Vector3(side, 1.44f, 0.8f), new Vector3(side * 0.6f, 1f, -0.15f), 0.065f, 0.2f, 6, Shade);
            MeshParts.Ball(b, new Vector3(side * 1.15f, 1.38f, 1f), 0.035f, Vector3.One, 6, 3, Dark);
        }

        // Straight forelegs; hind legs bent at the hock.
        foreach (float side in new[] { -0.13f, 0.13f })
        {
            MeshParts.Limb(b, new Vector3(side, 0.8f, 0.42f), new Vector3(side, 0f, 0.46f), 0.07f, 6, Shade);
            var hock = new Vector3(side, 0.34f, -0.62f);
            MeshParts.Limb(b, new Vector3(side, 0.8f, -0.52f), hock, 0.085f, 6, Shade);
            MeshParts.Limb(b, hock, new Vector3(side, 0f, -0.56f), 0.06f, 6, Shade);
        }

        // A bushy tail hanging low.
        MeshParts.Spike(b, new Vector3(0, 0.92f, -0.74f), new Vector3(0, -0.55f, -1f), 0.11f, 0.62f, 8, Coat);
        return b.Build("ShopWolf");
    }
}
