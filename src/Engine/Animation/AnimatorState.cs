namespace Howlwood.Engine;

/// <summary>One playable state of a controller: a clip and its playback speed.</summary>
public sealed class AnimatorState(string name, AnimationClip clip, float speed)
{
    /// <summary>The state's name, as rules name it.</summary>
    public string Name { get; } = name;
    /// <summary>The clip the state plays.</summary>
    public AnimationClip Clip { get; } = clip;
    /// <summary>How fast the clip plays, 1 for normal.</summary>
    public float Speed { get; } = speed;
}
