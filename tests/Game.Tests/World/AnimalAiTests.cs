/*
 * Runs spawned animals against the real player wolf on a flat baked ground, so that movement,
 * senses, damage and attacks work together. A test usually calls Play, then Spawn, runs one frame
 * so the animal can set itself up, and then gives it a cause to act. That cause is a direct hit,
 * hunting or fleeing flags set by hand, the wolf moved close, or the jump-pick button held down.
 * RunFor then lets game time pass before positions, health and flags are checked.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>The jungle's animals as the game drives them: health, hits, death, hunting, fleeing, roaming and freezing.</summary>
public class AnimalAiTests
{
    // The real player wolf at the origin, with animals of the jungle placed around it on flat ground 120 units wide.
    private static WolfWorld Play(int level = 2)
        => WolfWorld.Play(level, extra: _ => NavMesh.Bake(new HeightField(new float[121, 121], 1f, new Vector3(-60, 0, -60))));

    private static WildAnimal Spawn(AnimalKind kind, Vector3 at, Transform parent = null)
    {
        var ai = AnimalFactory.Spawn(kind, parent, at);
        // The animals start by grazing near where they stand; a small ground keeps the herd close.
        ai.HerdRadius = 3f;
        return ai;
    }

    private static float Distance(Component a, Component b) => Vector3.Distance(a.Transform.Position, b.Transform.Position);

    [Fact]
    public void An_animal_starts_at_full_health_and_takes_a_hit_only_after_its_delay()
    {
        using var w = Play();
        var deer = Spawn(AnimalKind.Deer, new Vector3(10, 0, 10));
        w.Step();
        var record = deer.GetComponent<EnemyHealth>();
        Assert.Equal(deer.maxHealth, deer.health);
        Assert.Equal(deer.maxHealth, record.healthSlider.MaxValue);
        Assert.Equal(deer.maxHealth, record.healthSlider.Value);
        // The text is the health number followed by a percent sign, not a share of the maximum: an
        // animal with 400 health would read 400%.
        Assert.Equal($"{deer.maxHealth}%", record.currentHealth_Txt.Value);

        deer.ApplyDamage(10);
        // The blow is pending: health must not move in the frame of the call.
        Assert.Equal(deer.maxHealth, deer.health);
        // The extra 0.05 seconds carries the run just past the delay, as time moves in whole
        // frames.
        w.RunFor(deer.HitDelay + 0.05f);

        Assert.Equal(deer.maxHealth - 10, deer.health);
        Assert.Equal(deer.maxHealth - 10, record.healthSlider.Value);
        Assert.Equal($"{deer.maxHealth - 10}%", record.currentHealth_Txt.Value);
    }

    /// <summary>
    /// Whether a kill counts and whether the eating bar appears are separate rules: a deer at level
    /// 1 counts but shows no bar, while a bear at level 2 shows the bar but does not count.
    /// </summary>
    public static TheoryData<string, int, int, bool> Deaths => new()
    {
        // kind, level, kills counted, eating bar shown
        { "Deer", 2, 1, true },
        { "Boar", 3, 1, true },
        { "Deer", 1, 1, false },
        { "Bear", 2, 0, true },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_dying_animal_dies_once_and_leaves_a_carcass_where_it_fell(string kind, int level, int kills, bool eatBar)
    {
        using var w = Play(level);
        var animal = Spawn(AnimalKind.All.Single(k => k.Name == kind), new Vector3(12, 0, 12));
        var record = animal.GetComponent<EnemyHealth>();
        var marker = animal.GetComponent<MinimapMarker>();
        // Switched on by hand, so that finding it off later shows death did it.
        marker.Enabled = marker.IsActive = true;
        w.Step();

        // Two killing blows in one frame, then more after death: one death, one kill.
        animal.ApplyDamage(animal.maxHealth);
        animal.ApplyDamage(animal.maxHealth);
        w.RunFor(0.5f);
        // The resting place is noted half a second after the blows, and the carcass must stay
        // exactly there through a further hit and two more seconds.
        var fell = animal.Transform.Position;
        animal.ApplyDamage(50);
        w.RunFor(2f);

        Assert.True(animal.IsDead);
        Assert.Equal(kills, LevelHandler_.totalKilledAnimals);
        Assert.False(marker.Enabled);
        Assert.False(record.healthSlider.GameObject.ActiveSelf);
        Assert.Equal(eatBar, record.eatSlider.GameObject.ActiveSelf);
        Assert.Equal("Untagged", animal.Tag);
        // The senses object has a tag of its own, so it has to be cleared along with the animal's.
        Assert.Equal("Untagged", animal.Senses.Tag);
        // The box collider goes off while the sphere collider stays on, so a carcass can still be
        // detected by its sphere.
        Assert.False(animal.GetComponent<BoxCollider>().Enabled);
        Assert.True(animal.GetComponent<SphereCollider>().Enabled);
        Assert.True(animal.Agent.IsStopped);
        Assert.True(animal.GameObject.ActiveInHierarchy);
        Assert.Equal(fell, animal.Transform.Position);
    }

    [Fact]
    public void A_hunting_animal_chases_the_wolf_and_its_blows_land_through_the_wolfs_health()
    {
        using var w = Play();
        var boar = Spawn(AnimalKind.Boar, new Vector3(0, 0, 12));
        w.Step();
        boar.currentTarget = w.Wolf.Root;
        // Setting the flags directly skips the animal's own noticing of the wolf, so this covers
        // the chase and the blows alone.
        boar.isHunting = boar.targetIsPlayer = boar.targetInReach = true;

        w.RunFor(6f);

        // The boar starts 12 units away and must close to its attack range; 0.6 allows for where
        // it happens to stop.
        Assert.True(Distance(boar, w.Body) < boar.AttackRange + 0.6f);
        Assert.True(w.Wolf.Health.currentHealth < 100f, "the boar's blows never reached the wolf");
    }

    [Fact]
    public void A_fleeing_animal_runs_from_the_wolf_and_calms_down_later()
    {
        using var w = Play();
        var deer = Spawn(AnimalKind.Deer, new Vector3(0, 0, 8));
        w.Step();
        deer.currentTarget = w.Wolf.Root;
        // Both flags are set: one puts the deer in flight, the other asks for a new escape point.
        deer.fleeing = deer.recalculateFlee = true;

        w.RunFor(2f);
        // It began 8 units away, so it must at least double the gap within two seconds.
        Assert.True(Distance(deer, w.Body) > 16f, $"only {Distance(deer, w.Body)} away");
        w.RunFor(8f);
        Assert.False(deer.fleeing);
    }

    [Fact]
    public void Switched_off_an_animal_freezes_where_it_stands_and_switched_on_it_moves_again()
    {
        using var w = Play();
        var bear = Spawn(AnimalKind.Bear, new Vector3(0, 0, 14));
        w.Step();
        // Disabled before it gets a target, so the hunting flags below are set on an animal that
        // is already frozen.
        bear.Enabled = false;
        bear.currentTarget = w.Wolf.Root;
        bear.isHunting = bear.targetIsPlayer = bear.targetInReach = true;
        var stood = bear.Transform.Position;

        w.RunFor(3f);
        // Exact equality is meant: a frozen animal may not drift at all.
        Assert.Equal(stood, bear.Transform.Position);

        bear.Enabled = true;
        w.RunFor(2f);
        // Starting 14 units away, it must gain more than 4 in two seconds, using the hunting flags
        // that were kept while it was off.
        Assert.True(Distance(bear, w.Body) < 10f);
    }

    [Fact]
    public void Left_alone_a_herd_wanders_and_grazes_around_its_ground()
    {
        using var w = Play();
        var home = new Vector3(12, 0, -12);
        var herd = Enumerable.Range(0, 3).Select(i => Spawn(AnimalKind.Zebra, home + new Vector3(i, 0, 0))).ToArray();
        var starts = herd.Select(a => a.Transform.Position).ToArray();
        bool grazed = false;

        for (int second = 0; second < 30; second++)
        {
            w.RunFor(1f);
            // Grazing comes and goes, so it is sampled once a second and remembered; looking just
            // at the end could miss it.
            grazed |= herd.Any(a => a.Animator.GetBool(AnimalMotion.Grazing));
        }

        Assert.True(grazed);
        // One wanderer is enough, since another may have come back to its start. IndexOf pairs an
        // animal with its own starting point.
        Assert.Contains(herd, a => Vector3.Distance(a.Transform.Position, starts[Array.IndexOf(herd, a)]) > 0.5f);
        // Measured on the flat from the shared home: a radius of 3 plus 2.5 allows 5.5 units,
        // which leaves room for the third zebra that starts 2 units off.
        Assert.All(herd, a => Assert.True(Vector3.Distance(MathX.Flat(a.Transform.Position), MathX.Flat(home)) < a.HerdRadius + 2.5f));
    }

    [Theory]
    [InlineData("Hyena", true, false)]
    [InlineData("Deer", false, true)]
    [InlineData("Boar", false, false)]
    public void Meeting_the_wolf_a_hostile_animal_attacks_a_timid_one_flees_and_a_bold_one_stays(string kind, bool hunts, bool flees)
    {
        using var w = Play();
        var animal = Spawn(AnimalKind.All.Single(k => k.Name == kind), new Vector3(0, 0, 20));
        w.Step();

        // Moves the wolf from the origin to 6 units from the animal, and the reaction is expected
        // after a single frame.
        w.MoveWolf(new Vector3(0, 0, 14));
        w.Step();

        Assert.Equal(hunts, animal.isHunting);
        Assert.Equal(flees, animal.fleeing);
        if (hunts) Assert.Same(w.Wolf.Root, animal.currentTarget);
    }

    [Fact]
    public void A_timid_animal_that_is_not_prey_shies_away_then_walks_back_near_its_start()
    {
        using var w = Play();
        var start = new Vector3(0, 0, 20);
        var deer = Spawn(AnimalKind.Deer, start);
        // Set before the first frame. With this number the deer is expected to return to its start
        // instead of running far off.
        deer.GetComponent<EnemyHealth>().EnemyNum = 2;
        w.Step();

        w.MoveWolf(new Vector3(0, 0, 14));
        w.RunFor(8f);

        // The limit is 4 units, the herd radius of 3 plus 1, after eight seconds to shy away and
        // walk back.
        Assert.True(Vector3.Distance(MathX.Flat(deer.Transform.Position), MathX.Flat(start)) < deer.HerdRadius + 1f);
    }

    // An animal of a herd standing still three units ahead of the wolf, strong enough to live through the pick,
    // deaf to the wolf so that only the attack moves it.
    private static WildAnimal Prey(string kind)
    {
        // The animal gets a parent so that the landing check can prove the pick detached it from
        // its herd.
        var herd = new GameObject("Herd").Transform;
        var animal = Spawn(AnimalKind.All.Single(k => k.Name == kind), new Vector3(0, 0, 3), herd);
        // Replaces the radius of 3 given by Spawn, so the animal does not graze its way out of the
        // wolf's reach.
        animal.HerdRadius = 0f;
        // Set before the first frame, when health is filled from the maximum. One pick takes 110,
        // so 400 leaves 290 after one and 180 after two.
        animal.maxHealth = 400;
        animal.Senses.SetActive(false);
        return animal;
    }

    private static float HighestWhileHeld(WolfWorld w, WildAnimal animal, int frames)
    {
        // The peak starts at 0, so an animal that never rises gives 0 and fails a lower limit
        // above that.
        float peak = 0f;
        for (int i = 0; i < frames; i++)
        {
            w.Step();
            peak = MathF.Max(peak, animal.Transform.Position.Y);
        }
        return peak;
    }

    private static void AssertLandedBesideTheWolf(WolfWorld w, WildAnimal animal)
    {
        // Landing must undo the hold fully: no parent, no flight, and a kinematic body again so
        // that physics no longer moves it.
        Assert.Null(animal.Transform.Parent);
        Assert.False(animal.Flight.IsFlying);
        Assert.True(animal.GetComponent<Rigidbody>().IsKinematic);
        var at = animal.Transform.Position;
        Assert.InRange(at.Y, -0.1f, 0.1f);
        // It must come down within the wolf's attack distance, where the wolf can strike it again.
        Assert.True(Distance(animal, w.Body) <= w.Wolf.Weapon.attackDistance, $"landed {Distance(animal, w.Body)} away");
    }

    [Theory]
    // kind, flees afterwards (else it fights)
    [InlineData("Deer", true)]
    [InlineData("Bear", false)]
    public void An_animal_that_lives_through_the_jump_pick_is_tossed_lands_and_then_flees_or_fights(string kind, bool flees)
    {
        using var w = Play();
        var animal = Prey(kind);
        // The pick waits a second without a pending hit before its first cast.
        w.RunFor(1f);
        w.Down("IsJumpPickAttackDown");
        w.Step();
        Assert.True(animal.Flight.IsHeld);
        // The navigation agent is off while the animal is held, since it would otherwise pull the
        // body back to the ground.
        Assert.False(animal.Agent.Enabled);

        // Samples 30 frames while the button is still down; the lift must be visible, at least
        // 0.3, but no higher than 3.
        Assert.InRange(HighestWhileHeld(w, animal, 30), 0.3f, 3f);
        w.Up("IsJumpPickAttackDown");
        w.RunFor(0.8f);
        AssertLandedBesideTheWolf(w, animal);
        Assert.True(animal.Agent.Enabled);
        // 400 - 110 = 290: exactly one pick landed before the button was released.
        Assert.Equal(290, animal.health);

        w.RunFor(3f);
        // The deer lands close to the wolf, so being more than 12 units away after three seconds
        // means that it ran.
        if (flees) Assert.True(Distance(animal, w.Body) > 12f, $"only {Distance(animal, w.Body)} away");
        else Assert.True(w.Wolf.Health.currentHealth < 100f, "the bear never fought back");
    }

    [Fact]
    public void A_frozen_animal_caught_again_and_again_lands_each_time_and_gains_one_collider_only()
    {
        using var w = Play();
        var deer = Prey("Deer");
        w.Step();
        // Frozen after its first frame, so its setup is done but its own behaviour no longer runs;
        // the pick must still throw and land it.
        deer.Enabled = false;
        w.RunFor(1f);
        w.Down("IsJumpPickAttackDown");
        w.RunFor(3f);
        // At most 180 health left means at least two picks hit while the button was held for three
        // seconds.
        Assert.True(deer.health <= 400 - 2 * 110, "caught twice");
        w.Up("IsJumpPickAttackDown");
        w.RunFor(1.5f);

        AssertLandedBesideTheWolf(w, deer);
        // Two box colliders are the animal's own and the one gained when caught. A third would
        // mean that a repeated catch adds another instead of reusing it.
        Assert.Equal(2, deer.GetComponents<BoxCollider>().Length);
    }
}
