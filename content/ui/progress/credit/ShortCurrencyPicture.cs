using Engine.Core;
using ZelPackage;

namespace Content;

/// <summary>
/// The not-enough-credit dialog's picture: the coin when coins are short, the bucks when bucks
/// are. The dialog learns its currency after it opens, so the picture follows it.
/// </summary>
public sealed class ShortCurrencyPicture : Component
{
    public MenuCreditBuyModal? modal;
    public Node? coin;
    public Node? bucks;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        bool bucksShort = modal?._costType == CostType.CashPoint;
        if (coin != null && coin.ActiveSelf == bucksShort) coin.SetActive(!bucksShort);
        if (bucks != null && bucks.ActiveSelf != bucksShort) bucks.SetActive(bucksShort);
    }
}
