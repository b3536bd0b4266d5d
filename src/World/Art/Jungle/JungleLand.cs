namespace Howlwood.World;

/// <summary>
/// The jungle's land before anything stands on it: the height field, each chunk's ground and water meshes, and
/// where every plant and rock stands. It follows from nothing but the grounds and trails it is shaped round, so it
/// is made once per process, on the thread pool while the scene's other parts are built, and every level over the
/// same jungle shares it (its meshes too, so a window uploads them once).
/// </summary>
public sealed class JungleLand
{
    private static Vector2[] s_grounds;
    private static Vector2[][] s_trails;
    private static Task<JungleLand> s_making;

    private JungleLand(HeightField field, (Mesh Ground, Mesh Water)[] chunks, JunglePlanting.Stand[] stands)
    {
        Field = field;
        Chunks = chunks;
        Stands = stands;
    }

    /// <summary>The ground's heights, which the terrain collider, navigation and placement read.</summary>
    public HeightField Field { get; }

    internal IReadOnlyList<(Mesh Ground, Mesh Water)> Chunks { get; }

    internal IReadOnlyList<JunglePlanting.Stand> Stands { get; }

    /// <summary>
    /// Shapes the jungle round <paramref name="grounds"/> and <paramref name="trails"/> (the height and path
    /// functions answer for that shape from now on) and starts making its land on the thread pool, unless the land
    /// of that shape is made or being made already. A builder calls this before anything else, so the land is made
    /// while the rest of its scene is built.
    /// </summary>
    public static Task<JungleLand> Prepare(IReadOnlyList<Vector2> grounds, IEnumerable<Vector2[]> trails)
    {
        Vector2[][] paths = [.. trails];
        if (s_making != null && s_grounds.SequenceEqual(grounds) && s_trails.Length == paths.Length
            && s_trails.Zip(paths).All(pair => pair.First.SequenceEqual(pair.Second)))
            return s_making;
        // Land that is still being made reads the shape: it changes only once that land is done.
        if (s_making is { IsCompleted: false }) ((IAsyncResult)s_making).AsyncWaitHandle.WaitOne();
        Vector2[] clearings = [.. grounds];
        JungleTerrain.SetClearings(clearings);
        JungleTrails.Set(paths);
        (s_grounds, s_trails) = (clearings, paths);
        s_making = Task.Run(() => Make(clearings));
        return s_making;
    }

    private static JungleLand Make(Vector2[] grounds)
    {
        HeightField field = null;
        (Mesh, Mesh)[] chunks = null;
        JunglePlanting.Stand[] stands = null;
        // The plants stand on the height function itself, not on the field, so they are placed while the ground is made.
        Parallel.Invoke(
            () => chunks = JungleGround.MakeChunks(field = JungleTerrain.BuildField()),
            () => stands = JunglePlanting.Plan(grounds));
        return new JungleLand(field, chunks, stands);
    }
}
