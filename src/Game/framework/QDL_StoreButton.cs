/*
 * Copies one store item into its button's view; the store manager calls Initialize after
 * instantiating the template and wires the click itself.
 */
using System.Globalization;
using Engine;

/// <summary>The button of one store item: its name, icon and price.</summary>
public sealed class QDL_StoreButton : Behaviour
{
    [Serializable]
    public class ButtonUI
    {
        public Text? Name;
        public Image? Icon;
        public Text? Price;
    }

    public ButtonUI UIReferences = new();

    /// <summary>The item shown.</summary>
    public VirtualItem? virtualData;

    public void Initialize(VirtualItem data)
    {
        virtualData = data;
        // An unassigned reference is skipped, so a template may leave out any of the three.
        if (UIReferences.Name != null) UIReferences.Name!.Content = data.Name;
        if (UIReferences.Icon != null) UIReferences.Icon!.Sprite = data.Icon;
        // Writes the amount without its currency: a price of 250 Gems reads "250".
        if (UIReferences.Price != null) UIReferences.Price!.Content = data.ItemToUse.Amount.ToString(CultureInfo.InvariantCulture);
    }
}
