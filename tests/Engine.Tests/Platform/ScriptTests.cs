/*
 * Checks the script language that drives the game without a player: how lines are parsed, how
 * commands act between frames, and what is reported when one fails. Most tests build a small scene
 * in a TestWorld and hand a script to Play, which alternates the runner's BeforeFrame with one
 * world step until the script is no longer running. The Panel in that scene counts what it sees in
 * Update, so its fields show how many frames ran and which input they saw. The world has to exist
 * before a test looks up the panel or plays a script.
 */
using System.Text.Json;

namespace Howlwood.Engine.Tests;

public class ScriptTests
{
    [Theory]
    [InlineData("wait 1\njump 3", 2)]
    [InlineData("# warm up\n\nwait soon", 3)]
    [InlineData("key Q", 1)]
    [InlineData("key Nope 1", 1)]
    [InlineData("frames 1.5", 1)]
    [InlineData("frames -3", 1)]
    [InlineData("frames 5184001", 1)]
    [InlineData("click", 1)]
    [InlineData("wait -1", 1)]
    [InlineData("wait 86400.5", 1)]
    [InlineData("wait\tNaN", 1)]
    [InlineData("key W 90000", 1)]
    [InlineData("hold", 1)]
    [InlineData("release W S", 1)]
    [InlineData("mouse 10", 1)]
    [InlineData("mouse ten 10", 1)]
    [InlineData("mouse-down up", 1)]
    [InlineData("wheel", 1)]
    [InlineData("seed 4", 1)]
    [InlineData("window 800", 1)]
    [InlineData("window 0 450", 1)]
    [InlineData("window 800 wide", 1)]
    [InlineData("focus", 1)]
    [InlineData("focus away", 1)]
    public void BadLinesAreNamedBeforeAnythingRuns(string script, int line)
    {
        var e = Assert.Throws<ScriptLineException>(() => Script.Parse(script));
        Assert.Equal(line, e.Line);
        Assert.Contains($"line {line}", e.Message);
    }

    [Fact]
    public void WordsMayBeSeparatedByTabsAndSeveralBlanks()
    {
        var commands = Script.Parse("wait\t 0.5\nclick   LevelClicked \t 7\nmouse\t640   360\nmouse-down\tRIGHT\nkey  W\t1\ndump  a  b.json");

        // Half a second is 30 frames at 60 per second. The rounding absorbs float error.
        Assert.Equal(30, (int)MathF.Round(commands[0].Number * 60));
        // Runs of blanks inside a control's name shrink to one space, while the path given to dump
        // further down keeps both of its spaces.
        Assert.Equal("LevelClicked 7", commands[1].Argument);
        Assert.Equal(new Vector2(640, 360), commands[2].Point);
        Assert.Equal(1, commands[3].Button);
        Assert.Equal((KeyCode.W, 1f), (commands[4].Key, commands[4].Number));
        Assert.Equal("a  b.json", commands[5].Argument);
    }

    [Fact]
    public void ScriptPressesControlsHoldsKeysAndLetsTimePass()
    {
        using var world = new TestWorld(BuildPanel);
        var panel = EngineObject.FindObjectOfType<Panel>();

        var runner = Play(world, "frames 2\nclick Resume   # comments are ignored\nwait 0.5\nkey Space 0.25\ndown Hold\nframes 3\nup Hold\nquit\nclick Resume");

        Assert.Equal(ScriptState.Finished, runner.State);
        Assert.Equal(1, panel.Clicks);
        // The two frames commands give 2 and 3, the half second gives 30 and the quarter second of
        // Space gives 15, 50 in all. The click, down, up and quit commands use no frame of their
        // own. The click after quit never runs, so the click count stays at 1.
        Assert.Equal(2 + 30 + 15 + 3, panel.Frames);
        Assert.Equal(15, panel.SpaceFrames);
        Assert.Equal(["down", "up"], panel.HoldEvents);
    }

    [Fact]
    public void WindowResizesTheWindowAndTheCanvasFollowsDownToOnePixel()
    {
        using var world = new TestWorld(BuildPanel);

        // The frame after the resize gives the canvas a chance to follow before its scale is read.
        Play(world, "window 1 1\nframes 1");
        Assert.Equal((1, 1), (Screen.Width, Screen.Height));
        Assert.True(Canvas.ScaleFactor > 0);

        Play(world, "window 800 450\nframes 1");
        Assert.Equal((800, 450), (Screen.Width, Screen.Height));
        Assert.Equal(0.625f, Canvas.ScaleFactor);
    }

