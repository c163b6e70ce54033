using System.Globalization;
using Engine;
using Kits.NativeServices;
using TamberInteractive.Quadrel.Generic;

/// <summary>
/// The coin-and-gem store: one button per item, made when the store first opens; an item is
/// bought after a native confirmation, exchanging one saved balance for another. The first store
/// survives scene loads; later ones remove their object at once.
/// </summary>
public sealed class QDL_StoreManager : SingletonPersistent<QDL_StoreManager>
{
    public QDL_StoreManager() : base(removeCopiesAtOnce: true) { }

    /// <summary>The item buttons exist.</summary>
    public bool isInitialized;

    /// <summary>The items in display order; items added after the first opening get no button.</summary>
    public List<VirtualItem> VirtualItems = new();
    public Template? VirtualButtonPrefab;
    public Transform? VirtualButtonContainer;
    public GameObject? StorePanel;
    public Text? Coins;
    public Text? Gems;
    public List<QDL_StoreButton> VirtualButtons = new();

    /// <summary>The item awaiting confirmation; -1 when none.</summary>
    public int tempID = -1;

    protected override void Awake()
    {
        base.Awake();
        if (Instance == this && StorePanel != null) StorePanel.SetActive(false);
    }

    /// <summary>Opens the store; with <paramref name="StopTime"/> the game stands still (pause time scale) until it closes.</summary>
    public void OpenStore(bool StopTime)
    {
        if (!isInitialized) Initialize();
        UpdateCurrency();
        if (StorePanel != null) StorePanel!.SetActive(true);
        ButtonPressed();
        if (StopTime) Time.TimeScale = QDLSettings.Instance.PauseTimeScale;
    }

    /// <summary>Closes the store and puts the default time scale back, also when time was not stopped.</summary>
    public void CloseStore()
    {
        UpdateCurrency();
        if (StorePanel != null) StorePanel!.SetActive(false);
        Time.TimeScale = QDLSettings.Instance.DefaultTimeScale;
        ButtonPressed();
    }

    public void Initialize()
    {
        if (isInitialized) return;
        tempID = -1;
        UpdateCurrency();
        for (int i = 0; i < VirtualItems.Count; i++)
        {
            if (VirtualButtonPrefab is null) break;
            GameObject view = Instantiate(VirtualButtonPrefab, VirtualButtonContainer);
            QDL_StoreButton? storeButton = view.GetComponent<QDL_StoreButton>();
            if (storeButton == null)
            {
                Log.Error("The store's item button template has no QDL_StoreButton.");
                Destroy(view);
                break;
            }
            storeButton!.Initialize(VirtualItems[i]);
            VirtualButtons.Add(storeButton);
            Button? button = view.GetComponent<Button>();
            if (button == null) continue;
            int id = i;
            button!.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => QueuePurchaseVirtualItem(id));
        }
        isInitialized = true;
    }

    public void UpdateCurrency()
    {
        SaveData? save = SaveData.Instance;
        if (Coins != null) Coins!.Content = (save?.Coins ?? 0).ToString(CultureInfo.InvariantCulture);
        if (Gems != null) Gems!.Content = (save?.Gems ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the balance holds <paramref name="amount"/>; the currency "Other" has no balance.</summary>
    public bool CurrencyCheck(int amount, CurrencyTypes currency)
    {
        SaveData? save = SaveData.Instance;
        if (save is null) return false;
        return currency switch
        {
            CurrencyTypes.Coins => save.Coins >= amount,
            CurrencyTypes.Gems => save.Gems >= amount,
            _ => false,
        };
    }

    /// <summary>Asks to confirm the purchase of item <paramref name="id"/>, or says that the balance is short.</summary>
    public void QueuePurchaseVirtualItem(int id)
    {
        if (!IsItem(id)) return;
        CurrencyData price = VirtualItems[id].ItemToUse;
        if (CurrencyCheck(price.Amount, price.Currency))
        {
            tempID = id;
            ShowItemPurchasePrompt(VirtualItems[id].Name, price.Amount.ToString(CultureInfo.InvariantCulture), price.Currency);
        }
        else ShowNotEnough(price.Currency);
    }

    public void ShowItemPurchasePrompt(string itemName, string itemPrice, CurrencyTypes currency)
        => NativeKit.Alerts.Show(new Alert("Confirm your purchase",
            "Do you want to buy " + itemName + " for " + itemPrice + " " + currency + "?",
            new AlertButton("Cancel"), new AlertButton("Purchase", PurchaseVirtualItem)));

    public void ShowDismissPrompt(string title, string message) => NativeKit.Alerts.Show(title, message, "Ok");

    /// <summary>
    /// Buys the item awaiting confirmation. The balance is checked again, since it may have
    /// changed while the alert was open, and the item is given only once its price was taken.
    /// </summary>
    public void PurchaseVirtualItem()
    {
        if (!IsItem(tempID)) return;
        VirtualItem item = VirtualItems[tempID];
        CurrencyData price = item.ItemToUse;
        if (!CurrencyCheck(price.Amount, price.Currency))
        {
            ShowNotEnough(price.Currency);
            UpdateCurrency();
            return;
        }
        if (!TakePrice(price))
        {
            Log.Error("The price of " + item.Name + " could not be taken; nothing was bought.");
            UpdateCurrency();
            return;
        }
        CurrencyData given = item.ItemToGive;
        SaveData save = SaveData.Instance!;
        if (given.Currency == CurrencyTypes.Gems) save.AddGems(given.Amount);
        else if (given.Currency == CurrencyTypes.Coins) save.AddCoins(given.Amount);
        ButtonSound(SoundType.VirtualItemPurchased);
        ShowDismissPrompt("Item Purchased",
            item.Name + " has been purchased and " + given.Amount + " " + given.Currency + " have been added to your inventory.");
        UpdateCurrency();
    }

    public void ButtonPressed() => ButtonSound(SoundType.ButtonPressed);

    /// <summary>True when the balance went down by the whole price (the removal leaves a balance that would go negative as it was).</summary>
    static bool TakePrice(CurrencyData price)
    {
        SaveData save = SaveData.Instance!;
        long before;
        switch (price.Currency)
        {
            case CurrencyTypes.Gems:
                before = save.Gems;
                save.RemoveGems(price.Amount);
                return save.Gems == before - price.Amount;
            case CurrencyTypes.Coins:
                before = save.Coins;
                save.RemoveCoins(price.Amount);
                return save.Coins == before - price.Amount;
            default:
                return false;
        }
    }

    void ShowNotEnough(CurrencyTypes currency) => ShowDismissPrompt("Uhh Ohh !", "You don't have enough " + currency + ".");

    bool IsItem(int id)
    {
        if (id >= 0 && id < VirtualItems.Count && VirtualItems[id] is not null) return true;
        Log.Warning("Store item " + id + " does not exist; the purchase is ignored.");
        return false;
    }

    static void ButtonSound(SoundType sound)
    {
        if (GameManager.Instance.IsSFXControllerAvailable()) QDL_SFXController.Instance!.PlaySingleSFX(sound);
    }
}
