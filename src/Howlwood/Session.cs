using Howlwood.Engine;

namespace Howlwood;

/// <summary>
/// Decides, before each frame, whether the run goes on: a stop signal came, the game asked to quit, the script
/// ended or failed, the bot or the monkey ended, or the frame limit was reached. The same rules hold with and
/// without a window.
/// </summary>
public sealed class Session(EngineHost host, LaunchOptions options, IFrameDriver driver, IScreenCapture capture, StopSignals signals)
{
    private int _frame;

    /// <summary>The process exit code once the run is over; null while it goes on.</summary>
    public int? BeforeFrame()
    {
        // The driver first: a lockstep script waiting for its next line hears of a stop signal as the end of its input.
        var state = driver?.BeforeFrame(host);
        if (signals.Received is string signal)
        {
            host.Log.Write($"Howlwood stopped by signal {signal}.");
            return 0;
        }
        if (driver != null)
        {
            if (state == ScriptState.Failed)
            {
                Console.Error.WriteLine(driver.Error);
                return 3;
            }
            if (state == ScriptState.Finished) return 0;
        }
        if (host.Application.QuitRequested) return 0;
        _frame++;
        if (options.Frames is int last)
        {
            if (_frame > last) return ScreenshotOutcome();
            if (_frame == last && options.Screenshot != null) capture?.Request(options.Screenshot);
        }
        return null;
    }

    private int ScreenshotOutcome()
    {
        if (options.Screenshot == null || capture?.Failure is not { } failure) return 0;
        Console.Error.WriteLine($"Howlwood: {failure}");
        return 3;
    }
}
