namespace Howlwood.Engine.Raylib;

/// <summary>
/// What one frame draws, gathered in a single walk over the host's objects: live renderers,
/// instance batches, particle systems, root canvases, the sun and the camera. The lists are reused from frame to frame.
/// </summary>
internal sealed class FrameScene
{
    public readonly List<MeshRenderer> Renderers = new();
    public readonly List<InstanceBatch> Batches = new();
    public readonly List<Canvas> Canvases = new();
    public readonly List<ParticleSystem> Particles = new();

    /// <summary>The first live directional light, or null to use the scene's sun settings.</summary>
    public Light Sun { get; private set; }

    /// <summary>The live camera of highest depth (the later one on a tie), or null.</summary>
    public Camera Camera { get; private set; }

    public RenderSettingsState Settings { get; private set; }

    public void Collect(EngineHost host)
    {
        Renderers.Clear();
        Batches.Clear();
        Canvases.Clear();
        Particles.Clear();
        Sun = null;
        Camera = null;
        // The active scene's look, not that of a scene still being built in the background.
        Settings = host.Scenes.ActiveScene?.Render ?? host.PersistentScene.Render;

        var objects = host.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.ActiveInHierarchy) continue;
            var components = go.AllComponents;
            for (int j = 0; j < components.Count; j++)
            {
                switch (components[j])
                {
                    case MeshRenderer r when r.IsVisible: Renderers.Add(r); break;
                    case InstanceBatch b when b.Enabled && !b.Destroyed && b.Mesh != null && b.Material != null: Batches.Add(b); break;
                    case ParticleSystem p when p.IsActiveAndEnabled && p.Count > 0: Particles.Add(p); break;
                    case Canvas c when c.IsActiveAndEnabled && c.IsRoot: Canvases.Add(c); break;
                    case Camera cam when cam.IsActiveAndEnabled && (Camera == null || cam.Depth >= Camera.Depth): Camera = cam; break;
                    case Light l when l.IsActiveAndEnabled && Sun == null: Sun = l; break;
                }
            }
        }
        // Stable: canvases of equal order keep creation order.
        SortStable(Canvases, (a, b) => a.SortOrder.CompareTo(b.SortOrder));
    }

    private static void SortStable<T>(List<T> list, Comparison<T> compare)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
