namespace Howlwood.Engine;

/// <summary>Navigation queries on the running host's grid for the current scene.</summary>
public static class NavMesh
{
    private static NavigationSystem System => EngineHost.Current.GetSystem<NavigationSystem>()
        ?? throw new InvalidOperationException("The engine host has no navigation system.");

    /// <summary>Bakes the walkable grid of the scene being built (or the active one); it replaces the scene's previous grid.</summary>
    public static NavGrid Bake(HeightField field, NavBakeSettings settings = null) => System.Bake(field, settings);

    /// <summary>Where play happens, usually the player: agents far from it steer less often. Null lets all steer every frame.</summary>
    public static Transform Focus { get => System.Focus; set => System.Focus = value; }

    /// <summary>The current scene's grid, or null before a bake.</summary>
    public static NavGrid Grid => System.Current;

    /// <summary>The nearest walkable point on the ground within <paramref name="maxDistance"/> of <paramref name="source"/>.</summary>
    public static bool SamplePosition(Vector3 source, out Vector3 hit, float maxDistance)
    {
        hit = source;
        var grid = Grid;
        if (grid == null) return false;
        var flat = new Vector2(source.X, source.Z);
        if (grid.IsWalkable(flat))
        {
            var ground = grid.OnGround(flat);
            if (MathF.Abs(ground.Y - source.Y) > maxDistance) return false;
            hit = ground;
            return true;
        }
        if (!grid.FindNearest(flat, maxDistance, -1, out int cell)) return false;
        var candidate = grid.OnGround(grid.CellCenter2(cell));
        if (Vector3.Distance(candidate, source) > maxDistance) return false;
        hit = candidate;
        return true;
    }

    /// <summary>The walkable point on the ground nearest to <paramref name="position"/> horizontally, however far.</summary>
    public static bool FindClosestWalkable(Vector3 position, out Vector3 result)
    {
        result = position;
        var grid = Grid;
        if (grid == null) return false;
        var flat = new Vector2(position.X, position.Z);
        if (grid.IsWalkable(flat)) { result = grid.OnGround(flat); return true; }
        if (!grid.FindNearest(flat, float.MaxValue, -1, out int cell)) return false;
        result = grid.OnGround(grid.CellCenter2(cell));
        return true;
    }

    /// <summary>
    /// Plans a path into <paramref name="path"/>. True when a path was found, complete or partial (an
    /// unreachable target gives the path to the reachable point nearest to it: see <see cref="NavMeshPath.Status"/>).
    /// </summary>
    public static bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path)
    {
        var grid = Grid;
        if (grid == null) { path.Clear(); return false; }
        return grid.CalculatePath(source, target, path) != NavMeshPathStatus.PathInvalid;
    }
}
