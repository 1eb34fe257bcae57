/*
 * Draws the stages of the run's current checkpoint as shortcut slots and handles a press on one.
 * On enabling, UpdateUI asks ClassicMapRules for each slot whether it was played and has a gem
 * left, and sets sprite, tint and mark to suit. A press goes through CanShortcut before the stage
 * reaches shortcutSelect.
 */
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The shortcut row: one slot per stage of the run's checkpoint; a played stage with a gem left can be chosen.</summary>
public sealed class UIClassicStageSelect : Component
{
    public MenuClassicCheckShortcutSelect? shortcutSelect;
    public Image?[] stageImages = [];
    public Image?[] gemImage = [];
    public Image?[] perfectGemImage = [];
    public Text?[] progressTexts = [];
    public Node?[] activeMark = [];

    protected override void OnEnable() => UpdateUI();

    static ClassicState? State => GameState.Instance?.classicState;

    public void UpdateUI()
    {
        if (State is not { } state) return;
        var point = state.currentCheckPoint;
        // With best scores null or empty the row is not redrawn and keeps its last look.
        if (point.bestScore is not { Length: > 0 }) return;
        for (int i = 0; i < stageImages.Length; i++)
        {
            if (i < progressTexts.Length && progressTexts[i] != null)
                progressTexts[i]!.Content = ClassicSlotLooks.StageNumber(point.stageStartNum + i);
            var image = stageImages[i];
            // The mark array may be shorter than the images; a slot beyond its end simply has no
            // mark.
            var mark = i < activeMark.Length ? activeMark[i] : null;
            if (!ClassicMapRules.IsPlayed(point, i))
            {
                mark?.SetActive(false);
                // Clears the tint that the played branch may have left on this image in an earlier
                // redraw.
                if (image != null) image.Color = Color.White;
                ClassicSlotLooks.SetSprite(image, ClassicSlotLooks.SlotDisable);
            }
            else
            {
                ClassicSlotLooks.SetSprite(image, ClassicSlotLooks.SlotEnable);
                bool gemLeft = ClassicMapRules.HasGemLeft(point, i);
                // A played slot stays white while a gem is left, and the mark follows the same
                // test.
                if (image != null) image.Color = gemLeft ? Color.White : ClassicSlotLooks.BothGemsWonTint;
                mark?.SetActive(gemLeft);
            }
            ClassicSlotLooks.ShowGems(point, i, gemImage, perfectGemImage);
        }
    }

    /// <summary>Slot num of the run's checkpoint: played with a gem left starts that stage; anything else does nothing.</summary>
    public void OnButtonShortcutSelect(int num)
    {
        if (State is not { } state) return;
        // Asked again at the press against the present checkpoint, so the answer does not depend
        // on how the slot was last drawn.
        if (!ClassicMapRules.CanShortcut(state.currentCheckPoint, num)) return;
        shortcutSelect?.SelectSlot(num + state.stageNum);
    }
}
