using Content;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Shop;

/// <summary>The economy scene booted headless, with helpers to open its screens and read the record.</summary>
internal sealed class ShopWorld : IDisposable
{
    public ShopWorld()
    {
        Game = new TestGame(firstScene: EconomyScene.SceneName);
        // Past the toaster's start-up hold, with the scene's graph and bar running.
        Game.Host.Seconds(1);
    }

    public TestGame Game { get; }
    public UserData Record => UserData.Instance!;
    public static Item Item(string id) => ZelPackage.Archery.Yol.Item.dict[id];

    public void Frames(int n) => Game.Host.Frames(n);

    public void Seconds(float s) => Game.Host.Seconds(s);

    /// <summary>Asks the graph for the shop on a tab and lets it open.</summary>
    public MenuShop OpenShop(int state = MenuShop.ItemsState)
    {
        MenuShop.currentState = state;
        FsmEntity.SendEventToCurrent(UIGotoItemShop.ShopEvent);
        Seconds(0.5f);
        return MenuShop.Instance!;
    }

    public int NewFlag(string id) => Record.flag!.GetFlag(ShopItems.NewItemFlagPrefix + id);

    public void SetNewFlag(string id, int value) => Record.flag!.SetFlag(ShopItems.NewItemFlagPrefix + id, value);

    /// <summary>The text of the toast on show, or null.</summary>
    public static string? Toast() => ToasterMessage.Instance?.Shown?.GetComponentInChildren<Text>()?.Content;

    public string? FlowName => FsmEntity.currentFsm?.Name;

    public void Dispose() => Game.Dispose();
}
