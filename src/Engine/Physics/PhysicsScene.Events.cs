/*
 * Turns the outcome of a step into callbacks on components. DeliverEvents makes one pass for each
 * kind of event, contacts first and then triggers, and a pass takes the pairs whose Pending holds
 * that kind. Each side of a pair goes through Deliver, which chooses the objects to tell, and
 * DeliverTo, which calls their listening components. Pending must be set before this runs, and the
 * lists are compacted last because the exit passes still read the finished pairs.
 */
namespace Engine;

// Reports go to every enabled component of the collider's object and, when the collider's
// body sits on another object, of the body's object: only to components that implement them.
public sealed partial class PhysicsScene
{
    void DeliverEvents()
    {
        DeliverContacts(PairEvent.Enter, HookSet.CollisionEnter);
        DeliverContacts(PairEvent.Stay, HookSet.CollisionStay);
        DeliverContacts(PairEvent.Exit, HookSet.CollisionExit);
        DeliverTriggers(PairEvent.Enter, HookSet.TriggerEnter);
        DeliverTriggers(PairEvent.Stay, HookSet.TriggerStay);
        DeliverTriggers(PairEvent.Exit, HookSet.TriggerExit);
        // Finished contact pairs go back to the pool here, so this has to stay after the exit pass
        // that reports them.
        CompactPairs();
        CompactTriggerPairs();
    }

    void DeliverContacts(PairEvent kind, HookSet hook)
    {
        // Callbacks may add pairs (they never do during delivery, only in steps), so the count is fixed here.
        int count = _pairs.Count;
        for (int i = 0; i < count; i++)
        {
            ContactPair pair = _pairs[i];
            if (pair.Pending != kind) continue;
            // Filling a report reads up to four points per arbiter, so it is skipped when nobody
            // listens. ForA and ForB belong to the pair and are refilled for later events: a
            // receiver that keeps one will see its contents change.
            if (HasReceivers(pair.A, hook))
            {
                FillCollision(pair, pair.A, pair.ForA);
                Deliver(pair.A, hook, pair.ForA, null);
            }
            if (HasReceivers(pair.B, hook))
            {
                FillCollision(pair, pair.B, pair.ForB);
                Deliver(pair.B, hook, pair.ForB, null);
            }
        }
    }

    void DeliverTriggers(PairEvent kind, HookSet hook)
    {
        int count = _triggerPairs.Count;
        for (int i = 0; i < count; i++)
        {
            TriggerPair pair = _triggerPairs[i];
            if (pair.Pending != kind) continue;
            Deliver(pair.Trigger, hook, null, pair.Other);
            Deliver(pair.Other, hook, null, pair.Trigger);
        }
    }

    /// <summary>
    /// Looks at the same one or two objects as Deliver, but at hooks alone: a disabled listener
    /// still counts here and is passed over in DeliverTo.
    /// </summary>
    static bool HasReceivers(Collider self, HookSet hook)
    {
        if (Listens(self.GameObject, hook)) return true;
        GameObject? bodyObject = self.Home?.Component?.GameObject;
        return bodyObject is not null && !ReferenceEquals(bodyObject, self.GameObject) && Listens(bodyObject, hook);
    }

    static bool Listens(GameObject go, HookSet hook)
    {
        List<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && (b.Hooks & hook) != 0) return true;
        return false;
    }

    static void Deliver(Collider self, HookSet hook, Collision? collision, Collider? other)
    {
        // An earlier callback may have destroyed this collider.
        if (self.IsDestroyed) return;
        GameObject own = self.GameObject;
        // The body is read before the callbacks: one of them may take it away.
        GameObject? bodyObject = self.Home?.Component?.GameObject;
        DeliverTo(own, hook, collision, other);
        if (bodyObject is not null && !ReferenceEquals(bodyObject, own)) DeliverTo(bodyObject, hook, collision, other);
    }

    static void DeliverTo(GameObject go, HookSet hook, Collision? collision, Collider? other)
    {
        List<Component> components = go.Components;
        // Components added by a callback wait for the next event; the second test in the loop
        // guards against a list that got shorter.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || (b.Hooks & hook) == 0) continue;
            if (!b.Awoken || !b.IsActiveAndEnabled) continue;
            // Caught per component, so one that throws does not keep the rest from their callback.
            try
            {
                switch (hook)
                {
                    case HookSet.CollisionEnter: b.OnCollisionEnter(collision!); break;
                    case HookSet.CollisionStay: b.OnCollisionStay(collision!); break;
                    case HookSet.CollisionExit: b.OnCollisionExit(collision!); break;
                    case HookSet.TriggerEnter: b.OnTriggerEnter(other!); break;
                    case HookSet.TriggerStay: b.OnTriggerStay(other!); break;
                    case HookSet.TriggerExit: b.OnTriggerExit(other!); break;
                }
            }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.On{hook}"); }
        }
    }
}
