using Howlwood.Game;

namespace Howlwood.World;

/// <summary>The demo's particle effects: the jungle's campfire with its sparks and smoke, and leaves falling over the clearing.</summary>
public sealed class DemoEffects : Behaviour
{
    public ParticleSystem[] Systems = [];

    public bool Showing { get; private set; } = true;

    public static DemoEffects Build(Vector2 fire, Vector3 clearing)
    {
        var go = new GameObject("Effects");
        Campfires.Build(go.Transform, [fire]);
        var leaves = new GameObject("Leaves", go.Transform);
        leaves.Transform.Position = clearing + new Vector3(0, 9f, 0);
        ParticlePresets.FallingLeaves(leaves, 26f).Play();

        var effects = go.AddComponent<DemoEffects>();
        effects.Systems = go.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        return effects;
    }

    /// <summary>Starts or stops every effect; particles in flight live out their lives.</summary>
    public void Show(bool on)
    {
        Showing = on;
        foreach (var system in Systems)
        {
            if (on) system.Play();
            else system.Stop();
        }
        if (on) FindObjectOfType<SoundController>()?.FireSound();
    }
}
