using Howlwood.Game;

namespace Howlwood.GameCrashWriter;

/// <summary>
/// Counts the completions of this playthrough under <see cref="Key"/>, written in the frame the
/// level-complete panel opens, which is the frame that pays the stars: the two belong to one commit.
/// </summary>
internal sealed class CompletionRecorder : Behaviour
{
    public const string Key = "LevelsCompleted";

    public Pause Pause;

    private bool _recorded;

    protected override void LateUpdate()
    {
        if (_recorded || Pause == null || !Pause.gameComplete.ActiveSelf) return;
        _recorded = true;
        PlayerPrefs.SetInt(Key, PlayerPrefs.GetInt(Key) + 1);
    }
}
