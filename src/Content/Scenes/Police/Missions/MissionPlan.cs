using Engine;

namespace Content;

/// <summary>
/// One mission of the shift as the offer shows it (text, minutes allowed, cash paid) and the
/// builder of its site in the city; a mission without a site is not open yet.
/// </summary>
internal sealed record MissionPlan(string Offer, int Minutes, int Reward, Func<Transform, MissionPlan, Mission>? Site)
{
    public bool Open => Site is not null;
}
