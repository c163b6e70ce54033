namespace Kits.Tweening;

/// <summary>What a tween drives; the setter is chosen by a switch, so a tween holds no delegate of its own.</summary>
internal enum TweenKind
{
    Sequence,
    Fade,
    Move,
    LocalMove,
    AnchorMove,
    Scale,
    PunchScale,
    Type,
}

/// <summary>Which components of a move are driven; the others keep following the target's own value.</summary>
[Flags]
internal enum Axes
{
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
