using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Plays a <see cref="CutsceneScript"/>: its own camera takes the view at once, actors walk their paths,
/// captions and sounds come on cue, and at the end <see cref="CutscenePlayer.onFinished"/> is called once.
/// Skipping (Space, Enter or the "Skip" control) jumps to the end. Everything it shows lives in its container.
/// </summary>
public sealed class ScriptedCutscene : CutscenePlayer
{
    public CutsceneScript Script = new();
    public Camera View;
    public Text Caption;
    public GameObject Overlay;
    public AudioSource Sound;

    private float _time;
    private int _nextCue;
    private bool _playing;
    private bool _finished;

    public bool IsPlaying => _playing;

    public float PlayTime => _time;

    public override void Play()
    {
        _time = 0f;
        _nextCue = 0;
        _playing = true;
        _finished = false;
        if (View != null) View.GameObject.SetActive(true);
        if (Overlay != null) Overlay.SetActive(true);
        Show();
    }

    /// <summary>Jumps to the end: the last frame shows and the hook is called, once.</summary>
    public void Skip()
    {
        if (!_playing) return;
        _time = Script.Length;
        Show();
        Finish();
    }

    protected override void Update()
    {
        if (!_playing) return;
        _time += Time.DeltaTime;
        Show();
        if (_time >= Script.Length) Finish();
    }

    private void Show()
    {
        var (position, look) = Script.CameraAt(_time);
        if (View != null)
        {
            View.Transform.Position = position;
            View.Transform.LookAt(look);
        }
        foreach (var move in Script.Moves) Pose(move);
        if (Caption != null) Caption.Value = Script.CaptionAt(_time);
        while (_nextCue < Script.Cues.Count && Script.Cues[_nextCue].At <= _time)
        {
            var cue = Script.Cues[_nextCue++];
            // Cues passed over by a skip stay silent.
            if (Sound != null && cue.Clip != null && _time < Script.Length) Sound.PlayOneShot(cue.Clip, cue.Volume);
        }
    }

    private void Pose(ActorMove move)
    {
        if (move.Actor == null || _time < move.Start) return;
        float u = MathX.InverseLerp(move.Start, move.End, _time);
        move.Actor.Position = Vector3.Lerp(move.From, move.To, u);
        var heading = MathX.Flat(move.To - move.From);
        if (heading.LengthSquared() > 1e-4f) move.Actor.Rotation = MathX.LookRotation(heading, Vector3.UnitY);
        var animator = move.Actor.GameObject.GetComponent<Animator>();
        if (animator != null && animator.HasParameter(AnimalMotion.Speed))
            animator.SetFloat(AnimalMotion.Speed, u < 1f ? Vector3.Distance(move.From, move.To) / MathF.Max(0.1f, move.End - move.Start) : 0f);
    }

    private void Finish()
    {
        _playing = false;
        if (Overlay != null) Overlay.SetActive(false);
        if (_finished) return;
        _finished = true;
        onFinished?.Invoke();
    }

    // The container going takes the camera and actors; the sound stops with it.
    protected override void OnDisable()
    {
        _playing = false;
        if (Sound != null) Sound.Stop();
    }
}
