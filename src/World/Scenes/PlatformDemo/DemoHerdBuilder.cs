namespace Howlwood.World;

/// <summary>
/// Builds the demo's herd: one animal of four kinds, each its rigged model and animator on a navigation agent,
/// with its voice and a world-space bar: its name over the share of the way it has come.
/// </summary>
public static class DemoHerdBuilder
{
    private static readonly AnimalKind[] Kinds = [AnimalKind.Deer, AnimalKind.Zebra, AnimalKind.Boar, AnimalKind.Buffalo];
    private static readonly Color BarFill = Color.Rgb(236, 176, 64);

    public static DemoHerd Build((string Name, Vector2 At)[] spots)
    {
        var go = new GameObject("Herd");
        var herd = go.AddComponent<DemoHerd>();
        herd.Spots = spots;
        herd.Footsteps = go.AddComponent<AudioSource>();
        herd.Footsteps.Loop = true;
        herd.Footsteps.Volume = 0.45f;
        herd.Walkers = new DemoWalker[Kinds.Length];
        for (int i = 0; i < Kinds.Length; i++)
        {
            var at = JungleTerrain.Ground(spots[0].At + DemoHerd.Place(i));
            herd.Walkers[i] = Walker(Kinds[i], go.Transform, at, 40f + i * 70f);
        }
        return herd;
    }

    private static DemoWalker Walker(AnimalKind kind, Transform parent, Vector3 at, float yaw)
    {
        var go = new GameObject(kind.Name, parent);
        go.Transform.Position = at;
        go.Transform.Rotation = MathX.Euler(0, yaw, 0);
        var look = kind.Look;
        AnimalModel.Build(go.Transform, look);

        var agent = go.AddComponent<NavMeshAgent>();
        (agent.Radius, agent.AngularSpeed, agent.Acceleration, agent.StoppingDistance) = (MathF.Max(0.45f, look.BodyWidth * 0.7f), 240f, 8f, 0.2f);
        var animator = go.AddComponent<Animator>();
        animator.Controller = AnimalMotion.For(look);

        var walker = go.AddComponent<DemoWalker>();
        (walker.Agent, walker.Animator) = (agent, animator);
        (walker.Voice, walker.CallClip) = (go.AddComponent<AudioSource>(), kind.Call(SoundPlayer.Library));
        walker.Bar = Bar(go.Transform, kind.Name, look.BodyCentre + look.BodyHeight + look.NeckLength + 0.35f);
        return walker;
    }

    // A world-space canvas that faces the camera: the animal's name over a bar that fills from the left.
    private static Image Bar(Transform animal, string name, float height)
    {
        var go = new GameObject("Bar", animal);
        go.Transform.LocalPosition = new Vector3(0, height, 0);
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(150, 46);
        var canvas = go.AddComponent<Canvas>();
        (canvas.Mode, canvas.WorldScale) = (CanvasMode.WorldSpace, 0.011f);

        UiKit.Label(go.Transform, "Name", name, 20, Theme.Cream, UiKit.TopCentre, new Vector2(150, 24), bold: true).Wrap = false;
        var track = UiKit.Picture(go.Transform, "Track", null, Theme.Track, UiKit.BottomCentre, new Vector2(140, 16));
        track.CornerRadius = 7;
        var fill = UiKit.Fill(track.Transform, "Fill", BarFill);
        fill.RectTransform.Stretch(2, 2, 2, 2);
        (fill.CornerRadius, fill.Type, fill.FillMethod) = (6, ImageType.Filled, FillMethod.Horizontal);
        return fill;
    }
}
