using System.Numerics;
using Engine;

namespace Content;

/// <summary>A crime scene behind tape with pieces of evidence scattered round it; each is picked up from the ground.</summary>
internal static class EvidenceSite
{
    static readonly Color Tape = new(0.98f, 0.82f, 0.10f);
    static readonly Color Tag = new(0.95f, 0.95f, 0.95f);

    /// <summary>The scene at <paramref name="centre"/> with one piece at each spot; the mission needs them all.</summary>
    public static Func<Transform, MissionPlan, Mission> At(Vector3 centre, Vector3[] spots) => (parent, plan) =>
    {
        Transform root = MissionSite.Root("Evidence Mission", parent, centre, centre, plan);
        Mission mission = root.GetComponent<Mission>()!;
        mission.Evidence = true;
        mission.EvidenceCount = spots.Length;
        for (int i = 0; i < spots.Length; i++) Piece(root, i, spots[i] - centre);
        TapeRing(root, 11f);
        return mission;
    };

    /// <summary>One piece: a small case with a numbered marker tent beside it, tagged for picking up.</summary>
    static void Piece(Transform root, int index, Vector3 at)
    {
        Transform piece = Props.Group("Evidence " + (index + 1), root, at, yaw: index * 47f);
        piece.GameObject.Tag = CameraRaycaster.ObjectTag;
        BoxCollider grab = piece.GameObject.AddComponent<BoxCollider>();
        grab.Center = new Vector3(0f, 0.25f, 0f);
        grab.Size = new Vector3(0.6f, 0.5f, 0.6f);
        Color kind = index % 2 == 0 ? new Color(0.22f, 0.22f, 0.25f) : new Color(0.55f, 0.35f, 0.2f);
        Props.Box("Case", kind, piece, new Vector3(0f, 0.09f, 0f), new Vector3(0.42f, 0.18f, 0.3f), smoothness: 0.5f);
        Props.Box("Marker Tent", Tape, piece, new Vector3(0.32f, 0.08f, 0f), new Vector3(0.12f, 0.16f, 0.1f));
        Props.Box("Number", Tag, piece, new Vector3(0.32f, 0.12f, 0.051f), new Vector3(0.06f, 0.06f, 0.005f));
    }

    /// <summary>Yellow tape on posts round the scene, open on one side to walk in.</summary>
    static void TapeRing(Transform root, float radius)
    {
        Transform ring = Props.Group("Police Tape", root, Vector3.Zero);
        const int posts = 10;
        for (int i = 0; i < posts; i++)
        {
            // The gap faces east, toward the path the officer comes by.
            if (i == 0) continue;
            float a = i * MathF.Tau / posts, b = (i + 1) * MathF.Tau / posts;
            Vector3 p = new(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            Vector3 q = new(MathF.Cos(b) * radius, 0f, MathF.Sin(b) * radius);
            Props.Post("Post " + i, new Color(0.25f, 0.25f, 0.27f), ring, p, 0.06f, 1.0f);
            if (i == posts - 1) continue;
            Vector3 mid = (p + q) * 0.5f;
            float yaw = MathF.Atan2(q.X - p.X, q.Z - p.Z) * Mathf.Rad2Deg;
            Props.Box("Tape " + i, Tape, ring, mid + new Vector3(0f, 0.9f, 0f), new Vector3(0.01f, 0.07f, Vector3.Distance(p, q)), yaw: yaw);
        }
    }
}
