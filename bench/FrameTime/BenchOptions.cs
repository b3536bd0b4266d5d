/*
 * Turns the command line into the settings of a frame-time run. Parse walks the arguments once,
 * starting from the property defaults, and throws ArgumentException for an unknown option, a
 * missing value or a bad number, which the caller prints as its error message. Scene names are not
 * checked here.
 */
using System.Globalization;

namespace Howlwood.Bench;

/// <summary>What one frame-time run measures, read from the command line.</summary>
internal sealed class BenchOptions
{
    public const string Help = """
        Frame time of a real scene, stepped at 1/60 s after 120 frames of warm-up. A gameplay scene is measured
        as it is played: its opening film runs by undrawn, its objective panel is closed with its own button, and
        the wolf walks a wide circle (figures taken with the panel open measured a frozen level under a popup).

          --scene NAME       scene to measure (MainMenu, GamePlay, GamePlay_FreeMood, ...); default MainMenu
          --level N          story level the gameplay scene turns into (1..10)
          --frames N         frames measured; default 600
          --headless         no window: the simulation alone, with game seconds per wall second
          --animals LIST     comma-separated counts (e.g. 50,200,800): animals added to the scene before
                             each measurement, through the game's animal factory, round the player wolf
          --help             this text

        Each row gives the median and 99th percentile of the whole frame, the frames per second, the
        share of the median frame spent simulating and drawing, and the managed memory allocated per frame.
        """;

    public string Scene { get; private set; } = "MainMenu";
    /// <summary>
    /// Stays 0 when the option is absent, which the run takes as "leave the selected level alone";
    /// Positive refuses an explicit 0.
    /// </summary>
    public int Level { get; private set; }
    public int Frames { get; private set; } = 600;
    public bool Headless { get; private set; }
    public int[] Animals { get; private set; } = [];
    public bool ShowHelp { get; private set; }

    public static BenchOptions Parse(string[] args)
    {
        var o = new BenchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Shares i with the loop and moves it onto the value, so the loop's own increment then
            // passes both: for "--frames 300" i goes 0, 1, 2. When nothing follows, i has not
            // moved and the message names the option itself.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--scene": o.Scene = Value(); break;
                case "--level": o.Level = Positive(Value()); break;
                case "--frames": o.Frames = Positive(Value()); break;
                case "--headless": o.Headless = true; break;
                // Ascending order matters because the run only ever adds animals between
                // measurements: "200,50" is measured at 50, then 200.
                case "--animals": o.Animals = [.. Value().Split(',').Select(Positive).Order()]; break;
                case "--help": o.ShowHelp = true; break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        return o;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators fail, as in the " 200"
    /// of "50, 200". Zero and numbers too large for an int are refused too.
    /// </summary>
    private static int Positive(string text)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n : throw new ArgumentException($"\"{text}\" is not a positive whole number");
}
