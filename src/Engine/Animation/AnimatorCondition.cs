namespace Engine;

/// <summary>
/// How a condition reads its parameter: <see cref="If"/> and <see cref="IfNot"/> test a bool,
/// and <see cref="If"/> on a trigger is the trigger condition (the transition then consumes it);
/// <see cref="Greater"/> and <see cref="Less"/> compare a float or int with the threshold,
/// <see cref="Equals"/> and <see cref="NotEqual"/> an int.
/// </summary>
public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>One test of a transition on a parameter.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f);
