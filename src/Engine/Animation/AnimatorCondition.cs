namespace Howlwood.Engine;

/// <summary>The kinds of animator parameter.</summary>
public enum AnimatorParameterType
{
    /// <summary>A number.</summary>
    Float,

    /// <summary>A switch that stays as set.</summary>
    Bool,

    /// <summary>A switch that clears when a rule takes it.</summary>
    Trigger,
}

/// <summary>How a condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The switch is set.</summary>
    IsTrue,

    /// <summary>The switch is clear.</summary>
    IsFalse,

    /// <summary>The number is above the threshold.</summary>
    Greater,

    /// <summary>The number is below the threshold.</summary>
    Less,
}

/// <summary>A test on one animator parameter. <see cref="True"/> on a trigger holds while the trigger is set.</summary>
public readonly struct AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f)
{
    /// <summary>The parameter tested.</summary>
    public readonly string Parameter = parameter;
    /// <summary>How it is tested.</summary>
    public readonly AnimatorConditionMode Mode = mode;
    /// <summary>What a float parameter is compared with.</summary>
    public readonly float Threshold = threshold;

    /// <summary>Passes while bool or trigger <paramref name="parameter"/> is set.</summary>
    public static AnimatorCondition True(string parameter) => new(parameter, AnimatorConditionMode.IsTrue);

    /// <summary>Passes while bool <paramref name="parameter"/> is clear.</summary>
    public static AnimatorCondition False(string parameter) => new(parameter, AnimatorConditionMode.IsFalse);

    /// <summary>Passes while float <paramref name="parameter"/> is above <paramref name="threshold"/>.</summary>
    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Greater, threshold);

    /// <summary>Passes while float <paramref name="parameter"/> is below <paramref name="threshold"/>.</summary>
    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Less, threshold);

    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.IsTrue => value != 0f,
        AnimatorConditionMode.IsFalse => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        _ => value < Threshold,
    };
}
