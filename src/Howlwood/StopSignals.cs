using System.Runtime.InteropServices;

namespace Howlwood;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a request to stop before the next frame, so the last frame's writes
/// are committed and the save is closed cleanly. A second signal while the first waits ends the process the
/// system's way, so a game that hangs can still be stopped from the terminal.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly CancellationTokenSource _stop = new();
    private volatile string _received;

    public StopSignals() =>
        _registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(s => PosixSignalRegistration.Create(s, OnSignal))];

    /// <summary>The name of the first stop signal received, such as "SIGTERM", or null.</summary>
    public string Received => _received;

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

    private void OnSignal(PosixSignalContext context)
    {
        if (_received != null) return;
        _received = context.Signal.ToString();
        context.Cancel = true;
        _stop.Cancel();
    }
}
