using Howlwood.Game;

namespace Howlwood.World;

/// <summary>Fills the start-up loader's bar over its animation time, in game time like the loader's own wait.</summary>
public sealed class LoadingBar : Behaviour
{
    public KeltoStartLoading Loader;
    public Image Fill;

    private float _elapsed;

    protected override void Start() => Fill.FillAmount = 0f;

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        Fill.FillAmount = Loader.AnimationTime > 0f ? _elapsed / Loader.AnimationTime : 1f;
    }
}
