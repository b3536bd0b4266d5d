namespace Howlwood.Engine;

/// <summary>
/// Fades a whole branch of the UI together: everything under it is drawn at <see cref="Alpha"/> times its own
/// opacity. A faded branch still takes the pointer and its keys; only its look changes.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>From 0 (invisible) to 1 (as drawn).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }
}
