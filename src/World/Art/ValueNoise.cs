using System.Runtime.CompilerServices;
namespace Howlwood.World;

/// <summary>Smooth, repeatable 2D noise for terrain and scattering: the same seed always gives the same land.</summary>
public static class ValueNoise
{
    /// <summary>Noise in −1..1, smooth between whole-number lattice points.</summary>
    // Run hundreds of thousands of times while a level or the sounds are made: compiled fully at once, not
    // first in the quick unoptimised form.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float At(float x, float z, int seed)
    {
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float fx = Smooth(x - x0), fz = Smooth(z - z0);
        float near = Lerp(Lattice(x0, z0, seed), Lattice(x0 + 1, z0, seed), fx);
        float far = Lerp(Lattice(x0, z0 + 1, seed), Lattice(x0 + 1, z0 + 1, seed), fx);
        return Lerp(near, far, fz);
    }

    /// <summary>Octaves of <see cref="At"/>, each twice as fine and half as strong, normalised to −1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(float x, float z, int octaves, int seed)
    {
        float sum = 0, amplitude = 1, total = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += At(x, z, seed + i * 101) * amplitude;
            total += amplitude;
            x *= 2;
            z *= 2;
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Lattice(int x, int z, int seed)
    {
        uint h = (uint)(x * 374761393 + z * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177;
        h ^= h >> 16;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
