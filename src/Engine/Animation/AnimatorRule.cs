namespace Howlwood.Engine;

/// <summary>
/// "Play <see cref="State"/> while these conditions hold." Among the rules that hold, the highest priority
/// wins, and the earliest added breaks a tie. A rule limited with <see cref="From"/> applies only while the
/// animator is in one of those states; otherwise it applies from any state.
/// </summary>
public sealed class AnimatorRule
{
    internal readonly AnimatorController Controller;
    internal readonly int StateIndex;
    internal readonly (int Parameter, AnimatorCondition Condition)[] Conditions;
    internal readonly bool UsesTrigger;
    internal int[] FromStates;

    internal AnimatorRule(AnimatorController controller, int state, (int, AnimatorCondition)[] conditions, bool usesTrigger)
    {
        Controller = controller;
        StateIndex = state;
        Conditions = conditions;
        UsesTrigger = usesTrigger;
    }

    /// <summary>The state the rule leads to.</summary>
    public string State => Controller.States[StateIndex].Name;

    /// <summary>Rules of higher priority are tested first.</summary>
    public int Priority { get; private set; }

    /// <summary>Seconds of cross-fade into the state; negative uses the controller's default.</summary>
    public float FadeDuration { get; private set; } = -1f;

    /// <summary>Sets the rule's <see cref="Priority"/>.</summary>
    public AnimatorRule WithPriority(int priority)
    {
        Priority = priority;
        Controller.RulesChanged();
        return this;
    }

    /// <summary>Sets the rule's <see cref="FadeDuration"/>.</summary>
    public AnimatorRule FadeIn(float seconds)
    {
        FadeDuration = seconds;
        return this;
    }

    /// <summary>Limits the rule to these current states.</summary>
    public AnimatorRule From(params string[] states)
    {
        FromStates = states.Select(Controller.StateIndexOrThrow).ToArray();
        Controller.RulesChanged();
        return this;
    }

    internal bool AppliesFrom(int state) => FromStates == null || Array.IndexOf(FromStates, state) >= 0;

    internal float Fade => FadeDuration >= 0 ? FadeDuration : Controller.DefaultFade;
}
