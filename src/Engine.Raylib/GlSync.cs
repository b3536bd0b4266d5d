using System.Runtime.InteropServices;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// glFlush and glFinish, which Raylib-cs does not expose, reached through the function pointers Raylib exports.
/// Both send Raylib's batch first; both do nothing when this Raylib build does not export them.
/// </summary>
internal static unsafe class GlSync
{
    private static delegate* unmanaged<void> s_flush, s_finish;
    private static bool s_looked;

    /// <summary>Hands over what was drawn so far without waiting: the software renderer starts rasterising it.</summary>
    public static void Flush()
    {
        Look();
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (s_flush != null) s_flush();
    }

    /// <summary>Waits until everything drawn so far is done.</summary>
    public static void Finish()
    {
        Look();
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (s_finish != null) s_finish();
    }

    private static void Look()
    {
        if (s_looked) return;
        s_looked = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)) return;
        if (NativeLibrary.TryGetExport(library, "glad_glFlush", out var flush)) s_flush = (delegate* unmanaged<void>)*(IntPtr*)flush;
        if (NativeLibrary.TryGetExport(library, "glad_glFinish", out var finish)) s_finish = (delegate* unmanaged<void>)*(IntPtr*)finish;
    }
}
