using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>A gallery screen that shows one shop page on the shop's white panel, as the shop screen holds it.</summary>
public sealed class MenuShopPageSample : MenuImmediatly<MenuShopPageSample>, IMenuSample
{
    public const string PackageName = "SamplePackagePage";
    public const string CreditName = "SampleCreditPage";
    public const string ConsumableName = "SampleConsumablePage";
    /// <summary>The package sample shows one package received and one on its way, besides those on sale.</summary>
    const int ReceivedRow = 1, PendingRow = 2;

    public static readonly (string name, Action<Node> build)[] Layouts =
    [
        (PackageName, root => Build(root, CreditTemplates.PackagePage)),
        (CreditName, root => Build(root, CreditTemplates.CreditPage)),
        (ConsumableName, root => Build(root, CreditTemplates.ConsumablePage)),
    ];

    public void ShowSample()
    {
        foreach (var slot in Node.GetComponentsInChildren<ZelPackage.Archery.Yol.UIPackageSlot>())
            if (slot.packageNum is ReceivedRow or PendingRow)
                slot.stateTab.Select(slot.packageNum == ReceivedRow ? ZelPackage.Archery.Yol.UIPackageSlot.Received : ZelPackage.Archery.Yol.UIPackageSlot.Pending);
    }

    static void Build(Node root, string page)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuShopPageSample>();
        menu.menuLifeType = MenuLifeType.Instant;
        Theme.BackdropLayer(root);
        // The page on the shop's own grey, where its white cards stand.
        var panel = Image.Create(root, "Panel", Theme.Surface);
        panel.RectTransform.Stretch();
        Resources.Load<Template>(page)?.Instantiate(root);
    }
}
