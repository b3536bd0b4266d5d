using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The demo's operations, one per control, and the read-outs that follow the herd. The music slider drives the
/// sound player's music source, the one that outlives the scene.
/// </summary>
public sealed class PlatformDemoHandler : Behaviour
{
    public DemoHerd herd;
    public DemoEffects effects;
    public Text status;
    public Image progressRing;
    public Slider musicSlider;
    public Text musicValue;

    private SoundController _sound;

    protected override void Start()
    {
        _sound = FindObjectOfType<SoundController>();
        _sound?.InGamePlay();
        if (_sound?.audioLoop != null) musicSlider.SetValueWithoutNotify(_sound.audioLoop.Volume);
        ShowVolume();
    }

    public void SendHerd()
    {
        _sound?.ButtonClickPlay();
        herd.SendToNextSpot();
    }

    public void CallHerd()
    {
        _sound?.ButtonClickPlay();
        herd.Call();
    }

    public void SetRunning(bool on)
    {
        _sound?.ButtonClickPlay();
        herd.Running = on;
    }

    public void ShowParticles(bool on)
    {
        _sound?.ButtonClickPlay();
        effects.Show(on);
    }

    public void MusicVolume(float volume)
    {
        if (_sound?.audioLoop != null) _sound.audioLoop.Volume = volume;
        ShowVolume();
    }

    public void BackButtonPressed()
    {
        _sound?.ButtonClickPlay();
        SceneManager.LoadScene(MainMenuScene.Name);
    }

    protected override void Update()
    {
        status.Value = herd.Moving
            ? $"{(herd.Running ? "Running" : "Walking")} to {herd.SpotName}\n{herd.Remaining:0} m to go"
            : $"Grazing at {herd.SpotName}";
        progressRing.FillAmount = herd.Progress;
    }

    private void ShowVolume() => musicValue.Value = $"{MathF.Round(musicSlider.Value * 100)}%";
}
