namespace Howlwood.Engine;

/// <summary>
/// What an animator can play, shared by every animator that uses it: parameters with their defaults,
/// states (each a clip), and rules that pick the state from the parameters. When no rule holds, the
/// default state plays. A one-shot state, once entered, plays to its end unless a rule of higher
/// priority than the one that chose it takes over. Declare parameters and states before the rules that
/// name them; a misspelt name throws while the controller is built.
/// </summary>
public sealed class AnimatorController
{
    internal readonly List<(string Name, AnimatorParameterType Type, float Default)> Parameters = new();
    internal readonly List<AnimatorState> States = new();
    internal readonly List<AnimatorRule> Rules = new();
    private string _defaultState;
    // Per state (and one slot before the first evaluation), the rules that may leave it, highest priority first.
    private AnimatorRule[][] _rulesFrom;

    /// <summary>Changes whenever a rule or the default state changes, so an animator knows its last choice may no longer stand.</summary>
    internal int Version { get; private set; }

    /// <summary>Seconds of cross-fade for rules that set none.</summary>
    public float DefaultFade = 0.2f;

    /// <summary>The state played when no rule holds; the first state added unless set.</summary>
    public string DefaultState
    {
        get => _defaultState ?? (States.Count > 0 ? States[0].Name : null);
        set
        {
            StateIndexOrThrow(value);
            _defaultState = value;
            Version++;
        }
    }

    /// <summary>Adds float parameter <paramref name="name"/> starting at <paramref name="value"/>.</summary>
    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value);

    /// <summary>Adds bool parameter <paramref name="name"/> starting at <paramref name="value"/>.</summary>
    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>A trigger stays set until a rule that tests it is taken, or until it is reset.</summary>
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Adds state <paramref name="name"/> playing <paramref name="clip"/> at <paramref name="speed"/>; the first state added is the entry.</summary>
    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (StateIndex(name) >= 0) throw new ArgumentException($"AnimatorController already has a state '{name}'.");
        States.Add(new AnimatorState(name, clip ?? throw new ArgumentNullException(nameof(clip)), speed));
        return this;
    }

    /// <summary>Adds a rule: play <paramref name="state"/> while all <paramref name="conditions"/> hold.</summary>
    public AnimatorRule When(string state, params AnimatorCondition[] conditions)
    {
        int s = StateIndexOrThrow(state);
        var resolved = new (int, AnimatorCondition)[conditions.Length];
        bool usesTrigger = false;
        for (int i = 0; i < conditions.Length; i++)
        {
            int p = ParameterIndex(conditions[i].Parameter);
            if (p < 0) throw new ArgumentException($"AnimatorController has no parameter '{conditions[i].Parameter}'.");
            usesTrigger |= Parameters[p].Type == AnimatorParameterType.Trigger;
            resolved[i] = (p, conditions[i]);
        }
        var rule = new AnimatorRule(this, s, resolved, usesTrigger);
        Rules.Add(rule);
        RulesChanged();
        return rule;
    }

    /// <summary>A rule was added or its priority or states changed, so the rules per state are sorted again when next read.</summary>
    internal void RulesChanged()
    {
        _rulesFrom = null;
        Version++;
    }

    /// <summary>
    /// The rules that apply from <paramref name="state"/> (-1 before any), highest priority first and in the order
    /// added among equals, so the first that holds is the one a walk over every rule would choose.
    /// </summary>
    internal AnimatorRule[] RulesFrom(int state)
    {
        if (_rulesFrom == null || _rulesFrom.Length != States.Count + 1)
        {
            var ranked = Rules.Select((rule, order) => (rule, order)).OrderByDescending(r => r.rule.Priority).ThenBy(r => r.order).Select(r => r.rule).ToArray();
            _rulesFrom = new AnimatorRule[States.Count + 1][];
            for (int from = -1; from < States.Count; from++) _rulesFrom[from + 1] = ranked.Where(r => r.AppliesFrom(from)).ToArray();
        }
        return _rulesFrom[state + 1];
    }

    /// <summary>The states, in the order added.</summary>
    public IReadOnlyList<AnimatorState> StateList => States;

    /// <summary>Every part named by the clips of the states.</summary>
    public IEnumerable<string> Parts => States.SelectMany(s => s.Clip.Parts).Distinct();

    internal int ParameterIndex(string name)
    {
        // Names are unique, and game code passes the same interned literals every frame, so the cheap pass finds
        // them; a name built at run time is compared by its characters.
        for (int i = 0; i < Parameters.Count; i++)
            if (ReferenceEquals(Parameters[i].Name, name)) return i;
        for (int i = 0; i < Parameters.Count; i++)
            if (Parameters[i].Name == name) return i;
        return -1;
    }

    internal int StateIndex(string name)
    {
        for (int i = 0; i < States.Count; i++)
            if (States[i].Name == name) return i;
        return -1;
    }

    internal int StateIndexOrThrow(string name)
    {
        int i = StateIndex(name);
        return i >= 0 ? i : throw new ArgumentException($"AnimatorController has no state '{name}'.");
    }

    internal int DefaultStateIndex => _defaultState != null ? StateIndex(_defaultState) : 0;

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float value)
    {
        if (ParameterIndex(name) >= 0) throw new ArgumentException($"AnimatorController already has a parameter '{name}'.");
        Parameters.Add((name, type, value));
        return this;
    }
}
