using Engine;

/// <summary>A placeholder that scenes carry for a native video feature this build does not have: its enable and disable hooks do nothing.</summary>
public sealed class NativeVideoEnabler : Behaviour
{
    protected override void OnEnable() { }

    protected override void OnDisable() { }
}
