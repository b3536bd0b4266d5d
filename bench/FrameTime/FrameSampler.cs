using System.Diagnostics;
using Howlwood.Engine;
using Howlwood.Engine.Raylib;

namespace Howlwood.Bench;

/// <summary>The figures of one measured stretch of frames, in milliseconds; bytes allocated, GL draw calls and batch flushes as a mean per frame (-1 when not counted).</summary>
internal readonly record struct FrameFigures(double Median, double P99, double MeanFrame, double SimulateMedian, double DrawMedian, double AllocatedBytesPerFrame,
    double DrawCallsPerFrame, double FlushesPerFrame)
{
    public double FramesPerSecond => 1000 / MeanFrame;

    /// <summary>Game seconds per wall second when every frame advances the game by 1/60 s.</summary>
    public double GameSecondsPerWallSecond => FramesPerSecond / 60;
}

/// <summary>
/// Steps the host at a fixed 1/60 s and times each frame, and the window's drawing within it, so the
/// simulation's share is what is left.
/// </summary>
internal sealed class FrameSampler
{
    public const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 120;

    private readonly EngineHost _host;
    private readonly Action _beforeFrame;
    private readonly WindowHost _window;
    private readonly Stopwatch _draw = new();

    /// <param name="host">The host to step.</param>
    /// <param name="beforeFrame">Runs before every frame, warm-up too: the player's hands.</param>
    /// <param name="window">The window drawing the frames, whose draw calls are counted; null headless.</param>
    public FrameSampler(EngineHost host, Action beforeFrame, WindowHost window)
    {
        _host = host;
        _beforeFrame = beforeFrame;
        _window = window;
        var draw = host.DrawFrame;
        if (draw != null) host.DrawFrame = () =>
        {
            _draw.Start();
            draw();
            _draw.Stop();
        };
    }

    public FrameFigures Measure(int frames)
    {
        for (int f = 0; f < WarmUpFrames; f++)
        {
            _beforeFrame();
            _host.Step(FrameTime);
        }
        var total = new double[frames];
        var drawing = new double[frames];
        var simulating = new double[frames];
        var clock = new Stopwatch();
        long drawCalls = 0, flushes = 0;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            _beforeFrame();
            _draw.Reset();
            clock.Restart();
            _host.Step(FrameTime);
            total[f] = clock.Elapsed.TotalMilliseconds;
            drawing[f] = _draw.Elapsed.TotalMilliseconds;
            simulating[f] = total[f] - drawing[f];
            if (_window == null) continue;
            var stats = _window.Stats;
            drawCalls += stats.DrawCalls;
            flushes += stats.BatchFlushes;
        }
        double allocatedBytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)frames;
        double mean = total.Average();
        return new FrameFigures(Percentile(total, 0.5), Percentile(total, 0.99), mean, Percentile(simulating, 0.5), Percentile(drawing, 0.5), allocatedBytes,
            drawCalls / (double)frames, flushes / (double)frames);
    }

    private static double Percentile(double[] values, double share)
    {
        Array.Sort(values);
        return values[Math.Min(values.Length - 1, (int)(values.Length * share))];
    }
}
