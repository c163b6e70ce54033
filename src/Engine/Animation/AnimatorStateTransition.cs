namespace Engine;

/// <summary>
/// A way out of a state (or out of any state) to a destination. It is taken when all its
/// conditions hold and, with <see cref="HasExitTime"/>, once the state's normalized time
/// passes <see cref="ExitTime"/> (below 1: at that point of every loop; from 1 on: any time
/// after it). A transition with neither conditions nor an exit time is never taken.
/// </summary>
public sealed class AnimatorStateTransition
{
    internal readonly List<AnimatorCondition> ConditionList = new();

    internal AnimatorStateTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => ConditionList;

    public bool HasExitTime { get; set; }

    /// <summary>Normalized time of the source state (1 is the end of its first pass).</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds of the cross-fade into the destination; 0 switches at once.</summary>
    public float Duration { get; set; }

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to while that state plays.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        ConditionList.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Sets an exit time (normalized) and returns the transition.</summary>
    public AnimatorStateTransition WithExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    /// <summary>Sets the cross-fade duration in seconds and returns the transition.</summary>
    public AnimatorStateTransition WithDuration(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }
}
