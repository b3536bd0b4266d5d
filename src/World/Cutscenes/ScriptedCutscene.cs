using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Plays a <see cref="CutsceneScript"/>: its own camera takes the view at once, actors walk their paths,
/// captions and sounds come on cue, and at the end <see cref="CutscenePlayer.onFinished"/> is called once.
/// Skipping (Space, Enter or the "Skip" control) jumps to the end. Everything it shows lives in its container.
/// After the end its camera glides back to the game's own view over <see cref="handBackSeconds"/>, the time the
/// level takes to put the container away, so the film hands over without a still frame or a cut. Level objects
/// that would stand where its actors stand are hidden while it plays and come back with the level's view.
/// </summary>
public sealed class ScriptedCutscene : CutscenePlayer
{
    public CutsceneScript script = new();
    public Camera view;
    public Text caption;
    public GameObject overlay;
    public AudioSource sound;

    /// <summary>How long the camera takes to glide back to the game's view once the film is over.</summary>
    public float handBackSeconds = 3f;

    /// <summary>Level objects standing where the film's actors stand: hidden from the start of the film until its container goes.</summary>
    public GameObject[] hiddenWhilePlaying = [];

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
        foreach (var standIn in hiddenWhilePlaying)
            if (standIn != null && standIn.ActiveSelf)
            {
                standIn.SetActive(false);
                _hidden.Add(standIn);
            }
        if (view != null) view.GameObject.SetActive(true);
        if (overlay != null) overlay.SetActive(true);
        Show();
    }

    /// <summary>Jumps to the end: the last frame shows and the hook is called, once.</summary>
    public void Skip()
    {
        if (!_playing) return;
        _time = script.Length;
        Show();
        Finish();
    }

    protected override void Update()
    {
        if (_handingBack) HandBack();
        if (!_playing) return;
        _time += Time.DeltaTime;
        Show();
        if (_time >= script.Length) Finish();
    }

    private void Show()
    {
        var (position, look) = script.CameraAt(_time);
        if (view != null)
        {
            view.Transform.Position = position;
            view.Transform.LookAt(look);
        }
        foreach (var move in script.Moves) Pose(move);
        if (caption != null) caption.Value = script.CaptionAt(_time);
        while (_nextCue < script.Cues.Count && script.Cues[_nextCue].At <= _time)
        {
            var cue = script.Cues[_nextCue++];
            // Cues passed over by a skip stay silent.
            if (sound != null && cue.Clip != null && _time < script.Length) sound.PlayOneShot(cue.Clip, cue.Volume);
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
        if (overlay != null) overlay.SetActive(false);
        if (_finished) return;
        _finished = true;
        StartHandBack();
        onFinished?.Invoke();
    }

    // From the film's last pose to wherever the game's own view stands (the wolf stands still while it waits).
    private void StartHandBack()
    {
        var game = Camera.Main;
        if (view == null || game == null) return;
        _handBackFrom = script.CameraAt(_time);
        var eye = game.Transform.Position;
        _handBackTo = (eye, eye + game.Transform.Forward * Vector3.Distance(_handBackFrom.Position, _handBackFrom.Look));
        _handBackTime = 0f;
        _handingBack = true;
    }

    private void HandBack()
    {
        _handBackTime += Time.DeltaTime;
        float u = MathX.SmoothStep(MathX.InverseLerp(0f, handBackSeconds, _handBackTime));
        view.Transform.Position = Vector3.Lerp(_handBackFrom.Position, _handBackTo.Position, u);
        view.Transform.LookAt(Vector3.Lerp(_handBackFrom.Look, _handBackTo.Look, u));
        if (u >= 1f) _handingBack = false;
    }

    // The container going takes the camera and actors, and gives the level back what the film hid; the sound stops with it.
    protected override void OnDisable()
    {
        _playing = false;
        _handingBack = false;
        foreach (var standIn in _hidden) standIn.SetActive(true);
        _hidden.Clear();
        if (sound != null) sound.Stop();
    }
}
