namespace Game.Tests.Support;

/// <summary>The save file as the game would find it at its next start.</summary>
public static class SavedGame
{
    /// <summary>The record the save file holds now, read the way a new start reads it, once the writes in flight are done.</summary>
    public static SaveData Read(HeadlessHost host)
    {
        host.WaitForWrites();
        string path = QDL_SaveSystem.GetSavePath();
        Assert.True(File.Exists(path), "nothing was saved");
        Assert.True(SaveFileText.TryDecode(File.ReadAllBytes(path), out string scrambled));
        return JsonUtility.FromJson<SaveData>(QDL_SaveSystem.EncryptDecryptData(scrambled));
    }
}
