using Howlwood.Game;

namespace Howlwood.World;

/// <summary>What <see cref="PlayerWolfBuilder.Build"/> made: the wolf's root and the parts the scene wires.</summary>
public sealed class PlayerWolf
{
    /// <summary>Tagged "Player"; its children 0 and 1 are the two models, 2 the mouth.</summary>
    public GameObject Root { get; init; }

    public FishController Movement { get; init; }
    public My_AnimationHandler Animation { get; init; }
    public PlayerWeapon3rdPerson Weapon { get; init; }
    public PlayerHealth Health { get; init; }
    public PlayerTriggerHandler Triggers { get; init; }

    /// <summary>The wolf's own voice: hits, bites and impacts.</summary>
    public AudioSource Voice { get; init; }

    /// <summary>The looping footstep sounds, hidden until the wolf moves; <see cref="LevelHandler_"/> carries them.</summary>
    public GameObject WalkSound { get; init; }
    public GameObject RunSound { get; init; }
    public GameObject WaterSound { get; init; }

    /// <summary>The water effect at the wolf's feet while it wades.</summary>
    public GameObject WaterFountain { get; init; }

    /// <summary>Hands the footstep sounds to the level's rules, which the wolf's animation switches through.</summary>
    public void WireSounds(LevelHandler_ rules)
    {
        rules.walkSoundEnable = WalkSound;
        rules.runSoundEnable = RunSound;
        rules.waterSoundEnable = WaterSound;
    }
}
