namespace Howlwood.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the rig under its object. Game code sets named parameters;
/// once per frame, after every LateUpdate and on scaled time, the <see cref="AnimationSystem"/> picks the
/// state from them, advances the clips and poses the parts, cross-fading between states (positions
/// blended straight, rotations spherically). Evaluating after LateUpdate means a parameter set anywhere in
/// the frame shows in that frame. A disabled animator is not evaluated, so its pose stays as it was.
/// A parameter the controller lacks is ignored, with one log line per name.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController _controller;
    private float[] _values = [];
    private HashSet<string> _warned = new();
    private Rig _rig;
    private int[][] _trackParts;
    private Vector3[] _offsets, _fromOffsets, _shownOffsets;
    private Quaternion[] _rotations, _fromRotations, _shownRotations;
    private int _state = -1;
    private int _from = -1;
    private float _stateTime, _fromTime, _fade, _fadeElapsed;
    private int _enteredPriority;
    // The last choice kept the state and read no trigger, so it stands until a parameter, the state or the rules
    // change: a resting creature's animator need not test its rules every frame.
    private bool _settled;
    private int _settledVersion;

    /// <summary>Playback speed multiplier for clips and cross-fades.</summary>
    public float Speed = 1f;

    /// <summary>A float parameter that further multiplies clip playback (for example a gait speed); null for none.</summary>
    public string SpeedParameter;

    /// <summary>Setting a controller resets the parameters to its defaults and starts over from its default state.</summary>
    public AnimatorController Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = value?.Parameters.Select(p => p.Default).ToArray() ?? [];
            _rig = null;
            _state = _from = -1;
            _settled = false;
        }
    }

    /// <summary>The parts this animator poses; null until its first evaluation.</summary>
    public Rig Rig => _rig;

    /// <summary>The name of the state playing (the one being faded into during a cross-fade), or null before the first evaluation.</summary>
    public string CurrentState => _state >= 0 ? _controller.States[_state].Name : null;

    /// <summary>Passes through the current state's clip: 0 at entry, 1 at the end of one pass, above 1 once a looping clip has wrapped.</summary>
    public float NormalizedTime => _state >= 0 ? _stateTime / _controller.States[_state].Clip.Length : 0f;

    /// <summary>Whether a cross-fade between states is running.</summary>
    public bool IsInTransition => _fade > 0f;

    /// <summary>Whether the controller has a parameter called <paramref name="name"/>.</summary>
    public bool HasParameter(string name) => _controller != null && _controller.ParameterIndex(name) >= 0;

    /// <summary>Sets bool parameter <paramref name="name"/>.</summary>
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Reads bool parameter <paramref name="name"/>.</summary>
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>Sets float parameter <paramref name="name"/>.</summary>
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    /// <summary>Reads float parameter <paramref name="name"/>.</summary>
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>Sets a trigger; it stays set until a rule that tests it is taken.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    /// <summary>Clears trigger <paramref name="name"/> before a rule takes it.</summary>
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    private void Set(string name, AnimatorParameterType type, float value)
    {
        int i = Lookup(name, type);
        if (i < 0 || _values[i] == value) return;
        _values[i] = value;
        _settled = false;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        int i = Lookup(name, type);
        return i >= 0 ? _values[i] : 0f;
    }

    private int Lookup(string name, AnimatorParameterType type)
    {
        int i = _controller?.ParameterIndex(name) ?? -1;
        if (i >= 0 && _controller.Parameters[i].Type == type) return i;
        if (_warned.Add(name))
            Debug.Log(i < 0
                ? $"Animator on {Name} has no parameter '{name}'"
                : $"Animator on {Name}: parameter '{name}' is a {_controller.Parameters[i].Type}, not a {type}");
        return -1;
    }

    /// <summary>
    /// Picks the state and advances by <paramref name="dt"/> seconds, then poses the rig when
    /// <paramref name="pose"/> says someone will see it: states, times and fades are what rules read, the pose only shows.
    /// </summary>
    internal void Evaluate(float dt, bool pose)
    {
        if (_controller == null || _controller.States.Count == 0) return;
        if (_rig == null) Bind();
        ChooseState();
        var states = _controller.States;
        float rate = Speed * (SpeedParameter != null ? GetFloat(SpeedParameter) : 1f);
        _stateTime += dt * rate * states[_state].Speed;
        if (_fade > 0f)
        {
            _fadeElapsed += dt * Speed;
            if (_from >= 0) _fromTime += dt * rate * states[_from].Speed;
        }
        bool fading = _fade > 0f && _fadeElapsed < _fade;
        if (!fading)
        {
            _fade = 0f;
            _from = -1;
        }
        if (pose) Pose(fading);
    }

    private void Pose(bool fading)
    {
        Sample(_state, _stateTime, _offsets, _rotations);
        if (fading)
        {
            if (_from >= 0) Sample(_from, _fromTime, _fromOffsets, _fromRotations);
            float w = _fadeElapsed / _fade;
            for (int i = 0; i < _rig.Count; i++)
            {
                _shownOffsets[i] = Vector3.Lerp(_fromOffsets[i], _offsets[i], w);
                _shownRotations[i] = Quaternion.Slerp(_fromRotations[i], _rotations[i], w);
            }
        }
        else
        {
            Array.Copy(_offsets, _shownOffsets, _rig.Count);
            Array.Copy(_rotations, _shownRotations, _rig.Count);
        }
        _rig.Apply(_shownOffsets, _shownRotations);
    }

    private void Bind()
    {
        _rig = Rig.Bind(Transform, _controller.Parts);
        int n = _rig.Count;
        _offsets = new Vector3[n];
        _fromOffsets = new Vector3[n];
        _shownOffsets = new Vector3[n];
        _rotations = new Quaternion[n];
        _fromRotations = new Quaternion[n];
        _shownRotations = new Quaternion[n];
        Array.Fill(_shownRotations, Quaternion.Identity);
        _trackParts = _controller.States.Select(s => s.Clip.Tracks.Select(t => _rig.IndexOf(t.Part)).ToArray()).ToArray();
    }

    private void ChooseState()
    {
        if (_settled && _settledVersion == _controller.Version) return;
        AnimatorRule best = null;
        foreach (var rule in _controller.RulesFrom(_state))
            if (Holds(rule))
            {
                best = rule;
                break;
            }
        int priority = best?.Priority ?? int.MinValue;
        if (_state >= 0)
        {
            var clip = _controller.States[_state].Clip;
            bool playingOnce = !clip.Loop && _stateTime < clip.Length;
            if (playingOnce && priority <= _enteredPriority) return;
        }
        int target = best?.StateIndex ?? _controller.DefaultStateIndex;
        // A trigger re-enters its state even when it is already playing; a held condition only keeps it.
        if (target == _state && !(best?.UsesTrigger ?? false))
        {
            (_settled, _settledVersion) = (true, _controller.Version);
            return;
        }
        _settled = false;
        if (best != null) ConsumeTriggers(best);
        Enter(target, best?.Fade ?? _controller.DefaultFade, priority);
    }

    private bool Holds(AnimatorRule rule)
    {
        foreach (var (p, condition) in rule.Conditions)
            if (!condition.Holds(_values[p])) return false;
        return true;
    }

    private void ConsumeTriggers(AnimatorRule rule)
    {
        foreach (var (p, _) in rule.Conditions)
            if (_controller.Parameters[p].Type == AnimatorParameterType.Trigger) _values[p] = 0f;
    }

    private void Enter(int state, float fade, int priority)
    {
        if (_state >= 0 && fade > 0f)
        {
            if (_fade > 0f)
            {
                // Interrupting a cross-fade: fade on from the pose as last shown.
                Array.Copy(_shownOffsets, _fromOffsets, _rig.Count);
                Array.Copy(_shownRotations, _fromRotations, _rig.Count);
                _from = -1;
            }
            else
            {
                _from = _state;
                _fromTime = _stateTime;
            }
            _fade = fade;
            _fadeElapsed = 0f;
        }
        else
        {
            _fade = 0f;
            _from = -1;
        }
        _state = state;
        _stateTime = 0f;
        _enteredPriority = priority;
    }

    private void Sample(int state, float time, Vector3[] offsets, Quaternion[] rotations)
    {
        Array.Clear(offsets);
        Array.Fill(rotations, Quaternion.Identity);
        var clip = _controller.States[state].Clip;
        float u = clip.ProgressAt(time);
        var parts = _trackParts[state];
        for (int t = 0; t < parts.Length; t++)
        {
            int i = parts[t];
            if (i < 0) continue;
            var pose = clip.Tracks[t].Sample(u);
            offsets[i] += pose.Offset;
            rotations[i] *= pose.Rotation;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => EngineHost.Current.GetSystem<AnimationSystem>()?.SwitchedOn(this, true);

    /// <inheritdoc/>
    protected internal override void OnDisable() => EngineHost.Current.GetSystem<AnimationSystem>()?.SwitchedOn(this, false);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _warned = new HashSet<string>();
        _rig = null;
        _state = _from = -1;
        _settled = false;
        _fade = 0f;
    }
}
