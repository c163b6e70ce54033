namespace Engine;

/// <summary>A value at a time (seconds); a constant key holds its value until the next key instead of easing toward it.</summary>
public readonly record struct Keyframe(float Time, float Value, bool Constant = false) : ITimedKey;
