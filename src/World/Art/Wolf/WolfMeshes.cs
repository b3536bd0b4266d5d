/*
 * Generates the geometry of a wolf's parts in code, once per build, when that build is first asked
 * for. For hands out one shared instance, so wolves of the same build draw the same Mesh objects
 * and a change to one mesh shows on them all. The constructor calls one Make method per field, and
 * each fills its own MeshBuilder with simple solids and builds it under a name. Points are
 * measured from the joint where WolfModel hangs the part, so the positions here and the pivots
 * there must change together.
 */
namespace Howlwood.World;

/// <summary>
/// The meshes of one wolf body, each in its rig part's own frame: fur in vertex shades that the coat material
/// tints, and the dark details (nose, eyes, claws) apart, since they keep their own material.
/// </summary>
internal sealed class WolfMeshes
{
    /// <summary>
    /// White lets the coat colour through unchanged, while Saddle and Under scale it down: a coat
    /// channel of 0.5 comes out as 0.37 under Saddle's red of 0.74.
    /// </summary>
    private static readonly Color Fur = Color.White;
    private static readonly Color Saddle = new(0.74f, 0.74f, 0.76f);
    private static readonly Color Under = new(0.9f, 0.9f, 0.9f);
    /// <summary>
    /// Dark and Eye go only into HeadDetails and Paws, which WolfModel draws with its white Details
    /// material, so they are final colours and not shades of the coat.
    /// </summary>
    private static readonly Color Dark = new(0.09f, 0.08f, 0.08f);
    private static readonly Color Eye = Color.Rgb(255, 190, 60);

    /// <summary>
    /// Lazy puts off the work until For reads Value, so a build nobody asks for is not made.
    /// </summary>
    private static readonly Lazy<WolfMeshes> Lean = new(() => new WolfMeshes(WolfBuild.Lean));
    private static readonly Lazy<WolfMeshes> Heavy = new(() => new WolfMeshes(WolfBuild.Heavy));

    public static WolfMeshes For(WolfBuild build) => build == WolfBuild.Heavy ? Heavy.Value : Lean.Value;

    public readonly Mesh Body, Neck, Head, HeadDetails, Jaw, Tail, FrontLeg, HindLeg, Paws;

    /// <summary>
    /// Only the body, neck, head and tail differ by build; the other five have the same shape in
    /// both, yet each build holds its own copies.
    /// </summary>
    private WolfMeshes(WolfBuild build)
    {
        bool heavy = build == WolfBuild.Heavy;
        Body = MakeBody(heavy);
        Neck = MakeNeck(heavy);
        Head = MakeHead(heavy);
        HeadDetails = MakeHeadDetails();
        Jaw = MakeJaw();
        Tail = MakeTail(heavy);
        FrontLeg = MakeFrontLeg();
        HindLeg = MakeHindLeg();
        Paws = MakePaw();
    }

    private static Mesh MakeBody(bool heavy)
    {
        var b = new MeshBuilder();
        MeshParts.Ball(b, new Vector3(0, 0.02f, 0.3f), 0.3f, new Vector3(0.9f, 1.08f, 1.1f), 8, 5, Under);
        MeshParts.Capsule(b, new Vector3(0, 0, -0.38f), new Vector3(0, 0.03f, 0.28f), 0.23f, Fur);
        // This ball rounds off the rump behind the capsule, near the tail's pivot at z -0.62.
        MeshParts.Ball(b, new Vector3(0, 0.01f, -0.44f), 0.26f, new Vector3(0.95f, 1f, 1f), 8, 5, Fur);
        // A darker saddle along the back gives the silhouette its wolf's line.
        MeshParts.Ball(b, new Vector3(0, 0.15f, -0.05f), 0.24f, new Vector3(0.85f, 0.45f, 2.3f), 8, 4, Saddle);
        if (heavy)
        {
            // The heavy wolves wear a ruff round the neck and shoulders.
            MeshParts.Ball(b, new Vector3(0, 0.1f, 0.42f), 0.36f, new Vector3(1.05f, 1.05f, 0.85f), 9, 5, Saddle);
            for (int i = 0; i < 6; i++)
            {
                // The angle runs from 0.15 to 0.85 of a half turn, 27 to 153 degrees, so the six
                // tufts fan evenly over the top of the ruff and leave the throat bare.
                float a = MathF.PI * (0.15f + i * 0.14f);
                var dir = new Vector3(MathF.Cos(a), MathF.Sin(a) * 0.9f, -0.35f);
                MeshParts.Spike(b, new Vector3(0, 0.1f, 0.42f) + dir * 0.25f, dir, 0.09f, 0.22f, 5, Saddle);
            }
        }
        return b.Build(heavy ? "WolfBodyHeavy" : "WolfBody");
    }

    private static Mesh MakeNeck(bool heavy)
    {
        var b = new MeshBuilder();
        // The capsule stops at (0, 0.22, 0.16), just short of the head's pivot at (0, 0.28, 0.2);
        // its radius and the skull's hide the joint when the head turns.
        MeshParts.Capsule(b, Vector3.Zero, new Vector3(0, 0.22f, 0.16f), heavy ? 0.17f : 0.14f, Fur);
        return b.Build("WolfNeck");
    }

