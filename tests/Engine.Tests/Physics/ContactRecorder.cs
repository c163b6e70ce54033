/*
 * Lets tests see physics callbacks as text. Each callback becomes one line, kept in the
 * component's own list and in the journal it shares with the probes, so its order against other
 * hooks can be checked. Collision callbacks also refresh the stored report.
 */
namespace Engine.Tests.Physics;

/// <summary>Writes every contact and trigger callback it gets into the shared journal, and keeps the last report.</summary>
public sealed class ContactRecorder : Behaviour
{
    /// <summary>
    /// When set, stands in for the object's name at the start of each line.
    /// </summary>
    public string Label = "";
    public int ContactCount;
    public Vector3 RelativeVelocity;
    public Vector3 Normal;
    public Vector3 Point;
    public readonly List<string> Events = new();

    void Note(string what, string other)
    {
        string line = $"{(Label.Length > 0 ? Label : Name)}.{what} {other}";
        Events.Add(line);
        Probe.Journal.Add(line);
    }

    void Keep(Collision c)
    {
        ContactCount = c.ContactCount;
        RelativeVelocity = c.RelativeVelocity;
        // A report without contact points leaves the previous normal and point in place.
        if (c.ContactCount > 0)
        {
            Normal = c.GetContact(0).Normal;
            Point = c.GetContact(0).Point;
        }
    }

    protected internal override void OnCollisionEnter(Collision c) { Keep(c); Note("CollisionEnter", c.Collider.Name); }
    protected internal override void OnCollisionStay(Collision c) { Keep(c); Note("CollisionStay", c.Collider.Name); }
    protected internal override void OnCollisionExit(Collision c) { Keep(c); Note("CollisionExit", c.Collider.Name); }
    protected internal override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other.Name);
    protected internal override void OnTriggerStay(Collider other) => Note("TriggerStay", other.Name);
    protected internal override void OnTriggerExit(Collider other) => Note("TriggerExit", other.Name);

    /// <summary>
    /// The dot and the space make it match the whole event name: "Enter" alone counts nothing.
    /// </summary>
    public int Count(string what) => Events.Count(e => e.Contains("." + what + " "));
}
