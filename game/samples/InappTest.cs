using System.Globalization;
using ZelPackage;

/// <summary>A purchase by hand: the first product of the product table.</summary>
public sealed class InappTest : ServiceTestPanel
{
    public const string ResultFormat = "성공 : {0}, 구매 아이디 : {1}";
    public const int ProductRow = 0;

    public override IReadOnlyList<(string caption, Action press)> Buttons => [("인앱 구매.", ButtonAct_BuyItem)];

    public void ButtonAct_BuyItem()
    {
        Show("인앱 구매.");
        InApp.PurchaseInAppItem(ProductRow, (success, message) =>
            Answer(string.Format(CultureInfo.InvariantCulture, ResultFormat, Word(success), message)));
    }
}
