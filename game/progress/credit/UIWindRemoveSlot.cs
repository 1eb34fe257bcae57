/*
 * Sells one row of the design table's wind remover packs, picked by itemNum. Enabling the slot
 * writes its cost and quantity labels; a tap charges the wallet, raises the stock flag and has the
 * parent page show the new amount. Both look the row up afresh, so an index outside the table
 * leaves the labels as they were and makes the tap do nothing.
 */
using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// A pack of wind removers: bought with coins or bucks into the flag "wr" (the flow graph saves
/// later); short of credit, the not-enough-credit dialog, or a toast when the shortcut is off.
/// </summary>
public sealed class UIWindRemoveSlot : Component
{
    public const string ShortToastSound = "pop2";
    public const string NotEnoughCreditKey = "notEnoughCredit";
    const string QuantityFormat = "{0} x {1}";

    public UIWindRemoveShop? parentShop;
    public int itemNum;
    public Text? costText;
    public Text? quantityText;
    public bool useBuyCreditShortCut = true;

    protected override void OnEnable() => UpdateUI();

    PrefGame.WindRemoveItem? Row
    {
        get
        {
            var rows = PrefGame.Instance?.windRemoveItem ?? [];
            return itemNum >= 0 && itemNum < rows.Length ? rows[itemNum] : null;
        }
    }

    public void UpdateUI()
    {
        if (Row is not { } row) return;
        if (costText.Exists()) costText!.Content = row.cost.ToString(false, true);
        if (quantityText.Exists())
            quantityText!.Content = string.Format(CultureInfo.InvariantCulture, QuantityFormat, Localization.Get(PackageOffer.WindRemoveKey), row.quantity);
    }

    public void OnButtonBuy()
    {
        var record = UserData.Instance;
        if (Row is not { } row || record?.wallet == null || record.flag == null) return;
        if (record.wallet.ConsumeCredit([row.cost]))
        {
            // Summed as long and capped, because an int sum would wrap to a negative stock:
            // 2,147,483,640 held plus 10 is stored as 2,147,483,647.
            record.flag.SetFlag(SharedControl.WindRemoverFlag, (int)Math.Min((long)record.flag.GetFlag(SharedControl.WindRemoverFlag) + row.quantity, int.MaxValue));
            parentShop?.UpdateUI();
        }
        else if (useBuyCreditShortCut) record.wallet.PopCreditShopModal([row.cost]);
        else ToasterMessage.Instance?.PopMessage(Localization.Get(NotEnoughCreditKey), null, ShortToastSound);
    }
}
