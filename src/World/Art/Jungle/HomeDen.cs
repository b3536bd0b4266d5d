/*
 * Merges six stretched copies of one rock, a dark panel for the mouth, a flattened moss cap and a
 * trunk into a single mesh in the den's own space; Build returns geometry only.
 */
namespace Howlwood.World;

/// <summary>The pack's den: a cave of piled boulders under a fallen trunk, its dark mouth facing +Z.</summary>
public static class HomeDen
{
    private static readonly Color Shadow = Color.Rgb(28, 22, 18);
    private static readonly Color Moss = Color.Rgb(70, 112, 52);
    private static readonly Color Bark = Color.Rgb(92, 66, 44);

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        var stone = Rock.Build(11);
        (Vector3 at, Vector3 size)[] boulders =
        [
            (new(-2.2f, 0.6f, 0.2f), new(2.6f, 2.4f, 2.8f)), (new(2.2f, 0.6f, 0.1f), new(2.8f, 2.2f, 2.6f)),
            (new(0, 1.9f, -0.6f), new(4.6f, 2.2f, 3.4f)), (new(-1.2f, 0.5f, -2f), new(3f, 2f, 2.6f)),
            (new(1.4f, 0.5f, -2.1f), new(3f, 2.2f, 2.4f)), (new(0.2f, 3f, -1.4f), new(2.4f, 1.4f, 2.2f)),
        ];
        // Scale comes first so each size stretches the rock about its own origin; translating
        // first would scale the offset too, moving x = -2.2 to -5.72.
        foreach (var (at, size) in boulders) b.Append(stone, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at));
        b.Append(MeshFactory.Box(new Vector3(2.2f, 1.7f, 0.4f)), Matrix4x4.CreateTranslation(0, 0.85f, 0.9f), Shadow);
        b.Append(MeshFactory.Sphere(1f, 6, 3), Matrix4x4.CreateScale(2.4f, 0.5f, 1.8f) * Matrix4x4.CreateTranslation(0, 3.3f, -1f), Moss);
        // Slopes up 0.3 towards +X and crosses the middle near y = 2.75, clear above the mouth.
        MeshParts.Limb(b, new Vector3(-3.6f, 2.6f, 1.2f), new Vector3(3.8f, 2.9f, 0.9f), 0.32f, 6, Bark);
        return b.Build("HomeDen");
    }
}
