namespace Howlwood.World;

/// <summary>Greys the sky while the rain falls and clears it after, easing both ways so the sky never jumps.</summary>
public sealed class RainClouds : Behaviour
{
    public GameObject Rain;
    /// <summary>How grey the sky gets under a shower, 0..1.</summary>
    public float Overcast = 0.7f;
    /// <summary>Seconds the sky takes to cloud over or clear.</summary>
    public float EaseSeconds = 6f;

    protected override void Update()
    {
        var render = GameObject.Scene.Render;
        float target = Rain != null && Rain.ActiveInHierarchy ? Overcast : 0f;
        render.Overcast = MathX.MoveTowards(render.Overcast, target, Time.DeltaTime / EaseSeconds);
    }
}