    private static Mesh MakeHead(bool heavy)
    {
        var b = new MeshBuilder();
        MeshParts.Ball(b, Vector3.Zero, 0.18f, new Vector3(1.05f, 0.92f, 1.1f), 8, 5, Fur);
        // A long, blunt muzzle: a cone cut short by the nose ball.
        MeshParts.Spike(b, new Vector3(0, -0.03f, 0.08f), new Vector3(0, -0.14f, 1f), 0.1f, 0.36f, 7, Under);
        MeshParts.Ball(b, new Vector3(0, 0.07f, 0.05f), 0.13f, new Vector3(1.1f, 0.6f, 1.2f), 7, 3, Saddle);
        float earLength = heavy ? 0.16f : 0.21f;
        foreach (float side in new[] { -1f, 1f })
        {
            MeshParts.Spike(b, new Vector3(side * 0.085f, 0.11f, -0.03f), new Vector3(side * 0.32f, 1f, -0.12f), 0.065f, earLength, 4, Saddle);
            MeshParts.Ball(b, new Vector3(side * 0.14f, -0.06f, -0.02f), 0.07f, new Vector3(0.8f, 1f, 1.2f), 5, 3, Under);
        }
        return b.Build(heavy ? "WolfHeadHeavy" : "WolfHead");
    }

    private static Mesh MakeHeadDetails()
    {
        var b = new MeshBuilder();
        // The nose sits at z 0.43 because the muzzle starts at 0.08 and is 0.36 long; move one and
        // the other must follow.
        MeshParts.Ball(b, new Vector3(0, -0.05f, 0.43f), 0.045f, new Vector3(1.2f, 0.9f, 1f), 6, 3, Dark);
        foreach (float side in new[] { -1f, 1f })
            MeshParts.Ball(b, new Vector3(side * 0.085f, 0.045f, 0.14f), 0.028f, Vector3.One, 5, 3, Eye);
        return b.Build("WolfHeadDetails");
    }

    private static Mesh MakeJaw()
    {
        var b = new MeshBuilder();
        // Starting at the origin puts the hinge at the jaw's back end, so turning the part opens
        // the mouth.
        MeshParts.Spike(b, Vector3.Zero, new Vector3(0, -0.08f, 1f), 0.065f, 0.28f, 5, Under);
        return b.Build("WolfJaw");
    }

    private static Mesh MakeTail(bool heavy)
    {
        var b = new MeshBuilder();
        // Thickness scales the radii only; centres and the tip's length stay, so both tails reach
        // equally far.
        float thick = heavy ? 1.2f : 1f;
        MeshParts.Ball(b, new Vector3(0, -0.06f, -0.12f), 0.09f * thick, new Vector3(1, 1, 2f), 6, 3, Fur);
        MeshParts.Ball(b, new Vector3(0, -0.25f, -0.3f), 0.13f * thick, new Vector3(1, 1.1f, 1.9f), 7, 4, Fur);
        MeshParts.Spike(b, new Vector3(0, -0.36f, -0.44f), new Vector3(0, -0.6f, -1f), 0.11f * thick, 0.22f, 6, Saddle);
        return b.Build(heavy ? "WolfTailHeavy" : "WolfTail");
    }

    private static Mesh MakeFrontLeg()
    {
        var b = new MeshBuilder();
        MeshParts.Ball(b, new Vector3(0, -0.05f, 0), 0.1f, new Vector3(0.8f, 1.4f, 1f), 6, 3, Fur);
        MeshParts.Limb(b, new Vector3(0, -0.05f, 0), new Vector3(0, -0.46f, 0.02f), 0.07f, 6, Under);
        // The leg ends 0.8 below the hip, which WolfModel hangs at 0.85 - 0.05, so the foot comes
        // down to height 0. A new length here needs a matching shoulder height there.
        MeshParts.Limb(b, new Vector3(0, -0.46f, 0.02f), new Vector3(0, -0.8f, 0.04f), 0.05f, 6, Under);
        return b.Build("WolfFrontLeg");
    }

    private static Mesh MakeHindLeg()
    {
        var b = new MeshBuilder();
        MeshParts.Ball(b, new Vector3(0, -0.1f, 0.02f), 0.14f, new Vector3(0.75f, 1.35f, 1.15f), 7, 4, Fur);
        // The hock lies behind both hip and foot, which gives the hind leg its backward bend; both
        // limbs use this point so they meet.
        var hock = new Vector3(0, -0.5f, -0.16f);
        MeshParts.Limb(b, new Vector3(0, -0.12f, 0.02f), hock, 0.075f, 6, Under);
        MeshParts.Limb(b, hock, new Vector3(0, -0.8f, -0.08f), 0.05f, 6, Under);
        return b.Build("WolfHindLeg");
    }

    private static Mesh MakePaw()
    {
        var b = new MeshBuilder();
        MeshParts.Ball(b, Vector3.Zero, 0.065f, new Vector3(1f, 0.6f, 1.4f), 6, 3, Dark);
        return b.Build("WolfPaw");
    }
}
