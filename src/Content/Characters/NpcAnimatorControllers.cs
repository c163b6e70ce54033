using Engine;

namespace Content;

/// <summary>
/// The mission people's animator controllers, each with the parameters the game sets on them:
/// "Finish" ends a quarrel, "Arrest" and "Arrested" put the hands behind the back, "GO" sends the
/// runner off, "Shoot" and "Dead" drive a gunman; passers-by stroll by "Move" (0 idle, 1 walk, 2 run).
/// </summary>
public static class NpcAnimatorControllers
{
    public static readonly AnimatorController Quarrel = BuildQuarrel();
    public static readonly AnimatorController Suspect = BuildSuspect();
    public static readonly AnimatorController Runner = BuildRunner();
    public static readonly AnimatorController Gunman = BuildGunman();
    public static readonly AnimatorController Passerby = BuildPasserby();

    static AnimatorController BuildQuarrel()
    {
        var c = new AnimatorController("Quarrel");
        c.AddBool("Finish");
        AnimatorState argue = c.AddState("Argue", NpcClips.Argue);
        argue.AddTransition(c.AddState("Idle", LocomotionClips.Idle)).WithDuration(0.6f).AddCondition(AnimatorConditionMode.If, 0f, "Finish");
        return c;
    }

    static AnimatorController BuildSuspect()
    {
        var c = new AnimatorController("Suspect");
        c.AddBool("Arrest");
        c.AddBool("Arrested");
        AnimatorState idle = c.AddState("Idle", LocomotionClips.Idle);
        AnimatorState arrested = c.AddState("Arrested", NpcClips.Arrested);
        idle.AddTransition(arrested).WithDuration(0.4f).AddCondition(AnimatorConditionMode.If, 0f, "Arrest");
        idle.AddTransition(arrested).WithDuration(0.4f).AddCondition(AnimatorConditionMode.If, 0f, "Arrested");
        return c;
    }

    static AnimatorController BuildRunner()
    {
        var c = new AnimatorController("Runner");
        c.AddBool("GO");
        WhileSet("GO", c.AddState("Idle", LocomotionClips.Idle), c.AddState("Run", NpcClips.Sprint));
        return c;
    }

    static AnimatorController BuildGunman()
    {
        var c = new AnimatorController("Gunman");
        c.AddBool("Shoot");
        c.AddBool("Dead");
        WhileSet("Shoot", c.AddState("Idle", NpcClips.ArmedIdle), c.AddState("Shoot", NpcClips.ArmedShoot));
        c.AddAnyStateTransition(c.AddState("Death", ActionClips.Death)).WithDuration(0.15f).AddCondition(AnimatorConditionMode.If, 0f, "Dead");
        return c;
    }

    static AnimatorController BuildPasserby()
    {
        var c = new AnimatorController("Passer-by");
        c.AddFloat("Move");
        c.AddState("Stroll", BlendTree.Simple1D("Stroll", "Move")
            .Add(LocomotionClips.Idle, 0f).Add(LocomotionClips.WalkForward, 1f).Add(LocomotionClips.RunForward, 2f));
        return c;
    }

    /// <summary>Fades from <paramref name="idle"/> into <paramref name="active"/> while the bool is set, and back when it is cleared.</summary>
    static void WhileSet(string parameter, AnimatorState idle, AnimatorState active)
    {
        idle.AddTransition(active).WithDuration(0.2f).AddCondition(AnimatorConditionMode.If, 0f, parameter);
        active.AddTransition(idle).WithDuration(0.3f).AddCondition(AnimatorConditionMode.IfNot, 0f, parameter);
    }
}
