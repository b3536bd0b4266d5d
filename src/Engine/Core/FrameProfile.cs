using System.Diagnostics;

namespace Howlwood.Engine;

/// <summary>
/// Where the host's frames spend their time, phase by phase and system by system. Set it on
/// <see cref="EngineHost.Profile"/> to collect; the host skips all of this when none is set.
/// </summary>
public sealed class FrameProfile
{
    private readonly Dictionary<string, double> _ticks = new();
    private readonly Dictionary<string, long> _bytes = new();
    private readonly List<string> _order = new();
    private readonly Dictionary<(Type, string), string> _typePhases = new();
    private long _last;
    private long _lastBytes;

    /// <summary>Frames measured since the last <see cref="Reset"/>.</summary>
    public int Frames { get; private set; }

    /// <summary>Milliseconds per frame of each phase, in the order the frame first ran them.</summary>
    public IEnumerable<(string Phase, double MsPerFrame)> Phases
        => _order.Select(p => (p, _ticks[p] * 1000 / Stopwatch.Frequency / Math.Max(Frames, 1)));

    /// <summary>Bytes allocated per frame by each phase that allocated any, in the order the frame first ran them.</summary>
    public IEnumerable<(string Phase, double BytesPerFrame)> Allocations
        => _order.Where(p => _bytes.GetValueOrDefault(p) > 0).Select(p => (p, _bytes[p] / (double)Math.Max(Frames, 1)));

    /// <summary>Forgets what was collected.</summary>
    public void Reset()
    {
        _ticks.Clear();
        _bytes.Clear();
        _order.Clear();
        Frames = 0;
    }

    internal void BeginFrame()
    {
        Frames++;
        _last = Stopwatch.GetTimestamp();
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Books the time since the previous mark to <paramref name="phase"/>.</summary>
    internal void Mark(string phase)
    {
        long now = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (!_ticks.TryGetValue(phase, out double ticks)) _order.Add(phase);
        _ticks[phase] = ticks + (now - _last);
        _bytes[phase] = _bytes.GetValueOrDefault(phase) + (bytes - _lastBytes);
        _last = now;
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Books the time since the previous mark to one system's or behaviour type's part of a stage.</summary>
    internal void Mark(string stage, Type source)
    {
        if (!_typePhases.TryGetValue((source, stage), out var phase))
            _typePhases[(source, stage)] = phase = $"{stage}: {source.Name}";
        Mark(phase);
    }
}
