/*
 * Plays the cutscenes of the real levels inside a headless JungleLevel and checks what a player
 * would notice. One test samples the actors while a film runs; two others skip a film and follow
 * what comes after it. Start does the shared work: it brings the level to the point where its film
 * plays and returns the player, so a test can begin reading the film at once. Times after Skip are
 * counted in simulated seconds, so the order of the RunFor calls matters.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>The films of the real levels: their actors stand clear of the level, and the view comes back without a gap.</summary>
public class FilmTests
{
    /// <summary>
    /// The slot is an index into cutScenes_, not a level number: level 7's film sits in slot 3.
    /// </summary>
    private static ScriptedCutscene Film(JungleLevel w, int slot) => (ScriptedCutscene)w.Manager.cutScenes_[slot].GetComponent<CutscenePlayer>();

    // Level 1's film starts when the wolf has drunk; the others play as the level opens.
    private static ScriptedCutscene Start(JungleLevel w, int level, int slot)
    {
        var film = Film(w, slot);
        if (level == 1)
        {
            w.Click("MyObjective_Off");
            w.Wolf.Transform.Position = JungleTerrain.Ground(JungleTerrain.LakeCentre);
            w.Step();
            // Down must report true, or the wolf never starts to drink and the wait below runs
            // out.
            Assert.True(Engine.Controls.Down("IsThirstBtnDown"));
        }
        // At 60 frames a second this allows 10 s. Level 1 needs much of it, since drinking comes
        // before its film.
        for (int frame = 0; frame < 600 && !film.IsPlaying; frame++) w.Step();
        Assert.True(film.IsPlaying);
        return film;
    }

    public static TheoryData<int, int> Films => new() { { 1, 0 }, { 3, 1 }, { 5, 2 }, { 7, 3 }, { 9, 4 } };

    [Theory]
    [MemberData(nameof(Films))]
    public void A_films_actors_never_stand_in_a_level_creature_or_a_solid(int level, int slot)
    {
        using var w = JungleLevel.Play(level);
        var film = Start(w, level, slot);
        var container = w.Manager.cutScenes_PArent[slot].Transform;
        // An actor is a direct child of the container with a mesh somewhere beneath it; children
        // that carry a Canvas are left out.
        var actors = Enumerable.Range(0, container.ChildCount).Select(container.GetChild)
            .Where(t => t.GetComponentInChildren<MeshRenderer>() != null && t.GetComponent<Canvas>() == null).ToArray();
        // Without this floor an empty list would let the loops below pass with nothing checked.
        Assert.True(actors.Length >= 3);

        while (film.IsPlaying)
        {
            w.Step(5);
            // Gathered anew for every sample, because animals move and may be switched on during
            // the film. The film's own cast and the wolf are left out.
            var creatures = EngineObject.FindObjectsOfType<Animator>().Select(a => a.Transform)
                .Where(t => t.Root != container && !t.Root.GameObject.CompareTag("Player")).ToArray();
            foreach (var actor in actors)
            {
                var at = actor.Position;
                // Measured on the ground plane, so a difference in height cannot hide an overlap.
                var crowded = creatures.FirstOrDefault(c => Vector2.Distance(new(c.Position.X, c.Position.Z), new(at.X, at.Z)) < 1.5f);
                Assert.True(crowded == null, $"{actor.Name} stands in {crowded?.Name} at {at}, {film.PlayTime:F1} s into the film");
                // The sphere reaches from 0.4 to 1.0 above the actor's position, which keeps it
                // off level ground underfoot.
                var solid = Physics.OverlapSphere(at + new Vector3(0, 0.7f, 0), 0.3f, WolfView.SolidLayers, QueryTriggerInteraction.Ignore)
                    .FirstOrDefault(c => c.Transform.Root != container);
                Assert.True(solid == null, $"{actor.Name} stands in {solid?.Name} at {at}, {film.PlayTime:F1} s into the film");
            }
        }
    }

    [Fact]
    public void After_level_1s_film_its_friend_waits_where_the_film_showed_him()
    {
        using var w = JungleLevel.Play(1);
        var friend = w.Rules.frined_1;
        var film = Start(w, 1, 0);
        Assert.False(friend.ActiveSelf);
        film.Skip();
        w.RunFor(3.2f);
        Assert.True(friend.ActiveInHierarchy);
        Assert.Equal(JungleTerrain.Ground(LevelTable.For(1).Rescue.Value), friend.Transform.Position, new VectorNear(0.5f));
    }

    [Fact]
    public void Level_3s_film_glides_back_to_the_wolf_and_hands_over_to_the_objective_without_a_still_frame()
    {
        using var w = JungleLevel.Play(3);
        var film = Start(w, 3, 1);
        var chase = Camera.Main;
        film.Skip();

        // Each half second the view moves on, until it stands where the game's view stands.
        var seen = new List<Vector3>();
        for (int i = 0; i < 6; i++)
        {
            // Six runs of 0.49 s end at about 2.94 s, just before the handover; the extra 0.1 s
            // further down crosses it.
            w.RunFor(0.49f);
            seen.Add(Camera.Current.Transform.Position);
        }
        for (int i = 1; i < seen.Count; i++) Assert.True(Vector3.Distance(seen[i - 1], seen[i]) > 0.05f, $"still between {i - 1} and {i}");
        Assert.Same(film.View, Camera.Current);
        Assert.Equal(chase.Transform.Position, film.View.Transform.Position, new VectorNear(0.3f));
        // A dot product of 0.98 allows the two views to differ by about 11 degrees.
        Assert.True(Vector3.Dot(chase.Transform.Forward, film.View.Transform.Forward) > 0.98f);

        w.RunFor(0.1f);
        Assert.Same(chase, Camera.Current);
        // The level's own steps: the objective 1.5 s after the film is put away.
        w.RunFor(1.5f);
        Assert.True(w.Pause.objectivePanel.ActiveSelf);
    }
}
