/*
 * Turns the command line into one settings object that only Parse can fill, since every setter is
 * private. Parse walks the arguments once from left to right, letting an option that takes a value
 * consume the argument after it, and checks combinations of options only when the walk is done. An
 * option left out stays null or false, and the derived properties build on that to tell a game
 * played by a person from a scripted, automatic or windowless run. ChooseSeed rests on the same
 * distinction, so it belongs after parsing. Bad input ends in an ArgumentException rather than a
 * half-filled object.
 */
using System.Globalization;
using Howlwood.Engine;

namespace Howlwood;

/// <summary>The command line of the game, parsed once at launch.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// The ranges and option names here are plain text, not taken from Parse, so a change to a case
    /// or limit there has to be repeated here by hand. The indentation of the closing quotes is cut
    /// from each line, and a text line indented less than that does not compile.
    /// </summary>
    public const string Help = """
        Howlwood: hunt the jungle as a wolf.

        Usage: Howlwood [options]

          --scene NAME        start in scene NAME instead of the splash
          --level N           set the selected story level (1..10) first, as the level buttons do
          --prefs PATH        keep saved progress in PATH instead of the user's data folder; PATH must be
                              a new file or a save of this game (a folder or another file is refused)
          --headless          run without a window or sound, at a fixed 1/60 s frame, as fast as possible
          --script FILE       play FILE at a fixed 1/60 s frame, one command a line (# starts a comment):
                                wait SECONDS    frames N        key KEY SECONDS (W, Space, Escape, LeftShift, F5)
                                click NAME      down NAME       up NAME   (press/hold/release the control NAME)
                                hold KEY        release KEY     (a key stays down across commands)
                                mouse X Y       mouse-down left|right     mouse-up left|right     wheel N
                                seed            screenshot PATH dump PATH (dump - writes one line of JSON)
                                focus on|off    window WIDTH HEIGHT (resize the window)   quit
          --script -          read the same commands from standard input in lockstep: no frame runs between
                              commands except those a command asks for, and each command is answered with
                              one line, "ok" or "error: REASON" ("dump -" and "seed" write their line first)
          --seed N            seed the run's random numbers with N (0..2147483647); a game played in the
                              window picks a fresh seed and writes it to the log, other runs use 1
          --verbose           copy the log to standard error as it is written
          --screenshot PATH   save frame N (see --frames) as PNG and quit; needs a window
          --frames N          stop after N frames
          --fps               show the frame rate in the top-left corner
          --autoplay          let the bot play levels 1 to 10 from the menu through the game's controls
          --monkey SECONDS    press, hold, drag and type at random over every scene for SECONDS of game
                              time, checking the game's invariants every frame (--seed N picks the run)
          --help              show this text

        One game at a time saves to a file: a second game on the same save, or a save that cannot be
        written, shows the saved progress and plays on without saving, and says so on screen.
        SIGTERM, SIGINT and SIGHUP stop the game cleanly after the current frame, as closing the window does.

        Exit codes: 0 done (also after a stop signal or closing the window), 1 bad arguments (including a
        --prefs PATH the game will not use), 2 no graphical display, 3 the script stopped on a line, the bot
        failed a level or the monkey broke an invariant, 4 the display was lost during play.
        """;

    public string Scene { get; private set; }
    public int? Level { get; private set; }
    public string Prefs { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Either a file name or "-" for standard input. Any value that is not null makes the run
    /// unattended, and so gives it fixed frame time and the default seed unless --seed is given.
    /// </summary>
    public string Script { get; private set; }
    /// <summary>
    /// Setting this alone makes PersonPlays false, so the seed falls back to the fixed default, yet
    /// it leaves FixedFrameTime as it is.
    /// </summary>
    public string Screenshot { get; private set; }
    /// <summary>
    /// Can be given alone, but a screenshot requires it, because it also names the frame to save.
    /// </summary>
    public int? Frames { get; private set; }
    public bool ShowHelp { get; private set; }
    public bool ShowFramesPerSecond { get; private set; }
    public bool Autoplay { get; private set; }
    public int? MonkeySeconds { get; private set; }
    /// <summary>The seed asked for with --seed; null leaves the choice to <see cref="ChooseSeed"/>.</summary>
    public int? Seed { get; private set; }
    public bool Verbose { get; private set; }

    /// <summary>True when the script's commands come from standard input, in lockstep.</summary>
    public bool ScriptFromStdin => Script == "-";

    /// <summary>True when no person plays: a script, the bot or the monkey.</summary>
    public bool Unattended => Script != null || Autoplay || MonkeySeconds != null;

    /// <summary>True when frames run at a fixed 1/60 s rather than at the window's pace.</summary>
    public bool FixedFrameTime => Headless || Unattended;

    /// <summary>True for a game played in the window, as opposed to a run that must replay the same way every time.</summary>
    public bool PersonPlays => !Headless && !Unattended && Screenshot == null;

    /// <summary>
    /// The run's seed: the one asked for; else, for a person playing in the window, a fresh one from
    /// <paramref name="fresh"/> (the log keeps it, so the game can be replayed); else the fixed default.
    /// </summary>
    public int ChooseSeed(Func<int> fresh) =>
        Seed ?? (PersonPlays ? fresh() : RandomSource.DefaultSeed);

    /// <summary>Parses <paramref name="args"/>; throws <see cref="ArgumentException"/> with a message for the player.</summary>
    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index, so the loop does not read the value again as an option.
            // When nothing follows, the index has not moved yet and the message still names the
            // option. The next argument is taken as it stands: "--scene --fps" sets the scene to
            // "--fps".
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--scene": o.Scene = Value(); break;
                // Arguments are evaluated from left to right, so args[i] is read as the option
                // name before Value() moves the index. With "--level 12" the error therefore names
                // --level and quotes 12; in the other order both would be 12.
                case "--level": o.Level = Number(args[i], Value(), 1, 10); break;
                case "--prefs": o.Prefs = Value(); break;
                case "--headless": o.Headless = true; break;
                case "--script": o.Script = Value(); break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--frames": o.Frames = Number(args[i], Value(), 1, int.MaxValue); break;
                case "--fps": o.ShowFramesPerSecond = true; break;
                case "--autoplay": o.Autoplay = true; break;
                // The upper limit is 24 hours in seconds.
                case "--monkey": o.MonkeySeconds = Number(args[i], Value(), 1, 86_400); break;
                // Zero is a seed like any other; only null means that none was asked for.
                case "--seed": o.Seed = Number(args[i], Value(), 0, int.MaxValue); break;
                case "--verbose": o.Verbose = true; break;
                // Parsing goes on after this, so a bad argument elsewhere still throws even when
                // help was asked for.
                case "--help" or "-h": o.ShowHelp = true; break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        // Checked after the loop so that the order of the options does not matter: --frames may
        // come before or after --screenshot.
        if (o.Screenshot != null && o.Frames == null) throw new ArgumentException("--screenshot needs --frames N");
        if (o.Screenshot != null && o.Headless) throw new ArgumentException("--screenshot needs a window; leave out --headless");
        // Counts the modes that drive the game in place of a person. A script together with
        // --autoplay gives 2 and is refused, while --headless is not counted and goes with any one
        // of them.
        if ((o.Script != null ? 1 : 0) + (o.Autoplay ? 1 : 0) + (o.MonkeySeconds != null ? 1 : 0) > 1)
            throw new ArgumentException("choose one of --script, --autoplay and --monkey");
        return o;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-1", " 5" and "1,000" are refused, while
    /// "007" reads as 7. A number too large for an int fails to parse and gets the same message as
    /// one out of range. Both limits are inclusive.
    /// </summary>
    private static int Number(string option, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
            ? n
            : throw new ArgumentException($"{option} needs a whole number from {min} to {max}, not \"{text}\"");
}
