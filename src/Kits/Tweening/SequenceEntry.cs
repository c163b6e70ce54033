namespace Kits.Tweening;

/// <summary>A tween or a callback placed at a time of a sequence.</summary>
internal struct SequenceEntry
{
    public float Start;
    public TweenCore? Child;
    public Action? Callback;
    public bool Done;
}
