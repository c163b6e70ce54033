using Engine;

/// <summary>
/// The player's progress and preferences; the whole app shares <see cref="Instance"/>. Written to
/// the save file by <see cref="QDL_SaveSystem.SaveProgress"/> as the JSON of its public fields in
/// declaration order, so the order below is the file's order.
/// </summary>
[Serializable]
public class SaveData
{
    /// <summary>The shared record; null until the game manager creates it.</summary>
    public static SaveData? Instance;

    static SaveData() => StaticReset.Register(() => Instance = null);

    public float Sensitivity = 4f;
    public float MusicVolume = 1f;
    public float SFXVolume = 1f;
    public bool FPSCounter;
    public bool Tutorial = true;
    public int Mission;
    public int Cash;
    public int Coins;
    public int Gems;
    public bool FitnessCleared = true;
    public bool ShootingCleared = true;
    public bool DrivingCleared = true;
    public List<PlayerData> PlayersData = new();
    public int TamberAdsCounter;
    public int TamberAdsConditionalCounter;

    /// <summary>Carried in the file; no integrity value is computed or checked.</summary>
    public string? hashOfSaveData;

    public int FailedMisionNumber;
    public bool MisionFailed;

    public SaveData() { }

    SaveData(float sensitivity, float musicVolume, bool fpsCounter, bool tutorial, int mission, int cash,
        int tamberAdsCounter, int tamberAdsConditionalCounter, bool fitnessCleared, bool shootingCleared, bool drivingCleared)
    {
        Sensitivity = sensitivity;
        MusicVolume = musicVolume;
        FPSCounter = fpsCounter;
        Tutorial = tutorial;
        Mission = mission;
        Cash = cash;
        TamberAdsCounter = tamberAdsCounter;
        TamberAdsConditionalCounter = tamberAdsConditionalCounter;
        FitnessCleared = fitnessCleared;
        ShootingCleared = shootingCleared;
        DrivingCleared = drivingCleared;
    }

    // The balance operations act on the shared record whatever record they are called on.

    public void AddCoins(int coinsAmount) => Add(ref Shared.Coins, coinsAmount);

    /// <summary>Takes the amount only when the balance stays at 0 or more; saves either way.</summary>
    public void RemoveCoins(int coinsAmount) => Remove(ref Shared.Coins, coinsAmount);

    public void AddGems(int gemsAmount) => Add(ref Shared.Gems, gemsAmount);

    /// <summary>Takes the amount only when the balance stays at 0 or more; saves either way.</summary>
    public void RemoveGems(int gemsAmount) => Remove(ref Shared.Gems, gemsAmount);

    static SaveData Shared => Instance ?? throw new InvalidOperationException("SaveData.Instance has not been created yet.");

    // Sums are taken in 64 bits and held within the int range, so a huge amount cannot wrap a balance.
    static void Add(ref int balance, int amount)
    {
        balance = (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
        QDL_SaveSystem.SaveProgress();
    }

    static void Remove(ref int balance, int amount)
    {
        long result = (long)balance - amount;
        if (result is >= 0 and <= int.MaxValue) balance = (int)result;
        QDL_SaveSystem.SaveProgress();
    }

    /// <summary>A copy of the shared record's scalar settings; the other fields keep a new record's values.</summary>
    public SaveData SaveObjectCreator()
    {
        SaveData s = Shared;
        return new SaveData(s.Sensitivity, s.MusicVolume, s.FPSCounter, s.Tutorial, s.Mission, s.Cash,
            s.TamberAdsCounter, s.TamberAdsConditionalCounter, s.FitnessCleared, s.ShootingCleared, s.DrivingCleared);
    }

    /// <summary>Takes every field of a record read from a file.</summary>
    internal void CopyFrom(SaveData other)
    {
        Sensitivity = other.Sensitivity;
        MusicVolume = other.MusicVolume;
        SFXVolume = other.SFXVolume;
        FPSCounter = other.FPSCounter;
        Tutorial = other.Tutorial;
        Mission = other.Mission;
        Cash = other.Cash;
        Coins = other.Coins;
        Gems = other.Gems;
        FitnessCleared = other.FitnessCleared;
        ShootingCleared = other.ShootingCleared;
        DrivingCleared = other.DrivingCleared;
        PlayersData = other.PlayersData;
        TamberAdsCounter = other.TamberAdsCounter;
        TamberAdsConditionalCounter = other.TamberAdsConditionalCounter;
        hashOfSaveData = other.hashOfSaveData;
        FailedMisionNumber = other.FailedMisionNumber;
        MisionFailed = other.MisionFailed;
    }
}