    [Fact]
    public void FocusOffTakesTheWindowsFocusAwayUntilFocusOn()
    {
        using var world = new TestWorld(BuildPanel);
        Play(world, "focus off\nframes 2");
        Assert.False(world.Host.Application.Focused);
        // The loss of focus outlasts the script that caused it, and a second script ends it
        // without running a frame. Command words match in any case.
        Play(world, "FOCUS On");
        Assert.True(world.Host.Application.Focused);
    }

    /// <summary>
    /// These scripts parse, so they fail while they run. "Hidden" exists but is inactive and
    /// therefore counts as not found, while "Locked" is found but refuses the click.
    /// </summary>
    [Theory]
    [InlineData("wait 0.1\nclick Hidden", "line 2", "no active control named \"Hidden\"")]
    [InlineData("click Locked", "line 1", "not interactable")]
    [InlineData("up Resume", "line 1", "not held down")]
    [InlineData("down Nothing", "line 1", "no active control")]
    public void ACommandThatCannotBeCarriedOutStopsTheScript(string script, string line, string why)
    {
        using var world = new TestWorld(BuildPanel);

        var runner = Play(world, script);

        Assert.Equal(ScriptState.Failed, runner.State);
        Assert.Contains(line, runner.Error);
        Assert.Contains(why, runner.Error);
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenStopsTheScriptAtItsLine()
    {
        using var world = new TestWorld(BuildPanel);
        var panel = EngineObject.FindObjectOfType<Panel>();
        var capture = new RefusingCapture();
        var runner = ScriptRunner.FromCommands(Script.Parse("frames 1\nscreenshot /proc/shot.png\nframes 5"), TextWriter.Null, capture, []);

        while (runner.BeforeFrame(world.Host) == ScriptState.Running) world.Step();

        Assert.Equal("/proc/shot.png", capture.Asked);
        Assert.Equal(ScriptState.Failed, runner.State);
        Assert.StartsWith("script line 2 (screenshot /proc/shot.png): permission denied", runner.Error);
        Assert.Equal(2, panel.Frames);
    }

    private sealed class RefusingCapture : IScreenCapture
    {
        /// <summary>
        /// Also serves as the failure flag: while it is null nothing has been requested and Failure
        /// stays null.
        /// </summary>
        public string Asked;

        public void Request(string path) => Asked = path;

        // The window finds out as it saves the frame drawn after the request.
        public string Failure => Asked != null ? "permission denied" : null;
    }

    [Fact]
    public void InLockstepEachCommandIsAnsweredOnceAndOnlyItsOwnFramesRun()
    {
        using var world = new TestWorld(BuildPanel);
        var panel = EngineObject.FindObjectOfType<Panel>();
        var output = new StringWriter();
        // In lockstep the commands come from a reader, and the blank line and the comment get no
        // answer. An error is answered and the script goes on, where a played script would stop.
        // There is no capture, so the screenshot is refused.
        var runner = ScriptRunner.Lockstep(new StringReader($"""
            hold W
            frames 3
            mouse{"\t"}100  200   # the pointer moves, no frame runs
            mouse-down right
            wheel 2
            frames 1

            release W
            mouse-up right
            frames 2
            seed
            dump -
            jump 3
            up Resume
            release W
            screenshot shot.png
            quit
            frames 5
            """), output, null, [typeof(ScriptTests).Assembly]);

        while (runner.BeforeFrame(world.Host) == ScriptState.Running) world.Step();

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // A command that prints data puts it before its ok. Nine plain answers come first, then
        // "seed 1" and its ok, then the dump as one line of JSON and its ok.
        Assert.Equal(["ok", "ok", "ok", "ok", "ok", "ok", "ok", "ok", "ok", "seed 1", "ok"], lines[..11]);
        Assert.Equal(6, JsonDocument.Parse(lines[11]).RootElement.GetProperty("frame").GetInt32());
        Assert.Equal("ok", lines[12]);
        Assert.StartsWith("error: unknown command \"jump\"", lines[13]);
        Assert.Equal("error: control \"Resume\" is not held down", lines[14]);
        Assert.Equal("error: key W is not held", lines[15]);
        Assert.StartsWith("error: there is no window", lines[16]);
        // The ok for quit is the last line, so the frames command after it was neither answered
        // nor run.
        Assert.Equal(["ok"], lines[17..]);
        Assert.Equal(ScriptState.Finished, runner.State);
        // Frames are 3 + 1 + 2. W is held for the first two of these, 3 + 1, and the right button
        // for the middle one. The wheel sums to 2, so the scroll reached a single frame.
        Assert.Equal((6, 4, 1, 2f), (panel.Frames, panel.WFrames, panel.RightFrames, panel.Wheel));
        Assert.Equal(new Vector2(100, 200), panel.Pointer);
    }

    [Fact]
    public void DumpDescribesActiveObjectsTheirComponentsAndClassWideFields()
    {
        using var world = new TestWorld(BuildPanel);
        // The time scale and the static field are given unusual values, so a dump that wrote
        // defaults would fail.
        world.Host.Time.TimeScale = 0.5f;
        Panel.Opened = 3;
        // The folder with the new Guid is not created here, so the dump command has to create it.
        var path = Path.Combine(Path.GetTempPath(), $"howlwood-dump-{Guid.NewGuid():N}", "state.json");
        try
        {
            Play(world, $"frames 1\ndump {path}");
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;

            Assert.Equal("Test", root.GetProperty("scene").GetString());
            Assert.Equal(0.5, root.GetProperty("timeScale").GetDouble());
            Assert.Equal(RandomSource.DefaultSeed, root.GetProperty("seed").GetInt32());
            var objects = root.GetProperty("objects").EnumerateArray().ToList();
            Assert.DoesNotContain(objects, o => o.GetProperty("name").GetString() == "Hidden");
            var label = objects.Single(o => o.GetProperty("path").GetString() == "Canvas/Resume/Label");
            // The label was placed at three different numbers, so swapped axes would show.
            Assert.Equal(new[] { 1.0, 2.0, 3.0 }, label.GetProperty("position").EnumerateArray().Select(v => v.GetDouble()));
            Assert.Equal("Go on", label.GetProperty("components")[0].GetProperty("text").GetString());
            var locked = objects.Single(o => o.GetProperty("name").GetString() == "Locked");
            Assert.False(locked.GetProperty("components")[0].GetProperty("interactable").GetBoolean());
            var panel = objects.Single(o => o.GetProperty("name").GetString() == "Canvas").GetProperty("components")[0];
            Assert.Equal("Panel", panel.GetProperty("type").GetString());
            Assert.Equal(1, panel.GetProperty("fields").GetProperty("Frames").GetInt32());
            Assert.Equal(3, root.GetProperty("statics").GetProperty("Panel.Opened").GetInt32());
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    /// <summary>
    /// BeforeFrame carries out what is due and tells whether another frame is wanted. The world
    /// steps only while the answer is Running, so a script that ends or fails adds no extra frame.
    /// </summary>
    private static ScriptRunner Play(TestWorld world, string script)
    {
        var runner = ScriptRunner.FromCommands(Script.Parse(script), TextWriter.Null, null, [typeof(ScriptTests).Assembly]);
        while (runner.BeforeFrame(world.Host) == ScriptState.Running) world.Step();
        return runner;
    }

    /// <summary>
    /// The parents given here produce paths such as Canvas/Resume/Label in a dump. Scripts find
    /// controls by these object names, so renaming one breaks the scripts above.
    /// </summary>
    private static void BuildPanel()
    {
        var canvas = new GameObject("Canvas");
        var panel = canvas.AddComponent<Panel>();
        var resume = Control(canvas, "Resume");
        resume.OnClick.AddListener(() => panel.Clicks++);
        var label = new GameObject("Label", resume.Transform);
        label.Transform.Position = new Vector3(1, 2, 3);
        label.AddComponent<Text>().Value = "Go on";
        Control(canvas, "Hidden").GameObject.SetActive(false);
        Control(canvas, "Locked").Interactable = false;
        var hold = Control(canvas, "Hold");
        hold.OnDown.AddListener(() => panel.HoldEvents.Add("down"));
        hold.OnUp.AddListener(() => panel.HoldEvents.Add("up"));
    }

    private static Button Control(GameObject parent, string name) =>
        new GameObject(name, parent.Transform).AddComponent<Button>();

    /// <summary>
    /// Update runs once per frame, so the counters hold numbers of frames and not of key presses.
    /// Wheel adds up, which would expose a scroll delivered twice, while Pointer keeps the latest
    /// position.
    /// </summary>
    private sealed class Panel : Behaviour
    {
        public static int Opened;
        public int Frames, Clicks, SpaceFrames, WFrames, RightFrames;
        public float Wheel;
        public Vector2 Pointer;
        public readonly List<string> HoldEvents = [];

        protected internal override void Update()
        {
            Frames++;
            if (Input.GetKey(KeyCode.Space)) SpaceFrames++;
            if (Input.GetKey(KeyCode.W)) WFrames++;
            if (Input.GetMouseButton(1)) RightFrames++;
            Wheel += Input.ScrollDelta;
            Pointer = Input.MousePosition;
        }
    }
}
