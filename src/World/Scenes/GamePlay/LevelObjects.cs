using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The objects of the story levels, all inactive until the level flow wakes them: one container of animals per
/// level with its start point and release trigger, the rescue groups around a friend wolf in danger, and the
/// home point holding the trigger named "Home". The fires burn in every level.
/// </summary>
public static class LevelObjects
{
    public sealed class Built
    {
        public GameObject[] Containers = new GameObject[LevelTable.Levels.Length];
        public GameObject[] StartPoints = new GameObject[LevelTable.Levels.Length];
        public GameObject[] Groups = new GameObject[LevelTable.Levels.Length];
        public GameObject[][] GroupAnimals = new GameObject[LevelTable.Levels.Length][];
        public GameObject HomePoint;
    }

    public static Built Build()
    {
        var built = new Built();
        var root = new GameObject("Levels").Transform;
        foreach (var plan in LevelTable.Levels)
        {
            int i = plan.Level - 1;
            var container = new GameObject($"Level {plan.Level}", root);
            var start = new GameObject($"PlayerPos {plan.Level}", root);
            start.Transform.Position = JungleTerrain.Ground(plan.Start);
            start.Transform.Rotation = MathX.Euler(0, plan.StartYaw, 0);
            built.StartPoints[i] = start;
            Populate(container.Transform, plan.Animals, EngineHost.Current.Random.Stream($"herds of level {plan.Level}"));
            if (plan.Rescue is { } rescue)
            {
                var at = JungleTerrain.Ground(rescue);
                var release = JungleWorld.Volume($"Level_{plan.Level}", container.Transform, at + new Vector3(0, 1f, 0), new Vector3(26f, 6f, 26f));
                // The minimap shows where the friend waits.
                release.GameObject.AddComponent<MinimapMarker>().IsActive = true;
                var group = new GameObject($"Rescue {plan.Level}", root);
                built.GroupAnimals[i] = Populate(group.Transform, plan.RescueGroup, EngineHost.Current.Random.Stream($"rescue group of level {plan.Level}"), rescue);
                // Level 1's friend is a pack wolf of its own; the other rescues show a friend cornered by the group.
                if (plan.Level != 1) FriendInDanger(group.Transform, at);
                group.SetActive(false);
                built.Groups[i] = group;
            }
            container.SetActive(false);
            built.Containers[i] = container;
        }
        built.HomePoint = HomePoint(root);
        Campfires.Build(root, LevelTable.FireSpots);
        return built;
    }

    /// <summary>Spawns the herds under <paramref name="parent"/>; animals of a rescue gather round <paramref name="rescue"/>.</summary>
    public static GameObject[] Populate(Transform parent, IEnumerable<Herd> herds, Random random, Vector2? rescue = null)
    {
        var animals = new List<GameObject>();
        foreach (var herd in herds)
        {
            var mates = new AnimalHerd();
            for (int n = 0; n < herd.Count; n++)
            {
                var spot = DrySpot(herd.At, rescue != null ? 3.5f : 1f, herd.Spread, random);
                var ai = AnimalFactory.Spawn(herd.Kind, parent, JungleTerrain.Ground(spot), random.NextSingle() * 360f);
                ai.SetHome(JungleTerrain.Ground(herd.At));
                ai.HerdRadius = herd.Spread;
                mates.Add(ai);
                if (rescue != null) ai.Transform.LookAt(JungleTerrain.Ground(rescue.Value));
                animals.Add(ai.GameObject);
            }
        }
        return animals.ToArray();
    }

    private static Vector2 DrySpot(Vector2 centre, float inner, float spread, Random random)
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            float angle = random.NextSingle() * MathF.Tau, r = inner + (spread - inner) * MathF.Sqrt(random.NextSingle());
            var p = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
            if (JungleTerrain.IsDry(p.X, p.Y)) return p;
        }
        return centre;
    }

    private static void FriendInDanger(Transform group, Vector3 at)
    {
        var friend = WolfModel.Build(group, WolfCoat.Of(1));
        friend.Name = "FriendInDanger";
        friend.Transform.Position = at;
        friend.GetComponent<Animator>()?.SetBool(WolfClips.Sit, true);
    }

    // Level 1's goal: a glowing ring at the den's mouth around the trigger named "Home", shown on the minimap.
    private static GameObject HomePoint(Transform root)
    {
        var point = new GameObject("HomePoint", root);
        var mouth = JungleTerrain.Ground(LevelTable.Den) + Vector3.Transform(new Vector3(0, 0, 3.5f), MathX.Euler(0, LevelTable.DenYaw, 0));
        point.Transform.Position = mouth;
        var home = JungleWorld.Volume("Home", point.Transform, mouth + new Vector3(0, 1f, 0), new Vector3(5f, 4f, 5f));
        var marker = home.GameObject.AddComponent<MinimapMarker>();
        marker.IsActive = true;
        var ring = new GameObject("HomeGlow", point.Transform);
        ring.Transform.Position = mouth + new Vector3(0, 0.05f, 0);
        var r = ring.AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Cylinder(2.6f, 0.08f, 16);
        r.Material = new Material("HomeGlow", Color.Rgb(255, 206, 110, 150), lit: false) { Emission = 1f, Transparent = true };
        point.SetActive(false);
        return point;
    }
}
