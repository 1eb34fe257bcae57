using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The currency bar: coins and bucks counting to their balances, where the two counters sit
/// (the reward fly effect's targets), and a button beside each that leads to its credit page.
/// </summary>
public sealed class MenuTopPoint : MenuWithTween<MenuTopPoint>
{
    public const string TemplateName = nameof(MenuTopPoint);
    /// <summary>The menu state in which the shop buttons rest (the shop itself is open).</summary>
    public const int ShopDisabledState = 1;

    public NumberAnimTMPro bucksTexts = new();
    public NumberAnimTMPro coinTexts = new();
    bool isDisableToCreditShop;
    bool listening;

    public static Vector2 bucksPos;
    public static Vector2 coinPos;

    public bool IsDisableToCreditShop => isDisableToCreditShop;

    public static void ResetClassWide()
    {
        bucksPos = Vector2.Zero;
        coinPos = Vector2.Zero;
    }

    public override void Opening()
    {
        isDisableToCreditShop = false;
        if (UserData.Instance is { } record && !listening)
        {
            record.bucks.Listener += UpdateBucks;
            record.coin.Listener += UpdateCoin;
            listening = true;
        }
        base.Opening();
    }

    public override void Live()
    {
        base.Live();
        if (PositionOf(bucksTexts.text) is { } bucks) bucksPos = bucks;
        if (PositionOf(coinTexts.text) is { } coin) coinPos = coin;
    }

    /// <summary>A counter's centre as a point of the main panel: from its centre, y up (the effects' space).</summary>
    static Vector2? PositionOf(Text? label)
    {
        var panel = MenuManager.Instance.Live()?.mainMenuPanel;
        if (label == null || !panel.Exists()) return null;
        return SharedControl.ToPanelPoint(RectTransform.Of(panel!.Node), label.RectTransform.WorldRect.Center);
    }

    public override void Closing()
    {
        Unsubscribe();
        base.Closing();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    void Unsubscribe()
    {
        if (!listening || UserData.Instance is not { } record) return;
        record.bucks.Listener -= UpdateBucks;
        record.coin.Listener -= UpdateCoin;
        listening = false;
    }

    public override void StateChange(int menuState)
    {
        base.StateChange(menuState);
        isDisableToCreditShop = menuState == ShopDisabledState;
    }

    public void UpdateBucks(long value) => bucksTexts.Number = value;

    public void UpdateCoin(long value) => coinTexts.Number = value;

    public void OnButtonMoveToCashPointShop()
    {
        if (!isDisableToCreditShop) SharedControl.MoveToCashPointShop();
    }

    public void OnButtonMoveToPointShop()
    {
        if (!isDisableToCreditShop) SharedControl.MoveToPointShop();
    }
}
