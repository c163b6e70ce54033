namespace Game.Tests;

/// <summary>The save file as a new start reads it, for tests that check what a player's progress left on disk.</summary>
public static class SaveFiles
{
    public static SaveData Read(HeadlessHost host)
    {
        host.WaitForWrites();
        string path = QDL_SaveSystem.GetSavePath();
        Assert.True(File.Exists(path), "nothing was saved");
        Assert.True(SaveFileText.TryDecode(File.ReadAllBytes(path), out string scrambled));
        return JsonUtility.FromJson<SaveData>(QDL_SaveSystem.EncryptDecryptData(scrambled));
    }

    /// <summary>The save file's record, or a new record's when nothing was saved yet.</summary>
    public static SaveData ReadOrNew(HeadlessHost host)
    {
        host.WaitForWrites();
        return File.Exists(QDL_SaveSystem.GetSavePath()) ? Read(host) : new SaveData();
    }
}
