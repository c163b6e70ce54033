namespace Engine;

/// <summary>A method called by name (SendMessage on the animator's object) when playback passes a time of the clip (seconds).</summary>
public readonly record struct AnimationEvent(float Time, string FunctionName);
