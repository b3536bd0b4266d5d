using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Howlwood;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a request to stop before the next frame, so the last frame's writes
/// are committed and the save is closed cleanly. A second signal that comes a while after the first ends the
/// process the system's way, so a game that hangs can still be stopped from the terminal; one that comes with
/// the first (timeout(1) signals the game and then its process group) is the same request.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    // Signals this close after the first are the same stop sent twice, not a second press.
    private static readonly TimeSpan SameRequest = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource _stop = new();
    private string _received;
    private long _firstAt;

    public StopSignals() =>
        _registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(s => PosixSignalRegistration.Create(s, OnSignal))];

    /// <summary>The name of the first stop signal received, such as "SIGTERM", or null.</summary>
    public string Received => Volatile.Read(ref _received);

    /// <summary>
    /// <paramref name="input"/> as a reader whose next line is the end of input once a stop signal has come.
    /// A read that waits on standard input cannot be interrupted, so a thread reads it ahead; the game still
    /// takes the lines one at a time, in order.
    /// </summary>
    public TextReader Interrupting(TextReader input) => new StoppableReader(input, _stop.Token);

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    // Each signal is handled on a thread of its own, so two that come together may race here.
    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref _received, context.Signal.ToString(), null) == null)
        {
            Volatile.Write(ref _firstAt, Stopwatch.GetTimestamp());
            context.Cancel = true;
            _stop.Cancel();
            return;
        }
        long first = Volatile.Read(ref _firstAt);
        context.Cancel = first == 0 || Stopwatch.GetElapsedTime(first) < SameRequest;
    }
}
