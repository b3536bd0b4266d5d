namespace Howlwood.World;

/// <summary>
/// Builds a rigged low-poly wolf: a body with neck, head and jaw, a bushy tail and four legs, each a named part
/// that <see cref="WolfClips"/> poses. The model stands with its paws on its origin and faces +Z; its animator
/// plays the controller every wolf shares.
/// </summary>
public static class WolfModel
{
    /// <summary>The nose, eyes and paws: white, so their own vertex colours show whatever the coat.</summary>
    public static readonly Material Details = new("WolfDetails", Color.White);

    private const float ShoulderHeight = 0.85f;

    /// <summary>A wolf under <paramref name="parent"/> in <paramref name="coat"/>'s body and fur.</summary>
    /// <param name="coatMaterial">The material the fur parts share; the coat's own unless given.</param>
    public static GameObject Build(Transform parent, WolfCoat coat, Material coatMaterial = null)
    {
        var meshes = WolfMeshes.For(coat.Build);
        var fur = coatMaterial ?? coat.Material;
        var root = new GameObject(coat.Build == WolfBuild.Heavy ? "WolfHeavy" : "WolfLean", parent);
        if (coat.Build == WolfBuild.Heavy) root.Transform.LocalScale = new Vector3(1.12f);

        var body = Part(WolfParts.Body, root.Transform, new Vector3(0, ShoulderHeight, 0), meshes.Body, fur);
        var neck = Part(WolfParts.Neck, body, new Vector3(0, 0.12f, 0.5f), meshes.Neck, fur);
        var head = Part(WolfParts.Head, neck, new Vector3(0, 0.28f, 0.2f), meshes.Head, fur);
        Detail(head, meshes.HeadDetails);
        Part(WolfParts.Jaw, head, new Vector3(0, -0.1f, 0.08f), meshes.Jaw, fur);
        Part(WolfParts.Tail, body, new Vector3(0, 0.1f, -0.62f), meshes.Tail, fur);
        foreach (var (name, side) in new[] { (WolfParts.FrontLeft, 1f), (WolfParts.FrontRight, -1f) })
            Leg(name, body, new Vector3(side * 0.13f, -0.05f, 0.36f), meshes.FrontLeg, meshes.Paws, fur, 0.04f);
        foreach (var (name, side) in new[] { (WolfParts.HindLeft, 1f), (WolfParts.HindRight, -1f) })
            Leg(name, body, new Vector3(side * 0.14f, -0.02f, -0.45f), meshes.HindLeg, meshes.Paws, fur, -0.06f);

        var animator = root.AddComponent<Animator>();
        animator.Controller = WolfClips.Controller;
        root.AddComponent<WolfGait>();
        return root;
    }

    private static Transform Part(string name, Transform parent, Vector3 at, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadow = true;
        return go.Transform;
    }

    private static void Detail(Transform part, Mesh mesh)
    {
        var renderer = new GameObject(part.Name + "Details", part).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Details;
    }

    private static void Leg(string name, Transform body, Vector3 hip, Mesh leg, Mesh paw, Material fur, float pawForward)
    {
        var part = Part(name, body, hip, leg, fur);
        var pawGo = new GameObject(name + "Paw", part);
        pawGo.Transform.LocalPosition = new Vector3(0, -ShoulderHeight + 0.03f - hip.Y, pawForward + 0.03f);
        var renderer = pawGo.AddComponent<MeshRenderer>();
        renderer.Mesh = paw;
        renderer.Material = Details;
    }
}
