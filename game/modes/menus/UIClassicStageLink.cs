/*
 * Draws a checkpoint's stages as a row, from the run's current stage and checkpoint, each time the
 * component is enabled. UpdateUI only passes its own parts to the static ShowRow, which keeps
 * nothing itself and so can draw another panel's images too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The progress row of a checkpoint: stages behind, the stage about to be played (larger) and those ahead.</summary>
public sealed class UIClassicStageLink : Component
{
    public Tab? currentStageProgrss;
    public Image?[] stageImages = [];
    public Image?[] gemImage = [];
    public Image?[] perfectGemImage = [];
    public Text?[] progressTexts = [];
    public int pointingSize;
    public int noPointingSize;

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI()
    {
        if (GameState.Instance?.classicState is not { } state) return;
        ShowRow(state, currentStageProgrss, stageImages, gemImage, perfectGemImage, progressTexts, pointingSize, noPointingSize);
    }

    /// <summary>The row's look, shared with the stage information panel.</summary>
    public static void ShowRow(ClassicState state, Tab? progress, Image?[] images, Image?[] gems, Image?[] perfectGems, Text?[] texts, int pointing, int notPointing)
    {
        // The remainder is the current stage's slot within its checkpoint: with 2, slots 0 and 1
        // look enabled, 2 is focused and later ones look disabled.
        int k = state.stageNum % ClassicMapRules.PerCheckPoint;
        if (progress.Exists()) progress!.Select(k);
        var point = state.currentCheckPoint;
        for (int i = 0; i < images.Length; i++)
        {
            // The images set the row's length and the texts may be fewer; with a start stage of
            // 10, slot 2 shows stage 12.
            if (i < texts.Length && texts[i] != null) texts[i]!.Content = ClassicSlotLooks.StageNumber(point.stageStartNum + i);
            var image = images[i];
            ClassicSlotLooks.SetSprite(image, i > k ? ClassicSlotLooks.SlotDisable : i == k ? ClassicSlotLooks.SlotFocus : ClassicSlotLooks.SlotEnable);
            if (image != null)
            {
                float side = i == k ? pointing : notPointing;
                image.RectTransform.SizeDelta = new Vector2(side, side);
            }
            // Without best scores the gem images are left as they were.
            if (point.bestScore != null) ClassicSlotLooks.ShowGems(point, i, gems, perfectGems);
        }
    }
}
