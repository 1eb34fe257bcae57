/*
 * Checks the shortcut screen, where a player picks a played stage of a checkpoint, and the classic
 * info screen with its stage row and growing panel. OpenAt prepares the record, selects the second
 * checkpoint and opens the shortcut screen, and its tests read the slots of the shared Mixed row.
 * The info tests fill the record or the run themselves before they open MenuClassicInfo. In both
 * cases the data has to be set before the screen opens.
 */
using System.Numerics;
using Engine.Core;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Menus;

public sealed class ClassicShortcutTests : IDisposable
{
    readonly ModeScreenWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>The run at the first stage of the second checkpoint, whose slots hold the given results.</summary>
    UIClassicStageSelect OpenAt((int best, int tries, int perfects)[] slots)
    {
        // Only the second checkpoint takes the given results, the first gets the same filler in
        // every slot. The array therefore needs an entry for each slot of a checkpoint, or the
        // lookup goes out of range.
        var record = ModeScreenWorld.RecordWith(2, (c, i) => c == 1 ? slots[i] : (20, 1, 1));
        ModeScreenWorld.Record.classicRecord = record;
        ClassicControl.SelectCheckPoint(1);
        var menu = w.Open<MenuClassicCheckShortcutSelect>();
        return menu.Node.GetComponentInChildren<UIClassicStageSelect>()!;
    }

    /// <summary>
    /// One slot for each case. The second number goes with the bull's-eye gem and the third with
    /// the perfect gem: slot 1 (18, 1, 0) has won only the first, slot 4 (9, 0, 1) only the second,
    /// slot 2 both and slot 3 neither. Slot 0 has no score and counts as not played.
    /// </summary>
    static readonly (int, int, int)[] Mixed = [(0, 0, 0), (18, 1, 0), (22, 1, 1), (15, 0, 0), (9, 0, 1)];

    [Theory]
    // Not played: disabled look, nothing to choose.
    [InlineData(0, ClassicSlotLooks.SlotDisable, 1f, false)]
    // Only the bull's-eye gem won: white, chosen by its mark.
    [InlineData(1, ClassicSlotLooks.SlotEnable, 1f, true)]
    // Both gems won: greyed, nothing left to win.
    [InlineData(2, ClassicSlotLooks.SlotEnable, 0.5f, false)]
    // Played without a gem: both still to win.
    [InlineData(3, ClassicSlotLooks.SlotEnable, 1f, true)]
    [InlineData(4, ClassicSlotLooks.SlotEnable, 1f, true)]
    public void A_slot_shows_whether_it_was_played_and_has_a_gem_left(int slot, string sprite, float tint, bool choosable)
    {
        var row = OpenAt(Mixed);
        Assert.Equal(sprite, row.stageImages[slot]!.Sprite!.Name);
        // The red channel is enough to tell the grey tint, 0.5, from white, 1.
        Assert.Equal(tint, row.stageImages[slot]!.Color.R);
        Assert.Equal(choosable, row.activeMark[slot]!.ActiveSelf);
        // Labels count from one across the ladder: slot 0 of the second checkpoint reads 5 + 0 + 1
        // = 6.
        Assert.Equal((ModeScreenWorld.PerCheckPoint + slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), row.progressTexts[slot]!.Content);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(4, false, true)]
    public void A_won_gem_is_dark_and_small_and_one_to_win_white_at_full_size(int slot, bool bullseyeWon, bool perfectWon)
    {
        var row = OpenAt(Mixed);
        AssertGem(row.gemImage[slot]!, bullseyeWon);
        AssertGem(row.perfectGemImage[slot]!, perfectWon);
    }

    static void AssertGem(Engine.Ui.Image gem, bool won)
    {
        Assert.Equal(won ? ClassicSlotLooks.WonGemTint : Color.White, gem.Color);
        Assert.Equal(won ? ClassicSlotLooks.WonGemScale : 1f, gem.Node.LocalScale.X);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Choosing_a_slot_starts_that_stage_only_when_it_is_played_with_a_gem_left(int slot, bool starts)
    {
        var row = OpenAt(Mixed);
        int first = ModeScreenWorld.PerCheckPoint;
        row.OnButtonShortcutSelect(slot);
        Assert.Equal(starts ? "CONTINUE" : ModeScreenWorld.Idle, w.LastEvent);
        // OpenAt has already put the run at stage 5. Choosing slot 3 moves it to 5 + 3 = 8, while
        // a refused slot must leave it at 5.
        Assert.Equal(starts ? first + slot : first, ModeScreenWorld.Run.stageNum);
    }

    [Fact]
    public void Skip_starts_at_the_checkpoints_first_stage()
    {
        OpenAt(Mixed);
        // The row returned by OpenAt is not needed here, so the open menu is looked up again from
        // the manager.
        w.Manager.FindMenuFromActived<MenuClassicCheckShortcutSelect>()!.OnButtonSkip();
        Assert.Equal("CONTINUE", w.LastEvent);
        Assert.Equal(ModeScreenWorld.PerCheckPoint, ModeScreenWorld.Run.stageNum);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_stage_row_marks_stages_behind_the_current_one_and_enlarges_it(int slot)
    {
        // Slots before the current one get a score and the rest none. For slot 2 the row must then
        // look enabled, enabled, focus, disabled, disabled; for slot 4 no disabled slot remains.
        ModeScreenWorld.Record.classicRecord = ModeScreenWorld.RecordWith(1, (_, i) => (i < slot ? 12 : 0, 0, 0));
        ClassicControl.SelectSpecificStagePoint(slot);
        var info = w.Open<MenuClassicInfo>();
        for (int i = 0; i < info.stageImages.Length; i++)
        {
            var image = info.stageImages[i]!;
            string sprite = i < slot ? ClassicSlotLooks.SlotEnable : i == slot ? ClassicSlotLooks.SlotFocus : ClassicSlotLooks.SlotDisable;
            Assert.Equal(sprite, image.Sprite!.Name);
            Assert.Equal(i == slot ? MenuClassicInfo.PointingSize : MenuClassicInfo.NoPointingSize, image.RectTransform.SizeDelta.X);
        }
        Assert.Equal(slot, info.currentStageProgrss!.currentTabNum);
    }

    [Fact]
    public void The_info_panel_grows_by_the_range_warning_in_a_third_of_a_second()
    {
        ClassicControl.SelectCheckPoint(0);
        // Season and stage are written into the run by hand, before the screen opens. The stage
        // number and target score checked at the end come from them.
        ModeScreenWorld.Run.currentSeason = ClassicSeason.list[0];
        ModeScreenWorld.Run.currentStage = ClassicSeason.list[0].stageInfo[0];
        var info = w.Open<MenuClassicInfo>();
        // Vector2 is a value type, so this keeps the size from before the warning while the anchor
        // itself grows.
        var size = info.anchor!.SizeDelta;
        Assert.Equal(info.AnchorSize, size);
        info.NotEnoughRange();
        // The extra 0.05 seconds carry the clock past the end of the growth, so the final size is
        // compared and not one on the way. Only the height changes, by 80.
        w.World.Seconds(MenuClassicInfo.GrowSeconds + 0.05f);
        Assert.Equal(size + new Vector2(0, 80), info.anchor.SizeDelta);
        Assert.Equal($"{ZelPackage.Localization.Get("stage")} 1", info.stageNumText!.Content);
        Assert.Equal(ClassicSeason.list[0].stageInfo[0].targetScore.ToString(System.Globalization.CultureInfo.InvariantCulture), info.targetScoreText!.Content);
    }
}
