namespace Howlwood.Engine;

public enum AnimatorParameterType { Float, Bool, Trigger }

public enum AnimatorConditionMode { IsTrue, IsFalse, Greater, Less }

/// <summary>A test on one animator parameter. <see cref="True"/> on a trigger holds while the trigger is set.</summary>
public readonly struct AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f)
{
    public readonly string Parameter = parameter;
    public readonly AnimatorConditionMode Mode = mode;
    public readonly float Threshold = threshold;

    public static AnimatorCondition True(string parameter) => new(parameter, AnimatorConditionMode.IsTrue);

    public static AnimatorCondition False(string parameter) => new(parameter, AnimatorConditionMode.IsFalse);

    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Greater, threshold);

    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Less, threshold);

    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.IsTrue => value != 0f,
        AnimatorConditionMode.IsFalse => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        _ => value < Threshold,
    };
}
