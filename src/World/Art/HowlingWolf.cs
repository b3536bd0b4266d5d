namespace Howlwood.World;

/// <summary>
/// A wolf standing with its head thrown back to howl, in profile facing +X, paws on y = 0. One mesh,
/// drawn as a single dark shape against the moon.
/// </summary>
public static class HowlingWolf
{
    public static Mesh Build(Color color)
    {
        var b = new MeshBuilder();
        // Body: a barrel between a deep chest and the haunches.
        MeshParts.Capsule(b, new Vector3(-0.5f, 0.8f, 0), new Vector3(0.35f, 0.84f, 0), 0.27f, color);
        MeshParts.Ball(b, new Vector3(0.42f, 0.86f, 0), 0.34f, new Vector3(1, 1.05f, 0.9f), 8, 5, color);
        MeshParts.Ball(b, new Vector3(-0.56f, 0.82f, 0), 0.28f, new Vector3(1, 1, 0.95f), 8, 5, color);

        // Neck stretched up and the head tipped back, muzzle to the sky.
        MeshParts.Capsule(b, new Vector3(0.55f, 1.0f, 0), new Vector3(0.78f, 1.5f, 0), 0.17f, color);
        MeshParts.Ball(b, new Vector3(0.82f, 1.58f, 0), 0.19f, new Vector3(1, 1, 0.9f), 8, 5, color);
        MeshParts.Spike(b, new Vector3(0.9f, 1.64f, 0), new Vector3(0.57f, 0.82f, 0), 0.1f, 0.44f, 8, color);
        foreach (float side in new[] { -0.08f, 0.08f })
            MeshParts.Spike(b, new Vector3(0.74f, 1.7f, side), new Vector3(-0.5f, 0.86f, 0), 0.06f, 0.2f, 6, color);

        // Legs: straight in front, bent at the hock behind.
        foreach (float side in new[] { -0.12f, 0.12f })
        {
            MeshParts.Limb(b, new Vector3(0.45f, 0.8f, side), new Vector3(0.5f, 0f, side), 0.065f, 6, color);
            var hock = new Vector3(-0.42f, 0.36f, side);
            MeshParts.Limb(b, new Vector3(-0.56f, 0.8f, side), hock, 0.08f, 6, color);
            MeshParts.Limb(b, hock, new Vector3(-0.6f, 0f, side), 0.06f, 6, color);
        }

        // A full brush of a tail hanging back and down.
        MeshParts.Spike(b, new Vector3(-0.78f, 0.9f, 0), new Vector3(-0.72f, -0.69f, 0), 0.12f, 0.78f, 8, color);
        return b.Build("HowlingWolf");
    }
}
