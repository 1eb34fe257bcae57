/*
 * Paints the row of round slots from the state's RoundInSeason each time the component is enabled;
 * a null state leaves the row as it was.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The season's rounds as a row of slots: played, the round being played (larger), still to come.</summary>
public sealed class UIBreakRoundLink : Component
{
    public TabPositionValue progressTab = new();
    public Image?[] slot = [];
    public int pointingSize = 80;
    public int noPointingSize = 70;

    protected override void OnEnable() => Show(GameState.Instance?.breakState);

    public void Show(BreakState? state)
    {
        if (state == null) return;
        int current = state.RoundInSeason;
        progressTab.Select(current);
        for (int k = 0; k < slot.Length; k++)
        {
            if (slot[k] is not { } image) continue;
            // Slots count from zero: with current 2, slots 0 and 1 look played, 2 has the focus
            // and the rest are disabled.
            ClassicSlotLooks.SetSprite(image, k < current ? ClassicSlotLooks.SlotEnable : k == current ? ClassicSlotLooks.SlotFocus : ClassicSlotLooks.SlotDisable);
            // One number sets both sides, so slots are square.
            image.RectTransform.SizeDelta = new Vector2(k == current ? pointingSize : noPointingSize);
        }
    }
}
