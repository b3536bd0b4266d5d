using System.Reflection;
using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>
/// Methods marked <c>[MethodImpl(HotCode.OptimiseAtFirstCall)]</c> are compiled optimised when first called, instead
/// of running precompiled code until the runtime has counted enough calls to recompile them, which for these
/// takes the first few hundred frames of a level:
/// <list type="bullet">
/// <item>the frame's vector maths: precompiled code cannot fuse the multiply-adds inside the framework's quaternion
/// and matrix products and vector transforms and makes a call for each (a matrix product is 48), and a method passing
/// vectors between assemblies is not precompiled at all and would start unoptimised;</item>
/// <item>the work a frame does once or a few times (the behaviour walk, the animator walk, the physics step, the
/// camera), whose calls add up slowest.</item>
/// </list>
/// </summary>
public static class HotCode
{
    /// <summary>Compile the method optimised at its first call, skipping precompiled code.</summary>
    public const MethodImplOptions OptimiseAtFirstCall = MethodImplOptions.AggressiveOptimization;

    private static int s_preparing;

    /// <summary>
    /// Compiles the engine's marked methods on a spare thread, once per process, so that the first scene's build
    /// does not wait for them on the main thread.
    /// </summary>
    internal static void PrepareInBackground()
    {
        if (Interlocked.Exchange(ref s_preparing, 1) == 0) ThreadPool.UnsafeQueueUserWorkItem(_ => Prepare(typeof(HotCode).Assembly), null);
    }

    private static void Prepare(Assembly assembly)
    {
        const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // Only a head start, on a thread where a throw would end the process: whatever cannot be looked at or
        // compiled here is compiled at its first call, as if unprepared.
        try
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(declared))
                {
                    if ((method.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) == 0 || method.ContainsGenericParameters) continue;
                    try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                    catch (Exception) { }
                }
            }
        }
        catch (Exception) { }
    }
}
