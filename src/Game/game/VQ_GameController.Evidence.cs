namespace VQ;

// Evidence missions: the pieces picked up are counted, and the last one completes the mission.
public partial class VQ_GameController
{
    /// <summary>One piece of evidence picked up; at the mission's count its marker goes and the mission is done.</summary>
    public void EvidenceCollected()
    {
        EvidenceCount++;
        if (EvidenceCount < EvidenceToCollect) return;
        Mission? mission = SelectedMission;
        if (mission != null && mission!.MapElement != null) mission.MapElement!.Enabled = false;
        MissionComplete();
    }
}
