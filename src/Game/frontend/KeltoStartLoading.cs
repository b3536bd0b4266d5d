namespace Howlwood.Game;

/// <summary>The start-up loading screen: lets its animation play, then loads <see cref="SceneToLoad"/>.</summary>
public class KeltoStartLoading : Behaviour
{
    public string SceneToLoad = "MainMenu";
    public float AnimationTime = 1.0f;

    // A short pause after the animation so its last frame is seen.
    private const float Linger = 0.2f;

    protected override void Start() => Invoke(StartLoading, AnimationTime + Linger);

    public void StartLoading() => SceneManager.LoadScene(SceneToLoad);
}
