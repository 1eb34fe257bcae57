using System.Globalization;
using ZelPackage;

/// <summary>
/// A purchase by hand: the first product of the product table. The answer names the product on
/// success and the store's message on failure: the message is the failure text of the outcome's
/// code, which a success also carries.
/// </summary>
public sealed class InappTest : ServiceTestPanel
{
    public const string ResultFormat = "성공 : {0}, 구매 아이디 : {1}";
    public const int ProductRow = 0;

    public override IReadOnlyList<(string caption, Action press)> Buttons => [("인앱 구매.", ButtonAct_BuyItem)];

    public void ButtonAct_BuyItem()
    {
        Show("인앱 구매.");
        string product = InAppState.Instance?.GetInAppPack(ProductRow).id ?? "";
        InApp.PurchaseInAppItem(ProductRow, (success, message) =>
            Answer(string.Format(CultureInfo.InvariantCulture, ResultFormat, Word(success), success ? product : message)));
    }
}
