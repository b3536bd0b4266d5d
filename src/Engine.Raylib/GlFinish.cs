using System.Runtime.InteropServices;

namespace Howlwood.Engine.Raylib;

/// <summary>Waits until the GPU has carried out everything sent so far (glFinish, which Raylib-cs does not expose).</summary>
internal static unsafe class GlFinish
{
    private static delegate* unmanaged<void> s_finish;
    private static bool s_looked;

    /// <summary>Sends Raylib's batch and waits for it; does nothing when this Raylib build does not export the call.</summary>
    public static void Wait()
    {
        if (!s_looked)
        {
            s_looked = true;
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "glad_glFinish", out var slot))
                s_finish = (delegate* unmanaged<void>)*(IntPtr*)slot;
        }
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (s_finish != null) s_finish();
    }
}
