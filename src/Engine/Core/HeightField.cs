using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Howlwood.Engine;

/// <summary>
/// Terrain heights on a square grid in world units: sample [x, z] sits at
/// <c>Origin + (x * CellSize, height, z * CellSize)</c>. Physics, navigation and the renderer share it.
/// </summary>
public sealed class HeightField
{
    /// <summary>Heights by sample, [x, z].</summary>
    public readonly float[,] Heights;
    /// <summary>Distance between samples, in units.</summary>
    public readonly float CellSize;
    /// <summary>World position of sample [0, 0].</summary>
    public readonly Vector3 Origin;

    /// <summary>A height field of <paramref name="heights"/> samples, <paramref name="cellSize"/> apart, from <paramref name="origin"/>.</summary>
    public HeightField(float[,] heights, float cellSize, Vector3 origin)
    {
        Heights = heights;
        (SamplesX, SamplesZ) = (heights.GetLength(0), heights.GetLength(1));
        CellSize = cellSize;
        Origin = origin;
    }

    /// <summary>Samples along X.</summary>
    public readonly int SamplesX;
    /// <summary>Samples along Z.</summary>
    public readonly int SamplesZ;
    /// <summary>Width along X, in units.</summary>
    public float SizeX => (SamplesX - 1) * CellSize;
    /// <summary>Depth along Z, in units.</summary>
    public float SizeZ => (SamplesZ - 1) * CellSize;

    /// <summary>Whether world point (<paramref name="x"/>, <paramref name="z"/>) lies over the field.</summary>
    public bool Contains(float x, float z)
    {
        float lx = x - Origin.X, lz = z - Origin.Z;
        return lx >= 0 && lz >= 0 && lx <= SizeX && lz <= SizeZ;
    }

    /// <summary>World height at (x, z), bilinear between samples; outside the grid the nearest edge.</summary>
    public float SampleHeight(float x, float z)
    {
        float gx = Math.Clamp((x - Origin.X) / CellSize, 0, SamplesX - 1);
        float gz = Math.Clamp((z - Origin.Z) / CellSize, 0, SamplesZ - 1);
        int x0 = Math.Min((int)gx, SamplesX - 2), z0 = Math.Min((int)gz, SamplesZ - 2);
        float fx = gx - x0, fz = gz - z0;
        // The samples read as the one run they are stored in ([x, z] at x * SamplesZ + z): a two-dimensional
        // index checks both bounds and multiplies at every read, and rays sample the ground many times a frame.
        var run = MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<byte, float>(ref MemoryMarshal.GetArrayDataReference(Heights)), Heights.Length);
        int at = x0 * SamplesZ + z0;
        float h00 = run[at], h10 = run[at + SamplesZ];
        float h01 = run[at + 1], h11 = run[at + SamplesZ + 1];
        float near = h00 + (h10 - h00) * fx;
        float far = h01 + (h11 - h01) * fx;
        return Origin.Y + near + (far - near) * fz;
    }

    /// <summary>Upward unit normal of the surface at (x, z), from central differences.</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        float e = CellSize * 0.5f;
        float dx = SampleHeight(x + e, z) - SampleHeight(x - e, z);
        float dz = SampleHeight(x, z + e) - SampleHeight(x, z - e);
        return Vector3.Normalize(new Vector3(-dx, 2 * e, -dz));
    }

    /// <summary>Slope in degrees at (x, z): 0 is flat.</summary>
    public float SlopeDegrees(float x, float z) =>
        MathF.Acos(Math.Clamp(SampleNormal(x, z).Y, -1f, 1f)) * 180f / MathF.PI;
}
