using Engine.Core;

namespace ZelPackage.Sample;

/// <summary>The sample's not-enough-credit dialog: its shop moves add 1000 to the scene's own wallet and close it.</summary>
public sealed class SampleMenuBuyCredit : MenuCreditBuyModal
{
    public const long Grant = 1000;

    public SampleMenuFlagWallet? flagWallet;

    Wallet? wallet;

    protected override void Start() => wallet = flagWallet?.wallet;

    public override void MoveToCashPointShop() => Grant1000(CostType.CashPoint);

    public override void MoveToPointShop() => Grant1000(CostType.Point);

    void Grant1000(CostType type)
    {
        (wallet ?? flagWallet?.wallet)?.AddCredit(type, Grant);
        MenuManager.Instance.Live()?.CloseMenu(this);
    }
}
