/*
 * Turns control events into calls on the herd, the effects and the sound controller, and polls the
 * herd each frame for the read-outs. Start finds the sound controller once for all handlers, which
 * skip sound when it is null. The herd and widgets must be assigned before Start and Update run.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The demo's operations, one per control, and the read-outs that follow the herd. The music slider drives the
/// sound player's music source, the one that outlives the scene.
/// </summary>
public sealed class PlatformDemoHandler : Behaviour
{
    public DemoHerd Herd;
    public DemoEffects Effects;
    public Text Status;
    public Image ProgressRing;
    public Slider MusicSlider;
    public Text MusicValue;

    private SoundController _sound;

    protected override void Start()
    {
        _sound = FindObjectOfType<SoundController>();
        _sound?.InGamePlay();
        // Set without notifying, so showing the current volume does not come back through
        // MusicVolume as a change.
        if (_sound?.audioLoop != null) MusicSlider.SetValueWithoutNotify(_sound.audioLoop.Volume);
        ShowVolume();
    }

    public void SendHerd()
    {
        _sound?.ButtonClickPlay();
        Herd.SendToNextSpot();
    }

    public void CallHerd()
    {
        _sound?.ButtonClickPlay();
        Herd.Call();
    }

    public void SetRunning(bool on)
    {
        _sound?.ButtonClickPlay();
        Herd.Running = on;
    }

    public void ShowParticles(bool on)
    {
        _sound?.ButtonClickPlay();
        Effects.Show(on);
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
        // Metres come from the animal with furthest to go, while the ring averages the herd.
        Status.Value = Herd.Moving
            ? $"{(Herd.Running ? "Running" : "Walking")} to {Herd.SpotName}\n{Herd.Remaining:0} m to go"
            : $"Grazing at {Herd.SpotName}";
        ProgressRing.FillAmount = Herd.Progress;
    }

    /// <summary>
    /// Reads the slider, not the source: 0.456 shows as 46%.
    /// </summary>
    private void ShowVolume() => MusicValue.Value = $"{MathF.Round(MusicSlider.Value * 100)}%";
}
