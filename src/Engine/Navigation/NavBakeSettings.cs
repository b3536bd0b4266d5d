namespace Howlwood.Engine;

/// <summary>How a walkable grid is baked from terrain and obstacles.</summary>
public sealed class NavBakeSettings
{
    /// <summary>Side of one grid cell in world units.</summary>
    public float CellSize = 1f;

    /// <summary>Cells steeper than this, in degrees, are not walkable.</summary>
    public float MaxSlope = 40f;

    /// <summary>Obstacles block every cell whose centre lies closer to them than this.</summary>
    public float AgentRadius = 0.5f;

    /// <summary>The water surface; negative infinity (the default) means the terrain has no water.</summary>
    public float WaterLevel = float.NegativeInfinity;

    /// <summary>Water shallower than this can be waded; a cell whose ground lies deeper is not walkable.</summary>
    public float WaterDepth = 0.5f;
}
