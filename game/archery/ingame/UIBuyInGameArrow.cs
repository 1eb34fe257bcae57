using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The in-game button that asks the flow to sell arrows; usable only while the last counted arrow is left.</summary>
public sealed class UIBuyInGameArrow : Component
{
    public const string BuyArrowEvent = "INGAME_BUYARROW";

    public Button? buyButton;
    bool shown;

    protected override void OnEnable() => Refresh();

    // The arrows change during play without telling this button: it follows them.
    protected override void Update()
    {
        if (Usable != shown) Refresh();
    }

    static bool Usable => GameState.Instance?.playerState is { infiniyArrowMode: false, remainArrow: 1 };

    void Refresh()
    {
        shown = Usable;
        if (buyButton != null) buyButton.Interactable = shown;
    }

    public void OnButtonBuyArrow() => FsmEntity.SendEventToCurrent(BuyArrowEvent);
}
