/*
 * Assembles a complete, switched-off film for one rescue level out of the level's start, rescue
 * point and animal group. Build creates the container, seats the friend, has Actors add the
 * animals and their walks, then writes shots, captions and sounds into the player's script and
 * attaches camera, sound and overlay. Nothing moves here: ScriptedCutscene reads the script by
 * time once Play is called, and Play also turns on the camera and overlay left inactive here. All
 * times are seconds from the film's start and must agree across the lists.
 */
namespace Howlwood.World;

/// <summary>
/// The five cutscenes, one per rescue level: the camera leaves the wolf, sweeps over the jungle to a packmate
/// cornered by animals that close in on him, and circles the danger while the captions tell the story.
/// Each cutscene's camera, actors, sound and overlay live in its container.
/// </summary>
public static class CutsceneLibrary
{
    private static readonly Color Bar = Color.Rgb(6, 6, 8, 235);

    /// <summary>What each cutscene says, by slot (levels 1, 3, 5, 7, 9).</summary>
    private static readonly string[][] Lines =
    [
        ["The water is sweet... but a howl rolls over the jungle.", "A packmate is cornered by wild boars beyond the trees!", "Run to him before they close in!"],
        ["Deep in the southern thicket, a wolf of your pack is trapped.", "Boars circle him, tusks lowered.", "Only you can break the ring!"],
        ["By the western ridge the ground shakes.", "Buffalo and boars have a young wolf at bay!", "Drive them off before it is too late!"],
        ["North of the meadow a cry for help.", "A packmate is hemmed in by boars and buffalo.", "Hunt them down and set him free!"],
        ["The pack has scattered, and you run alone tonight.", "Your last friend is cornered in the far north-east.", "Fight your way through and bring him home!"],
    ];

    /// <summary>Builds slot <paramref name="slot"/>'s container (inactive) and returns it with its player.</summary>
    public static (GameObject Container, ScriptedCutscene Player) Build(int slot, LevelPlan level)
    {
        // The slot must be 0 to 4, as it indexes Lines, and the level must have a rescue point.
        var container = new GameObject($"CutScene {level.Level}");
        var player = new GameObject($"CutScenePlayer {level.Level}", container.Transform).AddComponent<ScriptedCutscene>();
        var library = SoundPlayer.Library;
        var script = player.Script;

        var rescue = JungleTerrain.Ground(level.Rescue.Value);
        var start = JungleTerrain.Ground(level.Start);
        // Slots 0 to 4 give coats 1, 2, 3, 1, 2, so the friend never wears the first wolf's coat.
        var friend = WolfModel.Build(container.Transform, WolfCoat.Of(1 + slot % 3));
        friend.Transform.Position = rescue;
        friend.GetComponent<Animator>()?.SetBool(WolfClips.Sit, true);
        Actors(container.Transform, level, rescue, script);

        // The shots are laid out along this flat unit direction, so start and rescue must lie
        // apart on the ground. The cross product then gives a level sideways axis: +X when the way
        // leads along +Z.
        var toRescue = Vector3.Normalize(MathX.Flat(rescue - start));
        var side = Vector3.Cross(Vector3.UnitY, toRescue);
        var lift = new Vector3(0, 1.2f, 0);
        // Shots must be added in order of start time, since CameraAt takes the last one in the
        // list that has begun. The end of the last, 14.5, is the film's length.
        script.Shots.Add(new CameraShot(0f, 3f, start + new Vector3(0, 3f, 0) - toRescue * 6f, start + new Vector3(0, 16f, 0) - toRescue * 4f,
            start + lift, start + toRescue * 30f));
        // Place and aim begin exactly where the first shot left them, so the climb runs on into
        // the flight without a jump.
        script.Shots.Add(new CameraShot(3f, 7.5f, start + new Vector3(0, 16f, 0) - toRescue * 4f, rescue + new Vector3(0, 9f, 0) - toRescue * 22f,
            start + toRescue * 30f, rescue + lift));
        // This shot starts 12 back and 6 aside from the friend, not where the flight ended, so the
        // view cuts here and again at 12 seconds.
        script.Shots.Add(new CameraShot(7.5f, 12f, rescue + new Vector3(0, 4f, 0) - toRescue * 12f + side * 6f, rescue + new Vector3(0, 3f, 0) + side * 11f,
            rescue + lift, rescue + lift));
        // The last push-in stays above the ring of animals, whose heads would otherwise fill the lens.
        script.Shots.Add(new CameraShot(12f, 14.5f, rescue + new Vector3(0, 5f, 0) + toRescue * 10f, rescue + new Vector3(0, 3.4f, 0) + toRescue * 7f,
            rescue + lift, rescue + new Vector3(0, 0.8f, 0)));

        var lines = Lines[slot];
        // Captions also need rising start times, because the latest one begun is shown; the third
        // stays up until the film ends.
        script.Captions.Add(new Caption(0.3f, lines[0]));
        script.Captions.Add(new Caption(5f, lines[1]));
        script.Captions.Add(new Caption(10.5f, lines[2]));
        // The player steps through the cues with a single index, so a cue out of time order would
        // hold back those behind it. A cue must also fall before 14.5 to be heard.
        script.Cues.Add(new SoundCue(0.2f, library.BirdChirp, 0.6f));
        script.Cues.Add(new SoundCue(2.5f, library.WolfRoar, 0.8f));
        script.Cues.Add(new SoundCue(8f, library.BoarGrunt));
        script.Cues.Add(new SoundCue(11.5f, library.BoarGrunt));
        script.Cues.Add(new SoundCue(12.5f, library.WolfHurt, 0.8f));

        var cameraGo = new GameObject("CutSceneCamera", container.Transform);
        var camera = cameraGo.AddComponent<Camera>();
        // Above the gameplay views, which share depth 0.
        camera.Depth = 10f;
        camera.FieldOfView = 52f;
        // The camera stays off by itself, so activating the container does not take the view
        // before Play does.
        cameraGo.SetActive(false);
        player.View = camera;
        player.Sound = container.AddComponent<AudioSource>();
        (player.Overlay, player.Caption) = Overlay(container.Transform, player);
        container.SetActive(false);
        return (container, player);
    }

