/*
 * Looks up slot sprites by name in the design table's default atlas and dresses gem images from
 * the win counts that ClassicMapRules reads out of a checkpoint. Nothing is kept between calls, so
 * a row has to call again whenever its record changes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The stage slots' pictures and the gem marks, the same in every Classic row.</summary>
public static class ClassicSlotLooks
{
    public const string SlotDisable = "btn-slotDisable";
    public const string SlotEnable = "btn-slotEnable";
    public const string SlotFocus = "btn-slotFocus";
    public const float WonGemScale = 0.75f;
    public static readonly Color WonGemTint = new(0, 0, 0, 1);
    public static readonly Color BothGemsWonTint = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color Hidden = new(0, 0, 0, 0);

    public static Sprite? Find(string name) => PrefGame.Instance?.DefaultAtlas?.Find(name);

    public static void SetSprite(Image? image, string name)
    {
        // A missing image or a name the atlas does not hold changes nothing, so a reused slot
        // keeps its earlier picture.
        if (image == null) return;
        if (Find(name) is { } sprite) image.Sprite = sprite;
    }

    /// <summary>A won gem is dark and small; one still to win is white at full size.</summary>
    public static void ShowGem(Image? gem, bool won)
    {
        if (gem == null) return;
        gem.Color = won ? WonGemTint : Color.White;
        float s = won ? WonGemScale : 1f;
        gem.Node.LocalScale = new Vector3(s, s, 1);
    }

    public static void ShowGems(in ClassicCheckPoint point, int slot, Image?[] gems, Image?[] perfectGems)
    {
        // Each array is checked on its own, so a row may carry fewer gem images than it has slots.
        // Only the upper end is tested: slot must be 0 or more.
        if (slot < gems.Length) ShowGem(gems[slot], ClassicMapRules.BullseyeGemWon(point, slot));
        if (slot < perfectGems.Length) ShowGem(perfectGems[slot], ClassicMapRules.PerfectGemWon(point, slot));
    }

    /// <summary>
    /// Stages count from 0 internally, so stage 0 reads "1".
    /// </summary>
    public static string StageNumber(int stageNum) => (stageNum + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
