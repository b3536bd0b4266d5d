using System.Text.Json;

namespace Howlwood.Engine.Tests;

public class ScriptTests
{
    [Theory]
    [InlineData("wait 1\njump 3", "line 2")]
    [InlineData("# warm up\n\nwait soon", "line 3")]
    [InlineData("key Q", "line 1")]
    [InlineData("key Nope 1", "line 1")]
    [InlineData("frames 1.5", "line 1")]
    [InlineData("click", "line 1")]
    [InlineData("wait -1", "line 1")]
    public void BadLinesAreNamedBeforeAnythingRuns(string script, string line)
    {
        var e = Assert.Throws<FormatException>(() => Script.Parse(script));
        Assert.Contains(line, e.Message);
    }

    [Fact]
    public void ScriptPressesControlsHoldsKeysAndLetsTimePass()
    {
        using var world = new TestWorld(BuildPanel);
        var panel = EngineObject.FindObjectOfType<Panel>();

        var runner = Play(world, "frames 2\nclick Resume   # comments are ignored\nwait 0.5\nkey Space 0.25\ndown Hold\nframes 3\nup Hold\nquit\nclick Resume");

        Assert.Equal(ScriptState.Finished, runner.State);
        Assert.Equal(1, panel.Clicks);
        Assert.Equal(2 + 30 + 15 + 3, panel.Frames);
        Assert.Equal(15, panel.SpaceFrames);
        Assert.Equal(["down", "up"], panel.HoldEvents);
    }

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
    public void DumpDescribesActiveObjectsTheirComponentsAndClassWideFields()
    {
        using var world = new TestWorld(BuildPanel);
        world.Host.Time.TimeScale = 0.5f;
        Panel.Opened = 3;
        var path = Path.Combine(Path.GetTempPath(), $"howlwood-dump-{Guid.NewGuid():N}", "state.json");
        try
        {
            Play(world, $"frames 1\ndump {path}");
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;

            Assert.Equal("Test", root.GetProperty("scene").GetString());
            Assert.Equal(0.5, root.GetProperty("timeScale").GetDouble());
            var objects = root.GetProperty("objects").EnumerateArray().ToList();
            Assert.DoesNotContain(objects, o => o.GetProperty("name").GetString() == "Hidden");
            var label = objects.Single(o => o.GetProperty("path").GetString() == "Canvas/Resume/Label");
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

    private static ScriptRunner Play(TestWorld world, string script)
    {
        var runner = new ScriptRunner(Script.Parse(script), _ => false,
            path => StateDump.Write(world.Host, path, [typeof(ScriptTests).Assembly]));
        while (runner.BeforeFrame(world.Host) == ScriptState.Running) world.Step();
        return runner;
    }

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

    private sealed class Panel : Behaviour
    {
        public static int Opened;
        public int Frames, Clicks, SpaceFrames;
        public readonly List<string> HoldEvents = [];

        protected internal override void Update()
        {
            Frames++;
            if (Input.GetKey(KeyCode.Space)) SpaceFrames++;
        }
    }
}
