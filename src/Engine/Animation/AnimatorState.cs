namespace Howlwood.Engine;

/// <summary>One playable state of a controller: a clip and its playback speed.</summary>
public sealed class AnimatorState(string name, AnimationClip clip, float speed)
{
    public string Name { get; } = name;
    public AnimationClip Clip { get; } = clip;
    public float Speed { get; } = speed;
}
