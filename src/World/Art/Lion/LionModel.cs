namespace Howlwood.World;

/// <summary>
/// A lion crouched on watch, built from simple parts facing +Z with its paws on y = 0: a tawny body, a
/// dark mane round the head, and a tufted tail. Head, tail and body are separate parts so its animator can
/// breathe, swish and roar; <see cref="Mouth"/> is where its shots leave from.
/// </summary>
public static class LionModel
{
    public const string BodyPart = "LionBody";
    public const string HeadPart = "LionHead";
    public const string TailPart = "LionTail";

    private static readonly Color Tawny = Color.Rgb(204, 152, 84);
    private static readonly Color Belly = Color.Rgb(228, 196, 142);
    private static readonly Color Mane = Color.Rgb(112, 62, 30);
    private static readonly Color Dark = Color.Rgb(36, 24, 20);

    /// <summary>The mouth, in the lion's own frame, at rest.</summary>
    public static readonly Vector3 Mouth = new(0, 1.22f, 1.55f);

    private static readonly Vector3 Neck = new(0, 1.15f, 0.85f);
    private static readonly Vector3 TailRoot = new(0, 0.95f, -0.95f);

    private static readonly Lazy<(Mesh Body, Mesh Head, Mesh Tail)> Meshes = new(() => (BuildBody(), BuildHead(), BuildTail()));

    /// <summary>
    /// The lion under <paramref name="parent"/>, its animator on the returned object. The muzzle sits on the lion
    /// itself at the resting mouth, not on the posed head: shots start from it, and a run that skips posing must
    /// fire from the same place as one that is watched.
    /// </summary>
    public static (GameObject Lion, GameObject Muzzle) Create(Transform parent)
    {
        var lion = new GameObject("Lion", parent);
        var material = new Material("Lion", Color.White);
        var (body, head, tail) = Meshes.Value;
        Part(BodyPart, lion.Transform, Vector3.Zero, body, material);
        Part(HeadPart, lion.Transform, Neck, head, material);
        Part(TailPart, lion.Transform, TailRoot, tail, material);
        var muzzle = new GameObject("Muzzle", lion.Transform);
        muzzle.Transform.LocalPosition = Mouth;

        var animator = lion.AddComponent<Animator>();
        animator.Controller = LionMotion.Controller;
        return (lion, muzzle);
    }

    private static GameObject Part(string name, Transform parent, Vector3 at, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material, renderer.CastShadow) = (mesh, material, true);
        return go;
    }

    private static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        MeshParts.Capsule(b, new Vector3(0, 0.82f, -0.7f), new Vector3(0, 0.9f, 0.55f), 0.36f, Tawny);
        MeshParts.Ball(b, new Vector3(0, 0.68f, -0.05f), 0.3f, new Vector3(1, 0.7f, 2.6f), 8, 4, Belly);
        foreach (float side in new[] { -0.2f, 0.2f })
        {
            MeshParts.Limb(b, new Vector3(side, 0.8f, 0.6f), new Vector3(side, 0.05f, 0.68f), 0.11f, 6, Tawny);
            MeshParts.Ball(b, new Vector3(side, 0.06f, 0.74f), 0.13f, new Vector3(1, 0.6f, 1.3f), 6, 3, Belly);
            var hock = new Vector3(side, 0.38f, -0.9f);
            MeshParts.Limb(b, new Vector3(side, 0.85f, -0.75f), hock, 0.14f, 6, Tawny);
            MeshParts.Limb(b, hock, new Vector3(side, 0.05f, -0.78f), 0.09f, 6, Tawny);
            MeshParts.Ball(b, new Vector3(side, 0.06f, -0.72f), 0.12f, new Vector3(1, 0.6f, 1.3f), 6, 3, Belly);
        }
        return b.Build("LionBody");
    }

    // Built round the neck joint, so turning the head part turns it about the neck.
    private static Mesh BuildHead()
    {
        var b = new MeshBuilder();
        var c = -Neck;
        MeshParts.Ball(b, c + new Vector3(0, 1.2f, 0.95f), 0.52f, new Vector3(1.15f, 1.15f, 0.8f), 9, 5, Mane);
        MeshParts.Ball(b, c + new Vector3(0, 1.28f, 1.22f), 0.3f, new Vector3(1, 0.95f, 1.05f), 8, 5, Tawny);
        MeshParts.Ball(b, c + new Vector3(0, 1.16f, 1.45f), 0.17f, new Vector3(1.1f, 0.8f, 1f), 7, 4, Belly);
        MeshParts.Ball(b, c + new Vector3(0, 1.24f, 1.6f), 0.06f, Vector3.One, 6, 3, Dark);
        foreach (float side in new[] { -0.13f, 0.13f })
        {
            MeshParts.Ball(b, c + new Vector3(side, 1.38f, 1.43f), 0.04f, Vector3.One, 6, 3, Dark);
            MeshParts.Ball(b, c + new Vector3(side * 1.9f, 1.55f, 1.12f), 0.09f, new Vector3(1, 1, 0.5f), 6, 3, Tawny);
        }
        return b.Build("LionHead");
    }

    private static Mesh BuildTail()
    {
        var b = new MeshBuilder();
        var bend = new Vector3(0, -0.35f, -0.45f);
        var tip = new Vector3(0, -0.2f, -0.95f);
        MeshParts.Limb(b, Vector3.Zero, bend, 0.06f, 6, Tawny);
        MeshParts.Limb(b, bend, tip, 0.05f, 6, Tawny);
        MeshParts.Ball(b, tip, 0.11f, new Vector3(1, 1, 1.4f), 6, 4, Mane);
        return b.Build("LionTail");
    }
}
