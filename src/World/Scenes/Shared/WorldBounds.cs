namespace Howlwood.World;

/// <summary>
/// What a scene's creatures must stay within: on or above its ground, inside a square of <see cref="Edge"/>
/// round the middle; and where its water stands. <see cref="StayInWorld"/> and the wolf's footing read the one
/// of their scene.
/// </summary>
public sealed class WorldBounds : Component
{
    /// <summary>Deeper than this below the ground is a physics fault; sunk props and wading feet stay well above it.</summary>
    public const float Sink = 0.75f;

    /// <summary>How far inside the edge a creature is put back.</summary>
    private const float Inset = 2f;

    public HeightField Ground;
    public float Edge = float.PositiveInfinity;

    /// <summary>The surface of the scene's lakes and rivers; none by default.</summary>
    public float WaterLevel = float.NegativeInfinity;

    /// <summary>Whether <paramref name="at"/> is a place the world holds; if not, <paramref name="back"/> is the nearest one on the ground.</summary>
    public bool Holds(Vector3 at, out Vector3 back)
    {
        bool outside = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) > Edge || (Ground != null && !Ground.Contains(at.X, at.Z));
        float x = at.X, z = at.Z;
        if (outside)
        {
            float limit = Edge - Inset;
            x = Math.Clamp(x, -limit, limit);
            z = Math.Clamp(z, -limit, limit);
            if (Ground != null)
            {
                x = Math.Clamp(x, Ground.Origin.X + Inset, Ground.Origin.X + Ground.SizeX - Inset);
                z = Math.Clamp(z, Ground.Origin.Z + Inset, Ground.Origin.Z + Ground.SizeZ - Inset);
            }
        }
        float ground = Ground?.SampleHeight(x, z) ?? at.Y;
        back = new Vector3(x, outside ? ground : MathF.Max(at.Y, ground), z);
        return !outside && at.Y >= ground - Sink;
    }
}
