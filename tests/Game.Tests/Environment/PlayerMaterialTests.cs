/*
 * Checks that ChangePlayerMaterial dresses the wolf in the coat stored under "SelectedDragon".
 * WolfScene stores the choice, loads a scene with a three-part wolf and steps once, and Worn then
 * reads the material of each part by name. Parts that wear the coat must change together while the
 * eye keeps its own material.
 */
namespace Howlwood.Game.Tests;

public class PlayerMaterialTests
{
    private static readonly Material SceneCoat = new("Scene coat", Color.Gray);
    private static readonly Material Eyes = new("Eyes", Color.Black);
    private static readonly Material[] Coats = Enumerable.Range(0, 4).Select(i => new Material($"Coat {i}", Color.White)).ToArray();

    /// <summary>A wolf of three parts, two wearing the coat, and the component that dresses it.</summary>
    private static GameWorld WolfScene(int? selected)
    {
        var w = new GameWorld();
        // With null nothing is stored, which is how the case without a choice is tested, and it
        // must give coat 0.
        if (selected is int value) PlayerPrefs.SetInt("SelectedDragon", value);
        w.Host.Scenes.Register("Test", () =>
        {
            var body = new GameObject("Wolf");
            Part(body, SceneCoat);
            Part(new GameObject("Head", body.Transform), SceneCoat);
            Part(new GameObject("Eye", body.Transform), Eyes);
            var dresser = new GameObject("Dresser").AddComponent<ChangePlayerMaterial>();
            dresser.eagle_ = body;
            dresser.newMaterials = Coats;
        });
        w.Host.Scenes.LoadNow("Test");
        w.Step();
        return w;
    }

    private static void Part(GameObject go, Material material) => go.AddComponent<MeshRenderer>().Material = material;

    private static Material[] Worn(string[] parts) => parts.Select(p => GameObject.Find(p).GetComponent<MeshRenderer>().Material).ToArray();

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(null, 0)]
    public void The_wolf_wears_the_coat_of_the_chosen_wolf_and_keeps_its_eyes(int? selected, int coat)
    {
        using var w = WolfScene(selected);
        // The parts are read in the order body, head, eye, so the eye's material comes last.
        Assert.Equal([Coats[coat], Coats[coat], Eyes], Worn(["Wolf", "Head", "Eye"]));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_choice_outside_the_four_wolves_leaves_the_scenes_coat(int selected)
    {
        // The coats have indexes 0 to 3, so 4 is the first value past the end and −1 the last
        // before the start.
        using var w = WolfScene(selected);
        Assert.Equal([SceneCoat, SceneCoat, Eyes], Worn(["Wolf", "Head", "Eye"]));
    }
}
