namespace Engine;

/// <summary>Points of the frame where engine modules and kits plug in their own work.</summary>
public enum FramePhase
{
    /// <summary>After input is latched (step 1): pointer events of the UI.</summary>
    Input,
    /// <summary>Inside each physics step, after the components' physics-step hooks (step 4).</summary>
    PhysicsStep,
    /// <summary>After the per-frame hooks (step 5).</summary>
    Update,
    /// <summary>After routines and calls by name (step 6).</summary>
    Routines,
    /// <summary>Animation (step 7).</summary>
    Animation,
    /// <summary>After the late per-frame hooks (step 8).</summary>
    LateUpdate,
    /// <summary>Just before drawing (step 9): layout.</summary>
    BeforeRender,
    /// <summary>After drawing (step 9): audio mixing.</summary>
    AfterRender,
}
