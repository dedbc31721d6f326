namespace Hollek.Engine.Animation;

internal enum ConditionTest
{
    IsSet,
    IsNotSet,
    Greater,
    Less,
    Equal,
    NotEqual,
}

/// <summary>One test of a transition on one parameter, read from "Walk", "!Walk", "Speed &gt; 0.1" or "Facing == -1".</summary>
internal readonly record struct AnimatorCondition(int Parameter, ConditionTest Test, float Threshold)
{
    public bool Holds(float value) => Test switch
    {
        ConditionTest.IsSet => value != 0f,
        ConditionTest.IsNotSet => value == 0f,
        ConditionTest.Greater => value > Threshold,
        ConditionTest.Less => value < Threshold,
        ConditionTest.Equal => value == Threshold,
        _ => value != Threshold,
    };
}
