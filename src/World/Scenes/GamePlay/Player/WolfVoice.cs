using Howlwood.Game;

namespace Howlwood.World;

/// <summary>The wolf's cry as it dies, once, on the wolf's own audio source.</summary>
public sealed class WolfVoice : Behaviour
{
    public AudioClip DeathCry;
    private bool _cried;

    protected override void Update()
    {
        if (_cried || !My_AnimationHandler.isDeathTrue) return;
        _cried = true;
        if (DeathCry != null) GetComponent<AudioSource>()?.PlayOneShot(DeathCry);
    }
}
