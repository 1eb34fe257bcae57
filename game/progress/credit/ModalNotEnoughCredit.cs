namespace ZelPackage.Archery.Yol;

/// <summary>The game's not-enough-credit dialog: its shop button goes to the bucks or the coin page of the shop.</summary>
public sealed class ModalNotEnoughCredit : MenuCreditBuyModal
{
    public const string TemplateName = nameof(ModalNotEnoughCredit);

    public override void MoveToCashPointShop() => SharedControl.MoveToCashPointShop();

    public override void MoveToPointShop() => SharedControl.MoveToPointShop();
}