    // The animals of the rescue group, walking in on the friend from all round and stopping close by.
    private static void Actors(Transform container, LevelPlan level, Vector3 rescue, CutsceneScript script)
    {
        // One entry per animal: a group of two boars and one buffalo becomes three kinds, in that
        // order. An empty group gives no actors, and the division below is never reached.
        var kinds = level.RescueGroup.SelectMany(h => Enumerable.Repeat(h.Kind, h.Count)).ToArray();
        for (int i = 0; i < kinds.Length; i++)
        {
            // Animals are spread evenly round the circle; four stand at 0.3, 1.87, 3.44 and 5.01
            // radians.
            float angle = MathF.Tau * i / kinds.Length + 0.3f;
            var dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var actor = new GameObject($"Actor {kinds[i].Name}", container);
            AnimalModel.Build(actor.Transform, kinds[i].Look);
            actor.AddComponent<Animator>().Controller = AnimalMotion.For(kinds[i].Look);
            var from = OnGround(rescue + dir * 16f);
            // Adding the body length makes longer animals stop farther out: a length of 2 halts
            // 5.2 from the friend. Each end of the walk takes its own ground height.
            var to = OnGround(rescue + dir * (3.2f + kinds[i].Look.BodyLength));
            // The player leaves an actor alone until its move begins, so it has to be placed and
            // turned inward now.
            actor.Transform.Position = from;
            actor.Transform.Rotation = MathX.LookRotation(-dir, Vector3.UnitY);
            // Starts are staggered by 0.4 seconds and each walk lasts 6, so the ninth animal
            // arrives at 14.2, just inside the film; a tenth would need until 14.6.
            float begin = 5f + i * 0.4f;
            script.Moves.Add(new ActorMove(actor.Transform, begin, begin + 6f, from, to));
        }
    }

    private static Vector3 OnGround(Vector3 p) => JungleTerrain.Ground(p.X, p.Z);

    private static (GameObject, Text) Overlay(Transform container, ScriptedCutscene player)
    {
        var canvas = UiKit.Canvas("CutSceneOverlay", sortOrder: 40);
        canvas.Transform.SetParent(container, false);
        canvas.GameObject.GetComponent<RectTransform>().Stretch();
        var t = canvas.Transform;
        // Y runs downward here: 0 is the screen's top edge and 1 its bottom.
        Letterbox(t, "BarTop", new Vector2(0.5f, 0f));
        Letterbox(t, "BarBottom", new Vector2(0.5f, 1f));
        // The caption takes 14 to 84 up from the bottom edge and the button 18 to 64, so both fit
        // in the 96-high bar. The text starts empty because the player sets it on each update.
        var caption = UiKit.Label(t, "Caption", "", Theme.BodySize, Theme.Cream, UiKit.BottomCentre, new Vector2(980, 70), new Vector2(0, -14));
        var skip = UiKit.Button(t, "Skip", "Skip", player.Skip, UiKit.BottomRight, new Vector2(130, 46), new Vector2(-24, -18), Theme.SmallSize);
        skip.Key = KeyCode.Space;
        skip.AltKey = KeyCode.Enter;
        canvas.GameObject.SetActive(false);
        return (canvas.GameObject, caption);
    }

    private static void Letterbox(Transform parent, string name, Vector2 anchor)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        // Equal Y anchors with X from 0 to 1 stretch the bar across the full width at one edge;
        // the pivot on that same edge makes its height grow inward.
        rt.AnchorMin = new Vector2(0f, anchor.Y);
        rt.AnchorMax = new Vector2(1f, anchor.Y);
        rt.Pivot = anchor;
        rt.SizeDelta = new Vector2(0, 96);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = Bar;
        // The bar ignores the pointer, so it cannot take clicks meant for the Skip button lying
        // over it.
        image.RaycastTarget = false;
    }
}
