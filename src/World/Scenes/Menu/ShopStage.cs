namespace Howlwood.World;

/// <summary>
/// The shop's preview: the wolf on a low rock in a dark clearing, turned three-quarters towards a camera of its own
/// that outranks the menu's, and swaying a little either side of that. It stands far from the menu's valley so nothing of the backdrop shows behind it.
/// </summary>
internal static class ShopStage
{
    private static readonly Vector3 Spot = new(0, 0, -400);
    private static readonly Color Ground = Color.Rgb(30, 52, 34);

    /// <summary>The wolf's turn from facing the camera, in degrees.</summary>
    public const float ThreeQuarter = -30f;

    /// <summary>The hidden stage and the model whose material the shop changes; <paramref name="coats"/> are the shop's four.</summary>
    public static (GameObject Stage, GameObject Model) Build(Material[] coats)
    {
        var stage = new GameObject("ShopStage");
        stage.Transform.Position = Spot;

        var eye = new GameObject("ShopCamera", stage.Transform);
        eye.Transform.Position = Spot + new Vector3(0, 1f, 3.8f);
        eye.Transform.LookAt(Spot + new Vector3(0, 0.55f, 0));
        // Above the menu camera while the shop is open; the wolf sits in the band between header and cards.
        eye.AddComponent<Camera>().Depth = 10;

        Part(stage.Transform, "Clearing", MeshFactory.Plane(80, 80), Ground, new Vector3(0, -0.25f, 0));
        Part(stage.Transform, "Rock", MeshFactory.Cylinder(1.5f, 0.25f, 14), Rock.Stone, new Vector3(0, -0.25f, 0));

        var pivot = new GameObject("Preview", stage.Transform);
        // Facing the camera, turned 30° to show its flank: face, chest and side at once.
        pivot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ThreeQuarter * MathX.Deg2Rad);
        pivot.AddComponent<PreviewSway>();
        var build = pivot.AddComponent<ShopBuild>();
        build.Coats = coats;
        build.Lean = WolfModel.Build(pivot.Transform, WolfCoat.Of(0), coats[0]);
        build.Heavy = WolfModel.Build(pivot.Transform, WolfCoat.Of(2), coats[0]);
        build.Heavy.SetActive(false);

        stage.SetActive(false);
        return (stage, pivot);
    }

    private static void Part(Transform parent, string name, Mesh mesh, Color color, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, color);
    }
}
