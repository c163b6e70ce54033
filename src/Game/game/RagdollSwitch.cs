using Engine;

/// <summary>
/// The switch between a person's animated and limp body, the same for the gunmen and the
/// unarmed people. Animated: the main collider and rigid body carry the person and the limbs
/// ride along inert (colliders off, bodies kinematic). Limp: the limbs fall under physics and the
/// main collider is off, its body held kinematic where the person stood.
/// </summary>
internal static class RagdollSwitch
{
    public static void Toggle(GameObject person, Collider? main, Rigidbody? mainBody, bool on)
    {
        // Gathered at the switch: what hangs under the person now (a gun may have been dropped).
        Collider[] colliders = person.GetComponentsInChildren<Collider>(includeInactive: true);
        for (int i = 0; i < colliders.Length; i++) colliders[i].Enabled = on;
        Rigidbody[] bodies = person.GetComponentsInChildren<Rigidbody>(includeInactive: true);
        for (int i = 0; i < bodies.Length; i++) bodies[i].IsKinematic = !on;
        if (main != null) main!.Enabled = !on;
        if (mainBody != null) mainBody!.IsKinematic = on;
    }
}
