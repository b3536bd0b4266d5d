using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Plays a <see cref="CutsceneScript"/>: its own camera takes the view at once, actors walk their paths,
/// captions and sounds come on cue, and at the end <see cref="CutscenePlayer.onFinished"/> is called once.
/// Skipping (Space, Enter or the "Skip" control) jumps to the end. Everything it shows lives in its container.
/// After the end its camera glides back to the game's own view over <see cref="HandBackSeconds"/>, the time the
/// level takes to put the container away, so the film hands over without a still frame or a cut. Level objects
/// that would stand where its actors stand are hidden while it plays and come back with the level's view.
/// </summary>
public sealed class ScriptedCutscene : CutscenePlayer
{
    public CutsceneScript Script = new();
    public Camera View;
    public Text Caption;
    public GameObject Overlay;
    public AudioSource Sound;

    /// <summary>How long the camera takes to glide back to the game's view once the film is over.</summary>
    public float HandBackSeconds = 3f;

    /// <summary>Level objects standing where the film's actors stand: hidden from the start of the film until its container goes.</summary>
    public GameObject[] HiddenWhilePlaying = [];

    private float _time;
    private int _nextCue;
    private bool _playing;
    private bool _finished;
    private bool _handingBack;
    private float _handBackTime;
    private (Vector3 Position, Vector3 Look) _handBackFrom, _handBackTo;
    private readonly List<GameObject> _hidden = new();

    public bool IsPlaying => _playing;

    public float PlayTime => _time;

    public override void Play()
    {
        _time = 0f;
        _nextCue = 0;
        _playing = true;
        _finished = false;
        _handingBack = false;
        foreach (var standIn in HiddenWhilePlaying)
            if (standIn != null && standIn.ActiveSelf)
            {
                standIn.SetActive(false);
                _hidden.Add(standIn);
            }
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
        if (_handingBack) HandBack();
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
        StartHandBack();
        onFinished?.Invoke();
    }

    // From the film's last pose to wherever the game's own view stands (the wolf stands still while it waits).
    private void StartHandBack()
    {
        var game = Camera.Main;
        if (View == null || game == null) return;
        _handBackFrom = Script.CameraAt(_time);
        var eye = game.Transform.Position;
        _handBackTo = (eye, eye + game.Transform.Forward * Vector3.Distance(_handBackFrom.Position, _handBackFrom.Look));
        _handBackTime = 0f;
        _handingBack = true;
    }

    private void HandBack()
    {
        _handBackTime += Time.DeltaTime;
        float u = MathX.SmoothStep(MathX.InverseLerp(0f, HandBackSeconds, _handBackTime));
        View.Transform.Position = Vector3.Lerp(_handBackFrom.Position, _handBackTo.Position, u);
        View.Transform.LookAt(Vector3.Lerp(_handBackFrom.Look, _handBackTo.Look, u));
        if (u >= 1f) _handingBack = false;
    }

    // The container going takes the camera and actors, and gives the level back what the film hid; the sound stops with it.
    protected override void OnDisable()
    {
        _playing = false;
        _handingBack = false;
        foreach (var standIn in _hidden) standIn.SetActive(true);
        _hidden.Clear();
        if (Sound != null) Sound.Stop();
    }
}
