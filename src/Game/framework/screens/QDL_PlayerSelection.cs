using System.Globalization;
using Engine;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Generic;

/// <summary>
/// The character selection screen: a carousel of the playable characters with their models,
/// names and attribute bars, the player's cash, and a lock with the character's info text for
/// characters that need more progress. Its next button hands the chosen character (counted from
/// 1) to <see cref="GameManager.CurrentPlayer"/> and goes on to the level.
/// </summary>
public sealed partial class QDL_PlayerSelection : SelectionScreen
{
    public QDL_PlayerSelection() : base(PlacementNames.PlayerSelection) { }

    public Scenes PreviousScene = Scenes.LevelSelection;
    public Scenes NextScene = Scenes.GamePlay;
    public bool EnableLoadingScreen = true;
    public Selection_UI SelectionUI = new();

    /// <summary>The characters in carousel order; at least one.</summary>
    public PlayerAttributes[] Players = [];

    /// <summary>Index of the shown character, from 0.</summary>
    public int currentPlayer;
    public bool StartLoadNextScene;
    public Scenes CurrentScene = Scenes.PlayerSelection;

    protected override void InitializeController()
    {
        base.InitializeController();
        CurrentScene = Scenes.PlayerSelection;
        UpdateCoinsAmount();
        GetPlayerInfo();
    }

    public void InitializeScene() => UpdateCoinsAmount();

    public void UpdateCoinsAmount()
    {
        if (SelectionUI.CoinsAmount != null)
            SelectionUI.CoinsAmount!.Content = (SaveData.Instance?.Cash ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the current character: its model, name, attribute bars and lock.</summary>
    public void GetPlayerInfo()
    {
        if (Players.Length == 0)
        {
            Log.Error("No characters have been assigned to the player selection !");
            return;
        }
        currentPlayer = Math.Clamp(currentPlayer, 0, Players.Length - 1);
        PlayerAttributes player = Players[currentPlayer];
        Selection_UI ui = SelectionUI;
        for (int i = 0; i < Players.Length; i++)
            if (Players[i].PlayerObject != null) Players[i].PlayerObject!.SetActive(i == currentPlayer);
        if (ui.PlayerName != null) ui.PlayerName!.Content = player.PlayerName;

        if (ui.AtrributeFillBars.Length == player.Attributes.Length)
        {
            for (int i = 0; i < ui.AtrributeFillBars.Length; i++)
                if (ui.AtrributeFillBars[i] != null) ui.AtrributeFillBars[i]!.FillAmount = player.Attributes[i] / 100f;
        }
        else Log.Error("Quanitity of UI attribute fillbars and Player # " + (currentPlayer + 1) + " atrributes do not match !");

        if (ui.PurchaseButton_Virtual != null) ui.PurchaseButton_Virtual!.GameObject.SetActive(false);

        if (QDLSettings.GetLockPlayers())
        {
            bool unlocked = IsPlayerUnlocked();
            if (ui.PlayerInfoObject != null) ui.PlayerInfoObject!.SetActive(!unlocked);
            if (!unlocked && ui.PlayerInfoText != null) ui.PlayerInfoText!.Content = player.PlayerInfo;
            if (ui.PlayLevel != null) ui.PlayLevel!.Interactable = unlocked;
        }
        SetSelectionButtonsState();
    }

    /// <summary>Only a level-based character short of its required progress is locked.</summary>
    public bool IsPlayerUnlocked()
    {
        if (Players.Length == 0) return false;
        PlayerAttributes player = Players[Math.Clamp(currentPlayer, 0, Players.Length - 1)];
        return player.PurchaseType != ItemPurchaseTypes.LevelBased || (SaveData.Instance?.Mission ?? 0) >= player.LevelRequired;
    }

    public void SetSelectionButtonsState()
    {
        if (SelectionUI.PreviousPlayer != null) SelectionUI.PreviousPlayer!.Interactable = currentPlayer > 0;
        if (SelectionUI.NextPlayer != null) SelectionUI.NextPlayer!.Interactable = currentPlayer < Players.Length - 1;
    }

    public void SelectPrevious()
    {
        ButtonPressed();
        currentPlayer--;
        GetPlayerInfo();
    }

    public void SelectNext()
    {
        ButtonPressed();
        currentPlayer++;
        GetPlayerInfo();
    }

    public void NextButton()
    {
        if (StartLoadNextScene) return;
        ButtonPressed();
        StartLoadNextScene = true;
        GameManager.Instance.CurrentPlayer = currentPlayer + 1;
        GameManager.Instance.SessionStartScene = CurrentScene;
        SceneRoute.Load(NextScene, EnableLoadingScreen);
    }

    public void BackButton()
    {
        if (StartLoadNextScene) return;
        ButtonPressed();
        StartLoadNextScene = true;
        LoadPreviousScene();
    }

    /// <summary>Survival play was entered from the main menu, so back goes there.</summary>
    void LoadPreviousScene()
        => SceneRoute.Load(GameManager.Instance.CurrentGameMode == GameMode.LevelMode ? PreviousScene : Scenes.MainMenu, throughLoadingScreen: false);
}
