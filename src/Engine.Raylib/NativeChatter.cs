using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// Keeps the native libraries off the terminal: Raylib's own messages go to the game's log, and ALSA's complaints
/// (dozens of lines when a machine has no sound card) are dropped, since the audio device reports the outcome in
/// one log line of its own.
/// </summary>
internal static unsafe class NativeChatter
{
    private static LogSink s_log;

    /// <summary>Sends Raylib's messages to <paramref name="log"/>; call before the window opens.</summary>
    public static void RouteRaylibTo(LogSink log)
    {
        s_log = log;
        Raylib_cs.Raylib.SetTraceLogCallback(&OnRaylibMessage);
    }

    /// <summary>Silences ALSA's error printer; call before the audio device opens. A machine without ALSA has nothing to silence.</summary>
    public static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&IgnoreAlsa);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var line = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            s_log?.Write($"Raylib {(TraceLogLevel)level}: {line}");
        }
        catch (Exception)
        {
            // Nothing may escape into native code; a message lost is the lesser harm.
        }
    }

    // ALSA's handler is variadic; the arguments after the format are left unread, which the C calling convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
