using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// A lion on a rock that shoots at hunted animals in its watching volume: the rock (solid, and a footprint
/// that pushes walkers round it), the lion with its muzzle, its four projectile templates and the volume it
/// watches. Its shots and volume sit on the layer rays pass through, so no bite ever stops at them.
/// </summary>
public static class LionBuilder
{
    /// <summary>What one projectile takes from a hunted animal it strikes.</summary>
    public const int ShotDamage = 5;

    private const float ShotRadius = 0.3f;
    private static readonly Vector3 RockScale = new(4.5f, 3f, 4.5f);

    /// <summary>
    /// Builds the lion at <paramref name="rockAt"/> (the foot of its rock, on the ground), facing the watching
    /// volume centred on <paramref name="watchCentre"/> with the given size.
    /// </summary>
    public static LionController Build(Vector3 rockAt, Vector3 watchCentre, Vector3 watchSize, Transform parent = null)
    {
        var (rock, top) = BuildRock(rockAt, parent);
        var (lion, muzzle) = LionModel.Create(rock.Transform);
        lion.Transform.LocalPosition = new Vector3(0, top, 0);
        var toWatch = MathX.Flat(watchCentre - rockAt);
        if (toWatch.LengthSquared() > 1e-4f) lion.Transform.Rotation = MathX.Euler(0, MathX.YawOf(toWatch), 0);

        var shooter = lion.AddComponent<LionController>();
        var templates = Templates(rock.Transform);
        (shooter.bullet, shooter.bullet_2, shooter.bullet_3, shooter.bullet_4) = (templates[0], templates[1], templates[2], templates[3]);
        shooter.pointToBeSpawnBullet = muzzle;

        var poser = lion.AddComponent<LionPoser>();
        (poser.Lion, poser.Animator) = (shooter, lion.GetComponent<Animator>());

        var watch = new GameObject("LionWatch", parent) { Layer = AnimalFactory.IgnoreRaycastLayer };
        watch.Transform.Position = watchCentre;
        var volume = watch.AddComponent<BoxCollider>();
        (volume.Size, volume.IsTrigger) = (watchSize, true);
        shooter.Watch = watch.AddComponent<TriangleTest>();
        return shooter;
    }

    /// <summary>The rock at <paramref name="at"/> and the height of its top, where the lion stands.</summary>
    private static (GameObject Rock, float Top) BuildRock(Vector3 at, Transform parent)
    {
        var rock = new GameObject("LionRock", parent);
        rock.Transform.Position = at;
        var stone = new GameObject("Stone", rock.Transform);
        stone.Transform.LocalScale = RockScale;
        var renderer = stone.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material, renderer.CastShadow) = (Rock.Build(11), new Material("LionRock", Color.White), true);

        var bounds = renderer.Mesh.Bounds;
        var body = rock.AddComponent<BoxCollider>();
        (body.Center, body.Size) = (bounds.Center * RockScale, bounds.Size * RockScale * 0.8f);
        // Not carved: the jungle's grid is baked before the lions come, so the footprint pushes agents aside instead.
        var footprint = rock.AddComponent<NavObstacle>();
        (footprint.Radius, footprint.Carve) = (bounds.Size.X * RockScale.X * 0.45f, false);
        // The paws go a little below the highest corner, so the lion stands in the hollow of the top.
        return (rock, bounds.Max.Y * RockScale.Y * 0.9f);
    }

    /// <summary>The four projectile templates, kept under a switched-off holder so only their copies fly.</summary>
    private static GameObject[] Templates(Transform parent)
    {
        var holder = new GameObject("LionShots", parent);
        holder.SetActive(false);
        return [.. ProjectileModels.Kinds.Select(kind => Template(kind.Name, kind.Build(), holder.Transform))];
    }

    private static GameObject Template(string name, Mesh mesh, Transform holder)
    {
        var shot = new GameObject(name, holder) { Layer = AnimalFactory.IgnoreRaycastLayer };
        var renderer = shot.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, new Material(name, Color.White) { Emission = 0.4f });
        var touch = shot.AddComponent<SphereCollider>();
        (touch.Radius, touch.IsTrigger) = (ShotRadius, true);
        shot.AddComponent<PlayerBullet>();
        shot.AddComponent<BulletHit>().Damage = ShotDamage;
        shot.AddComponent<SpentOnGround>();
        return shot;
    }
}
