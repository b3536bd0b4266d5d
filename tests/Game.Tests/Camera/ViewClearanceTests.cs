using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>In the real jungle no view ends inside a solid, and the plants between a view and the wolf turn see-through.</summary>
public class ViewClearanceTests
{
    private const int SolidLayers = ~((1 << 2) | (1 << 4) | (1 << 8));

    private static string SolidAt(Vector3 eye, GameObject wolf) =>
        Physics.OverlapSphere(eye, 0.05f, SolidLayers, QueryTriggerInteraction.Ignore)
            .Select(c => c.GameObject).FirstOrDefault(g => g.Transform.Root != wolf.Transform)?.Name;

    private static void Face(JungleLevel w, Vector3 at, float yaw)
    {
        w.Wolf.Transform.Position = at;
        w.Wolf.Transform.EulerAngles = new Vector3(0, yaw, 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void With_the_den_behind_the_wolf_every_view_stays_out_of_the_stone(int view)
    {
        using var w = JungleLevel.Play(1);
        w.Click("MyObjective_Off");
        for (int i = 0; i < view; i++) w.Click("ChangeCamera 1");
        // At the den's mouth, facing out: each view's place is inside the boulders.
        var mouth = JungleTerrain.Ground(LevelTable.Den) + Vector3.Transform(new Vector3(0, 0, 3.2f), MathX.Euler(0, LevelTable.DenYaw, 0));
        for (int turn = 0; turn < 8; turn++)
        {
            Face(w, JungleTerrain.Ground(mouth.X, mouth.Z), LevelTable.DenYaw + (turn - 4) * 10f);
            for (int frame = 0; frame < 40; frame++)
            {
                w.Step();
                var eye = Camera.Current.Transform.Position;
                Assert.Null(SolidAt(eye, w.Wolf));
                Assert.True(eye.Y > JungleTerrain.HeightAt(eye.X, eye.Z), $"view under the ground at {eye}");
            }
        }
    }

    [Fact]
    public void Circling_the_rocks_and_trees_the_chase_view_never_ends_inside_one()
    {
        using var w = JungleLevel.Play(10);
        w.Click("MyObjective_Off");
        // Every solid of the planting in turn, the wolf just past it and walking on.
        var solids = GameObject.Find("Jungle/Obstacles").Transform;
        int checkedSolids = 0;
        for (int i = 0; i < solids.ChildCount && checkedSolids < 60; i += 7, checkedSolids++)
        {
            var solid = solids.GetChild(i).Position;
            Face(w, JungleTerrain.Ground(solid.X, solid.Z + 2.5f), 0f);
            w.Host.Input.InjectedKeys.Add(KeyCode.W);
            for (int frame = 0; frame < 20; frame++)
            {
                w.Step();
                var eye = Camera.Current.Transform.Position;
                Assert.True(SolidAt(eye, w.Wolf) == null, $"{SolidAt(eye, w.Wolf)} at {eye}, wolf {w.Wolf.Transform.Position}, frame {frame}");
            }
            w.Host.Input.InjectedKeys.Remove(KeyCode.W);
        }
    }

    // The lens inside the bush, and beside it, where its leaves would fill half the picture.
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void A_bush_round_the_lens_fades_while_it_stands_there_and_comes_back_after(float aside)
    {
        using var w = JungleLevel.Play(2);
        w.Click("MyObjective_Off");
        var bushes = GameObject.Find("Jungle/Bushes").GetComponent<InstanceBatch>();
        // A big bush on open ground, and the close view, whose lens sits at a bush's height.
        int bush = Enumerable.Range(0, bushes.Transforms.Count)
            .Where(i => JungleBounds.Edge - MathF.Abs(bushes.Transforms[i].Translation.Z) > 20f && JungleTerrain.IsDry(bushes.Transforms[i].Translation.X + 2f, bushes.Transforms[i].Translation.Z + 3.2f))
            .MaxBy(i => bushes.Transforms[i].M11 * bushes.Transforms[i].M11 + bushes.Transforms[i].M13 * bushes.Transforms[i].M13);
        var at = bushes.Transforms[bush].Translation;
        w.Click("ChangeCamera 1");
        w.Click("ChangeCamera 1");

        // The wolf just in front of the bush, facing away: the view looks at it from the leaves.
        Face(w, JungleTerrain.Ground(at.X + aside, at.Z + 3.2f), 0f);
        w.RunFor(1f);
        Assert.True(bushes.Opacity.TryGetValue(bush, out float faded) && faded < 0.2f, $"opacity {faded}");

        Face(w, JungleTerrain.Ground(at.X, at.Z + 30f), 0f);
        w.RunFor(1f);
        Assert.False(bushes.Opacity.ContainsKey(bush));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, true)]
    [InlineData(-2f, 0f, 2f, true)]
    [InlineData(0f, 2f, 1f, false)]
    [InlineData(3f, 0f, 1.5f, false)]
    public void A_sight_line_fades_what_it_crosses_or_starts_inside(float fromX, float fromY, float toX, bool crosses)
    {
        var box = new BoundingBox(new Vector3(-1f), new Vector3(1f));
        Assert.Equal(crosses, FoliageFade.Crosses(box, new Vector3(fromX, fromY, 0f), new Vector3(toX, fromY, 0f)));
    }
}
