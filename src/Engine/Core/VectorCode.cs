using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>
/// How the frame's vector maths is compiled. Precompiled code cannot fuse the multiply-adds inside the framework's
/// quaternion and matrix products and vector transforms, so it makes a call for each (a matrix product is 48), and a
/// method passing vectors between assemblies cannot be precompiled at all and starts unoptimised. The hot methods
/// built on them are marked <c>[MethodImpl(VectorCode.OptimiseAtFirstCall)]</c> and compiled optimised when first
/// called, instead of running slowly for the first few hundred frames until the runtime recompiles them.
/// </summary>
public static class VectorCode
{
    /// <summary>Compile the method optimised at its first call, skipping precompiled code.</summary>
    public const MethodImplOptions OptimiseAtFirstCall = MethodImplOptions.AggressiveOptimization;
}
