namespace Howlwood.Game;

/// <summary>
/// Plays one cutscene of the gameplay scene. The game only starts it; the cutscene runs to its end by itself
/// and then calls <see cref="onFinished"/> once, which the scene binds to the matching hook of
/// <see cref="CutSceneCompleteHandler"/>.
/// </summary>
public abstract class CutscenePlayer : Behaviour
{
    /// <summary>Called once, with no arguments, when the cutscene has played through.</summary>
    public Action onFinished;

    /// <summary>Starts the cutscene from its beginning and takes over the view and sound at once.</summary>
    public abstract void Play();
}
