using System.Numerics;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>
/// One body of the physics world: a <see cref="Rigidbody"/>'s, or the static host of one static
/// collider. The library's body sits at the centre of mass; the transform's pose is found
/// from it through <see cref="CenterOfMass"/>.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(PhysicsScene scene, RigidBody jitter, Rigidbody? component, Transform transform)
    {
        Scene = scene;
        Jitter = jitter;
        Component = component;
        Transform = transform;
        jitter.Tag = this;
    }

    public readonly PhysicsScene Scene;
    public readonly RigidBody Jitter;

    /// <summary>Null for a static collider's host.</summary>
    public readonly Rigidbody? Component;
    public readonly Transform Transform;
    public readonly List<Collider> Colliders = new(1);

    public bool IsStaticHost => Component is null;
    public bool IsDynamic => Component is { IsKinematic: false };

    /// <summary>From the transform's origin to the centre of mass, in metres along the transform's axes.</summary>
    public Vector3 CenterOfMass;

    /// <summary>The transform's pose at the step before the last and at the last one.</summary>
    public Vector3 PreviousPosition, CurrentPosition;
    public Quaternion PreviousRotation = Quaternion.Identity, CurrentRotation = Quaternion.Identity;

    /// <summary>The transform's version when the physics world last wrote or read it.</summary>
    public int SyncedVersion;

    /// <summary>The transform shows a blend, not <see cref="CurrentPosition"/>.</summary>
    public bool ShowsBlend;

    public int Depth;
    public bool MassDirty;

    /// <summary>Bumped when the centre of mass moves or the body is rebuilt: joints re-anchor.</summary>
    public int Generation;

    /// <summary>The centre of mass the joints were last anchored at.</summary>
    public Vector3 AnchoredCentre;

    public Vector3 VelocityBeforeStep;

    /// <summary>A kinematic body moving to its transform's pose in this step, by velocity, so it pushes what it meets.</summary>
    public bool Sweeping;
    public bool HasStepped;

    /// <summary>A script moved the transform since the physics world last wrote or read it; the library's body learns of it at the next sync.</summary>
    public bool AwaitsSync => Transform.Version != SyncedVersion;

    /// <summary>
    /// The centre of mass in world space as scripts see it: where the transform stands, when a
    /// script moved it since the last sync. Measured from the library's body, which is still at
    /// the old place, a spring pushing at a car moved 100 m would turn it with a 100 m lever.
    /// </summary>
    public Vector3 WorldCentre => AwaitsSync
        ? CentreAt(Transform.Position, Transform.Rotation)
        : Jitter.Position.ToNumerics();

    /// <summary>Where the centre of mass stands for a transform pose.</summary>
    public Vector3 CentreAt(Vector3 position, Quaternion rotation) => position + Vector3.Transform(CenterOfMass, rotation);

    public Vector3 TruePosition => Jitter.Position.ToNumerics() - Vector3.Transform(CenterOfMass, TrueRotation);
    public Quaternion TrueRotation => Jitter.Orientation.ToNumerics();

    /// <summary>Places the library's body for a transform pose.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Jitter.Orientation = rotation.ToJ();
        Jitter.Position = CentreAt(position, rotation).ToJ();
    }
}
