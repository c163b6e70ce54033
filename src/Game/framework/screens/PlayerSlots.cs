/// <summary>The save's unlock records: one per playable character, the first one unlocked on a first start.</summary>
public static class PlayerSlots
{
    /// <summary>
    /// An empty list gets <paramref name="total"/> slots with only the first unlocked; a shorter
    /// one is padded with locked slots; a longer one is left as it is. Returns whether it changed.
    /// </summary>
    public static bool Fill(SaveData save, int total)
    {
        List<PlayerData> players = save.PlayersData ??= new List<PlayerData>();
        if (players.Count >= total) return false;
        bool firstStart = players.Count == 0;
        for (int i = players.Count; i < total; i++) players.Add(new PlayerData(firstStart && i == 0));
        return true;
    }
}
