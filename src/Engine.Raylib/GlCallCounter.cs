using System.Runtime.InteropServices;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// Counts what reaches OpenGL: every draw call, and every flush of Raylib's batch of 2D shapes. Raylib keeps
/// its GL entry points in exported function pointers; the counter puts its own functions in front of the few
/// it watches and passes each call on unchanged. A flush is the batch's program being bound followed by its
/// plain (not instanced) draws; a mesh binds its program too, but draws instanced.
/// </summary>
internal static unsafe class GlCallCounter
{
    private static delegate* unmanaged<uint, void> s_useProgram;
    private static delegate* unmanaged<uint, int, int, void> s_drawArrays;
    private static delegate* unmanaged<uint, int, uint, void*, void> s_drawElements;
    private static delegate* unmanaged<uint, int, int, int, void> s_drawArraysInstanced;
    private static delegate* unmanaged<uint, int, uint, void*, int, void> s_drawElementsInstanced;
    private static bool s_programBound;

    /// <summary>True once the counter is in place; it stays for the rest of the process.</summary>
    public static bool Installed { get; private set; }

    /// <summary>GL draw calls since the last <see cref="Reset"/>, instanced or not.</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>Flushes of Raylib's shape batch that drew something, since the last <see cref="Reset"/>.</summary>
    public static int BatchFlushes { get; private set; }

    public static void Reset() => DrawCalls = BatchFlushes = 0;

    /// <summary>
    /// Puts the counter in front of Raylib's GL entry points; call after the window (and with it GL) is up.
    /// Returns false, changing nothing, when this Raylib build does not export them.
    /// </summary>
    public static bool Install()
    {
        if (Installed) return true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)) return false;
        string[] names = ["glad_glUseProgram", "glad_glDrawArrays", "glad_glDrawElements", "glad_glDrawArraysInstanced", "glad_glDrawElementsInstanced"];
        var slots = new IntPtr*[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            if (!NativeLibrary.TryGetExport(library, names[i], out var slot) || *(IntPtr*)slot == IntPtr.Zero) return false;
            slots[i] = (IntPtr*)slot;
        }
        s_useProgram = (delegate* unmanaged<uint, void>)*slots[0];
        s_drawArrays = (delegate* unmanaged<uint, int, int, void>)*slots[1];
        s_drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)*slots[2];
        s_drawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)*slots[3];
        s_drawElementsInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)*slots[4];
        *slots[0] = (IntPtr)(delegate* unmanaged<uint, void>)&UseProgram;
        *slots[1] = (IntPtr)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
        *slots[2] = (IntPtr)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements;
        *slots[3] = (IntPtr)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced;
        *slots[4] = (IntPtr)(delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsInstanced;
        Installed = true;
        return true;
    }

    [UnmanagedCallersOnly]
    private static void UseProgram(uint program)
    {
        s_programBound = program != 0;
        s_useProgram(program);
    }

    [UnmanagedCallersOnly]
    private static void DrawArrays(uint mode, int first, int count)
    {
        CountPlain();
        s_drawArrays(mode, first, count);
    }

    [UnmanagedCallersOnly]
    private static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        CountPlain();
        s_drawElements(mode, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        CountInstanced();
        s_drawArraysInstanced(mode, first, count, instances);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstanced(uint mode, int count, uint type, void* indices, int instances)
    {
        CountInstanced();
        s_drawElementsInstanced(mode, count, type, indices, instances);
    }

    private static void CountPlain()
    {
        DrawCalls++;
        if (!s_programBound) return;
        BatchFlushes++;
        s_programBound = false;
    }

    private static void CountInstanced()
    {
        DrawCalls++;
        s_programBound = false;
    }
}
