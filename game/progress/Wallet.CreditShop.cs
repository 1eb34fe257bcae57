using Engine.Assets;
using Engine.Core;

namespace ZelPackage;

public partial class Wallet
{
    /// <summary>Opens the not-enough-credit dialog for the currency the list falls short of; nothing when neither coins nor bucks are short.</summary>
    public void PopCreditShopModal(Cost[] cost) => PopCreditShopModal(null, null, cost, withCallbacks: false);

    /// <summary>The same, with the dialog's shop and cancel actions.</summary>
    public void PopCreditShopModal(Action? yesCallback, Action? noCallback, Cost[] cost) =>
        PopCreditShopModal(yesCallback, noCallback, cost, withCallbacks: true);

    void PopCreditShopModal(Action? yesCallback, Action? noCallback, Cost[] cost, bool withCallbacks)
    {
        var manager = MenuManager.Instance.Live();
        if (manager == null) return;
        var type = GetLackCostType(cost);
        if (type is not (CostType.Point or CostType.CashPoint)) return;
        var path = PrefZelPackage.Instance?.notEnoughCreditModal ?? "";
        var template = path.Length > 0 ? Resources.Load<Template>(path) : null;
        if (template == null)
        {
            Log.Warning($"No not-enough-credit dialog template at '{path}'.");
            return;
        }
        var modal = manager.OpenMenu<MenuCreditBuyModal>(template);
        if (modal == null) return;
        if (withCallbacks) modal.Init(yesCallback, noCallback, type);
        else modal.Init(type);
    }
}
