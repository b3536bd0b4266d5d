using System.Collections;

namespace Howlwood.Game;

/// <summary>Shows the splash for three seconds of game time, then the main menu.</summary>
public class SplashScreen : Behaviour
{
    private const float ShowSeconds = 3f;

    protected override void Start() => StartCoroutine(ShowThenLoadMenu());

    private IEnumerator ShowThenLoadMenu()
    {
        yield return new WaitForSeconds(ShowSeconds);
        SceneManager.LoadScene("MainMenu");
    }
}
