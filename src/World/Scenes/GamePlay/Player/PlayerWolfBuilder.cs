using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Builds the player wolf: both models of the shop's wolves (the chosen one shown), the rigid body and capsule it
/// stands on, its components on the root, the mouth that carries prey, and its sounds.
/// </summary>
public static class PlayerWolfBuilder
{
    public const string Name = "Player_Wolf";

    private static readonly Vector3 MouthAt = new(0, 0.95f, 1.25f);

    /// <summary>The wolf standing on <paramref name="ground"/> at <paramref name="position"/> (its height comes from the ground), facing <paramref name="heading"/> degrees.</summary>
    public static PlayerWolf Build(Vector3 position, HeightField ground = null, float heading = 0f)
    {
        var root = new GameObject(Name) { Tag = "Player", Layer = JungleWorld.WolfLayer };
        float y = ground != null && ground.Contains(position.X, position.Z) ? ground.SampleHeight(position.X, position.Z) : position.Y;
        root.Transform.Position = new Vector3(position.X, y, position.Z);
        root.Transform.EulerAngles = new Vector3(0, heading, 0);

        int chosen = PlayerPrefs.GetInt(SaveKeys.SelectedDragon, 0);
        var coat = WolfCoat.Of(chosen);
        // Both models start in wolf 1's coat; the dresser swaps that one material for the chosen wolf's on every fur part.
        var lean = WolfModel.Build(root.Transform, WolfCoat.Of(chosen < 2 ? chosen : 0), WolfCoat.Of(0).Material);
        var heavy = WolfModel.Build(root.Transform, WolfCoat.Of(chosen >= 2 ? chosen : 2), WolfCoat.Of(0).Material);
        lean.SetActive(coat.Build == WolfBuild.Lean);
        heavy.SetActive(coat.Build == WolfBuild.Heavy);
        var dresser = root.AddComponent<ChangePlayerMaterial>();
        dresser.eagle_ = root;
        dresser.newMaterials = [.. WolfCoat.Shop.Select(c => c.Material)];
        var mouth = new GameObject("MouthChild", root.Transform);
        mouth.Transform.LocalPosition = MouthAt;

        var body = root.AddComponent<Rigidbody>();
        body.Mass = 40f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleDirection.Z;
        capsule.Radius = 0.42f;
        capsule.Height = 1.9f;
        capsule.Center = new Vector3(0, 0.45f, 0);
        root.AddComponent<StayInWorld>();

        var library = SoundPlayer.Library;
        var voice = root.AddComponent<AudioSource>();
        var movement = root.AddComponent<FishController>();
        // After the movement, so each step's stride is stood on the ground before physics looks at it.
        root.AddComponent<WolfFooting>();
        var animation = root.AddComponent<My_AnimationHandler>();
        var weapon = root.AddComponent<PlayerWeapon3rdPerson>();
        weapon.HitTags = ["Respawn", "Enemy"];
        weapon.impactSounds = [.. library.Impacts];
        weapon.bloodEffect = BloodEffect(root.Transform);
        weapon.useBloodEffect = true;
        var health = root.AddComponent<PlayerHealth>();
        health.useHitDelay = true;
        health.useHitSounds = true;
        health.hitSounds = [library.WolfHurt];
        var triggers = root.AddComponent<PlayerTriggerHandler>();
        triggers.mouthChild = mouth;
        triggers.waterFountain = WaterFountain(root.Transform);
        root.AddComponent<PlayerHit_Script>();
        root.AddComponent<WolfVoice>().DeathCry = library.WolfDeath;

        return new PlayerWolf
        {
            Root = root,
            Movement = movement,
            Animation = animation,
            Weapon = weapon,
            Health = health,
            Triggers = triggers,
            Voice = voice,
            WalkSound = Loop("WalkSound", root.Transform, library.WalkLoop),
            RunSound = Loop("RunSound", root.Transform, library.RunLoop),
            WaterSound = Loop("WaterSound", root.Transform, library.WadeLoop),
            WaterFountain = triggers.waterFountain,
        };
    }

    private static GameObject Loop(string name, Transform parent, AudioClip clip)
    {
        var go = new GameObject(name, parent);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.PlayOnAwake = true;
        source.Volume = 0.55f;
        go.SetActive(false);
        return go;
    }

    // The template sits active under a hidden holder: it never bursts itself, and its copies come out active.
    private static GameObject BloodEffect(Transform parent)
    {
        var holder = new GameObject("Effects", parent);
        holder.SetActive(false);
        var template = new GameObject("BloodEffect", holder.Transform);
        ParticlePresets.Blood(template);
        template.AddComponent<BurstOnce>();
        return template;
    }

    private static GameObject WaterFountain(Transform parent)
    {
        var go = new GameObject("WaterFountain", parent);
        go.Transform.LocalPosition = new Vector3(0, 0.1f, 0.3f);
        var splash = ParticlePresets.WaterSplash(go);
        // Wading keeps the spray going, where a footfall's splash is one burst.
        (splash.EmissionRate, splash.Looping, splash.PlayOnAwake) = (30, true, true);
        go.SetActive(false);
        return go;
    }
}
