namespace Howlwood.Engine;

/// <summary>How far a path came.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path ends at the destination.</summary>
    PathComplete,

    /// <summary>The destination cannot be reached; the path ends at the reachable point nearest to it.</summary>
    PathPartial,

    /// <summary>No path: there is no grid or no walkable cell.</summary>
    PathInvalid,
}

/// <summary>A planned path: its corners on the ground, from the start to the end, and how it ended.</summary>
public sealed class NavMeshPath
{
    // Room for the start, the end and the two turns of a way round one obstacle, made with the path: an agent
    // that plans its first path minutes into play, straight across open ground as most are, allocates nothing.
    internal readonly List<Vector3> CornerList = new(4);

    /// <summary>The corners to walk through, the last at the path's end.</summary>
    public IReadOnlyList<Vector3> Corners => CornerList;

    /// <summary>How far the path came.</summary>
    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0;
            for (int i = 1; i < CornerList.Count; i++) sum += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return sum;
        }
    }

    /// <summary>Forgets the corners.</summary>
    public void Clear()
    {
        CornerList.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }
}
