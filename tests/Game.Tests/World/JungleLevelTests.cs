/*
 * Checks the story levels and free mode against the tables that describe them, and follows
 * cutscenes from start to handover. Each scene test opens its own JungleLevel, which has already
 * stepped one frame, and reads the managers' public fields. The tests on starting state look at
 * once; the cutscene tests advance simulated time and check the state at chosen moments. Those
 * moments add up from one RunFor to the next, so changing one wait shifts all the checks after it.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>The ten story levels and free mode on the real jungle: what each one starts with and how its cutscene runs.</summary>
public class JungleLevelTests
{
    /// <summary>
    /// An animal counts as hunted only with both the Respawn tag and an EnemyNum of 1.
    /// </summary>
    private static int Hunted(IEnumerable<WildAnimal> animals) => animals.Count(a => a.CompareTag("Respawn") && a.Record.EnemyNum == 1);

    /// <summary>
    /// Levels without a group give an empty array, which adds nothing to the hunted count and
    /// passes Assert.All.
    /// </summary>
    private static GameObject[] RescueGroup(LevelHandler_ r, int level) => level switch
    {
        1 => r.totalEnemiesToEnable_1,
        3 => r.totalEnemiesToEnable_In_3,
        5 => r.totalEnemiesToEnable_In_5,
        7 => r.totalEnemiesToEnable_In_7,
        9 => r.totalEnemiesToEnable_In_9,
        _ => [],
    };

    public static TheoryData<int> StoryLevels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    // A level added to the story but not to the world (or the other way round) would start on another's ground.
    [Fact]
    public void Every_story_level_has_one_ground_in_the_jungle_and_each_cutscene_one_level()
    {
        // Compares the numbers in order, so a missing, extra or misplaced level fails.
        Assert.Equal(StoryLevel.All.Select(l => l.Number), LevelTable.Levels.Select(plan => plan.Level));
        // Slot i belongs to level 2i + 1, so slot 3 gives level 7.
        Assert.Equal([1, 3, 5, 7, 9], Enumerable.Range(0, StoryLevel.CutsceneCount).Select(slot => StoryLevel.WithCutscene(slot).Number));
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void Each_level_starts_at_its_own_ground_with_animals_enough_for_its_goal(int level)
    {
        using var w = JungleLevel.Play(level);
        var plan = LevelTable.For(level);
        // LevelList counts from zero, levels from one.
        var container = w.Manager.LevelList[level - 1];
        var animals = container.GetComponentsInChildren<WildAnimal>();
        var rescuers = RescueGroup(w.Rules, level).Select(g => g.GetComponent<WildAnimal>()).ToArray();

        Assert.Equal(JungleTerrain.Ground(plan.Start), w.Wolf.Transform.Position);
        // Exactly one container may be active, the one at this level's place in the list.
        Assert.Equal(Enumerable.Range(1, 10).Select(l => l == level), w.Manager.LevelList.Select(c => c.ActiveSelf));
        // The ground must hold at least as many animals as the goal asks for, or the level could
        // not be won from its starting stock.
        if (StoryLevel.For(level).Goal is { CountsMeals: true } meals) Assert.True(animals.Length >= meals.Target);
        if (StoryLevel.For(level).Goal is { CountsMeals: false } kills && level != 1)
        {
            // Saving the friend counts: the animals around him are hunted ones that fight back.
            Assert.All(rescuers, a => Assert.True(a.CompareTag("Respawn") && a.aggressionLevel > 2, a.Name));
            // The target may be met by the ground's own hunted animals and the friend's attackers
            // together.
            Assert.True(Hunted(animals) + Hunted(rescuers) >= kills.Target);
        }
        // The eating levels show every hunted animal of their ground on the minimap.
        Assert.All(animals.Where(a => a.CompareTag("Respawn")), a => Assert.Equal(level % 2 == 0, a.Marker.Enabled && a.Marker.IsActive));
        // Levels 3, 5, 7 and 9 open with their film and show the objective after it. Level 1 has a
        // film too, but it waits for the wolf to drink, so its panel is up at the start.
        Assert.Equal(level is not (3 or 5 or 7 or 9), w.Pause.objectivePanel.ActiveSelf);
        if (level % 2 == 1) Assert.NotNull(GameObject.Find($"Levels/Level {level}/Level_{level}"));
    }

    [Theory]
    [InlineData(0, "WolfLean")]
    [InlineData(1, "WolfLean")]
    [InlineData(3, "WolfHeavy")]
    public void The_wolf_chosen_in_the_shop_plays_in_its_own_build_and_coat(int selected, string model)
    {
        using var w = JungleLevel.Play(2, selectedWolf: selected);
        // Fails if no wolf model is active and also if two are.
        var shown = Assert.Single(Enumerable.Range(0, w.Wolf.Transform.ChildCount)
            .Select(i => w.Wolf.Transform.GetChild(i).GameObject), c => c.ActiveSelf && c.Name.StartsWith("Wolf"));
        Assert.Equal(model, shown.Name);
        var coats = WolfCoat.Shop.Select(c => c.Material).ToArray();
        // Materials that are not shop coats are dropped, and the coat may cover several renderers,
        // so Distinct must leave exactly one.
        var worn = shown.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material).Where(coats.Contains).Distinct();
        Assert.Same(WolfCoat.Of(selected).Material, Assert.Single(worn));
    }

    [Fact]
    public void The_jungle_holds_its_water_its_den_and_its_fires()
    {
        using var w = JungleLevel.Play(1);
        w.Click("MyObjective_Off");

        Assert.Equal("Merrowin Water", w.Rules.waterObj.Name);
        Assert.True(w.Rules.waterObj.GetComponent<MinimapMarker>().IsActive);
        Assert.Equal("Home", w.Rules.enableCompletePoint_home_For_1.Transform.GetChild(0).Name);
        Assert.Equal(8, GameObject.Find("Jungle/Terrain").Layer);
        Assert.All(w.Animals, a => Assert.Equal(4, a.GameObject.Layer));
        var fires = EngineObject.FindObjectsOfType<FireDamage>();
        Assert.Equal(LevelTable.FireSpots.Length, fires.Length);
        // A fire spot moved into the lake or the river fails here.
        Assert.All(fires, f => Assert.True(JungleTerrain.IsDry(f.Transform.Position.X, f.Transform.Position.Z)));
    }

    [Fact]
    public void Free_mode_is_the_whole_jungle_with_every_kind_and_no_story()
    {
        // Asks for level 3, whose story version opens with a film, to show that free mode ignores
        // it.
        using var w = JungleLevel.Play(3, freeMode: true);

        Assert.Equal("Find And Kill All Animals In The Jungle", w.Pause.objectiveTxt.Value);
        Assert.All(w.Manager.LevelList, c => Assert.False(c.ActiveSelf));
        // Sorted distinct names on both sides: a kind that is missing fails, and so does an animal
        // named after no kind.
        Assert.Equal(AnimalKind.All.Select(k => k.Name).Order(), w.Animals.Select(a => a.GameObject.Name).Distinct().Order());
        Assert.True(w.Animals.Length >= 40);
        w.Click("MyObjective_Off");
        // Long enough to catch a film, since level 3's story film is already playing after 2.5 s.
        w.RunFor(3f);
        Assert.All(w.Manager.cutScenes_PArent, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void Level_3s_cutscene_takes_the_view_and_controls_then_hands_back_a_frozen_group_to_release()
    {
        using var w = JungleLevel.Play(3);
        // Kept from before the film, to prove later that the very same camera comes back.
        var gameplayView = Camera.Current;
        var controls = w.Rules.playerControlls;
        var cutscene = (ScriptedCutscene)w.Manager.cutScenes_[1].GetComponent<CutscenePlayer>();

        // At 1.1 s the controls are gone and the film's container is on; the next check, at 2.5 s,
        // finds the film playing.
        w.RunFor(1.1f);
        Assert.False(controls.ActiveSelf);
        Assert.True(w.Manager.cutScenes_PArent[1].ActiveSelf);
        w.RunFor(1.4f);
        Assert.True(cutscene.IsPlaying);
        Assert.Same(cutscene.View, Camera.Current);
        Assert.NotEqual("", cutscene.Caption.Value);

        w.Click("Skip");
        Assert.False(cutscene.IsPlaying);
        // Skip stops the film at once, but the view needs about 3 s to glide back before the
        // container is put away.
        w.RunFor(3.1f);
        Assert.False(w.Manager.cutScenes_PArent[1].ActiveInHierarchy);
        Assert.Same(gameplayView, Camera.Current);
        Assert.True(w.Rules.enbleEnemies_Parent_For_3.ActiveSelf);
        // Now 4.7 s after the skip, past the further delay before the objective appears.
        w.RunFor(1.6f);
        Assert.True(w.Pause.objectivePanel.ActiveSelf);
        Assert.Equal("Ohh! Your Friend OF Wolf Pack In Dangersous!   Go And Save Him!", w.Pause.objectiveTxt.Value);
        var group = w.Rules.totalEnemiesToEnable_In_3.Select(g => g.GetComponent<WildAnimal>()).ToArray();
        // The attackers are present but disabled, so they cannot act before the wolf reaches the
        // friend.
        Assert.All(group, a => Assert.False(a.Enabled));

        w.Click("MyObjective_Off");
        w.RunFor(1.1f);
        Assert.True(controls.ActiveSelf);
        Assert.True(w.Rules.PlayerMovement.Enabled);

        // The release point round the friend wakes his attackers.
        w.Wolf.Transform.Position = GameObject.Find("Levels/Level 3/Level_3").Transform.Position;
        // Moving the wolf wakes nothing by itself; the world has to step for the release point to
        // notice it.
        w.Step(3);
        Assert.All(group, a => Assert.True(a.Enabled));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 9)]
    public void A_cutscene_plays_through_by_itself_ends_in_its_hook_once_and_replays_from_its_start(int slot, int level)
    {
        using var w = JungleLevel.Play(level);
        var container = w.Manager.cutScenes_PArent[slot];
        var cutscene = (ScriptedCutscene)w.Manager.cutScenes_[slot].GetComponent<CutscenePlayer>();
        int ended = 0;
        var hook = cutscene.onFinished;
        // The wrapper counts the endings and still calls the first hook, which the handover
        // checked below depends on.
        cutscene.onFinished = () => { ended++; hook(); };
        // Level 1 opens with the panel up and level 9 without it, so the click is conditional.
        if (w.Pause.objectivePanel.ActiveSelf) w.Click("MyObjective_Off");
        container.SetActive(true);

        cutscene.Play();
        Assert.Same(cutscene.View, Camera.Current);
        w.RunFor(cutscene.Script.Length * 0.5f);
        // Playing again halfway must restart from zero, and the interrupted run must not count as
        // an ending.
        cutscene.Play();
        Assert.True(cutscene.PlayTime < 0.1f);
        w.RunFor(cutscene.Script.Length + 0.2f);
        // The film has already ended by itself, so this skip must not fire the hook a second time.
        cutscene.Skip();
        w.RunFor(1f);

        Assert.Equal(1, ended);
        Assert.False(cutscene.IsPlaying);
        // Brings the time since the film's end to about 3.7 s, enough for the glide back and for
        // the container to be put away.
        w.RunFor(2.5f);
        Assert.False(container.ActiveInHierarchy);
        Assert.NotSame(cutscene.View, Camera.Current);
        Assert.False(cutscene.Sound.IsPlaying);
    }
}
