using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The in-play offer of two arrows for the player down to the last one. It sells only when both
/// arrows fit in the quiver; a price not covered opens the credit dialog and the offer stays.
/// </summary>
public sealed class MenuInGameBuyArrow : MenuWithTween<MenuInGameBuyArrow>
{
    public const string ExitShopEvent = "EXIT_SHOP";
    public const string BoughtKey = "inGameBuyArrow";
    public const string BoughtSound = "cashier";
    public const int ArrowsSold = 2;

    public Text? costText;

    static Cost Price => PrefGame.Instance?.inGameBuyArrowCost ?? Cost.NotAvailable;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (costText != null)
        {
            costText.RichText = true;
            costText.Content = Price.ToString(false, true);
        }
    }

    /// <summary>True when two arrows were bought.</summary>
    public bool OnButtonBuy()
    {
        var seat = GameState.Instance?.playerState;
        var wallet = UserData.Instance?.wallet;
        if (seat == null || wallet == null || seat.infiniyArrowMode || seat.remainArrow > 1) return false;
        if ((long)seat.remainArrow + ArrowsSold > seat.quiverArrowCapacity) return false;
        Cost[] price = [Price];
        if (!wallet.ConsumeCredit(price))
        {
            wallet.PopCreditShopModal(price);
            return false;
        }
        seat.AddArrow(ArrowsSold);
        GameState.Instance?.OnArrowNumChange.Raise();
        ToasterMessage.Instance.Live()?.PopMessage(Localization.Get(BoughtKey), null, BoughtSound);
        FsmEntity.SendEventToCurrent(ExitShopEvent);
        return true;
    }

    public void OnButtonCancel() => FsmEntity.SendEventToCurrent(ExitShopEvent);
}
