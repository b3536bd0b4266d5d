/*
 * Checks that scenes with the same jungle shape share their ground and tree meshes, while the demo
 * scene, with its own clearing, gets different ones. One world loads the gameplay, free mode, demo
 * and gameplay scenes in turn, and each stage is compared with what the first load captured, so
 * the order of loads matters.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class JungleLandTests
{
    private static Mesh[] GroundChunks()
        => [.. EngineObject.FindObjectsOfType<MeshRenderer>().Where(r => r.Mesh.Name == "GroundChunk").Select(r => r.Mesh)];

    private static Mesh Trees() => EngineObject.FindObjectsOfType<InstanceBatch>().Single(b => b.Name == "CanopyTrees").Mesh;

    [Fact]
    public void Every_level_stands_on_one_land_made_once_and_a_jungle_of_another_shape_gets_land_of_its_own()
    {
        using var w = GameWorld.At(GamePlayScene.Name);
        var chunks = GroundChunks();
        var trees = Trees();
        Assert.Equal(16, chunks.Length);
        // Read before the demo loads, because the same call gives another height while the demo's
        // clearing is in force.
        float inTheDemoClearing = JungleTerrain.HeightAt(PlatformDemoScene.Clearing.X, PlatformDemoScene.Clearing.Y);

        w.Host.Scenes.LoadNow(GamePlayScene.FreeModeName);
        // Compares by reference: equal but rebuilt chunks would fail here.
        Assert.Equal(chunks, GroundChunks(), ReferenceEqualityComparer.Instance);
        Assert.Same(trees, Trees());

        // The demo's clearing is one more level ground: the height function and the land follow it.
        w.Host.Scenes.LoadNow(PlatformDemoScene.Name);
        Assert.DoesNotContain(GroundChunks(), chunk => chunks.Contains(chunk));
        float levelled = JungleTerrain.HeightAt(PlatformDemoScene.Clearing.X, PlatformDemoScene.Clearing.Y);
        Assert.Equal(1.3f, levelled, 3);
        Assert.NotEqual(inTheDemoClearing, levelled);

        w.Host.Scenes.LoadNow(GamePlayScene.Name);
        Assert.Equal(inTheDemoClearing, JungleTerrain.HeightAt(PlatformDemoScene.Clearing.X, PlatformDemoScene.Clearing.Y));
        // Compares vertices only, so the land may be rebuilt on return as long as its shape is the
        // same.
        Assert.Equal(chunks.Select(c => c.Vertices), GroundChunks().Select(c => c.Vertices));
        Assert.Equal(0, w.Host.Log.ErrorCount);
    }
}
