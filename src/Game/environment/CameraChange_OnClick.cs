using System.Collections;

namespace Howlwood.Game;

/// <summary>
/// Steps through the gameplay views with the HUD's view button, and keeps the level's rhythm: a rain shower
/// every two minutes followed by falling leaves, and the in-game music started afresh every 30 s.
/// </summary>
public class CameraChange_OnClick : Behaviour
{
    private const float FirstRain = 60f;
    private const float RainPeriod = 120f;
    private const float SpellLength = 30f;
    private const float FirstMusic = 1f;
    private const float MusicPeriod = 30f;

    // A wait holds only its length, so the one made here serves every shower.
    private static readonly WaitForSeconds Spell = new(SpellLength);

    public GameObject[] cameras;
    public int cameraNo;
    public GameObject rainAffect;
    public GameObject leafAffect;
    public SoundController soundController;

    protected override void Start()
    {
        soundController = FindObjectOfType<SoundController>();
        Debug.Log(LevelController.SelectedLevel);
        cameraNo = 1;
        InvokeRepeating(RainStarter, FirstRain, RainPeriod);
        InvokeRepeating(MusicChange, FirstMusic, MusicPeriod);
    }

    /// <summary>Moves <paramref name="index"/> views on and shows that view alone; the button passes 1.</summary>
    public void ChangeCamera(int index)
    {
        if (soundController != null) soundController.ButtonClickPlay();
        cameraNo += index;
        int count = cameras?.Length ?? 0;
        for (int i = 0; i < count; i++) SceneObject.Show(cameras[i], i == cameraNo - 1);
        if (cameraNo >= count) cameraNo = 0;
    }

    private void RainStarter() => StartCoroutine(StartRaining());

    private IEnumerator StartRaining()
    {
        if (soundController != null) soundController.RainSound();
        SceneObject.Show(rainAffect, true);
        SceneObject.Show(leafAffect, false);
        yield return Spell;
        if (soundController != null) soundController.StopSoundPlay();
        SceneObject.Show(rainAffect, false);
        SceneObject.Show(leafAffect, true);
        yield return Spell;
        SceneObject.Show(leafAffect, false);
        SceneObject.Show(rainAffect, false);
    }

    private void MusicChange()
    {
        if (soundController != null) soundController.InGamePlay();
    }
}
