/*
 * Checks which stage a Classic run starts at, and with how many arrows, when a checkpoint, a stage
 * or the next stage is asked for. Every test boots the game through ClassicStepsFixture, calls a
 * static step of ClassicControl and reads the outcome from the shared run and seat. The fixture
 * has to exist before the first call, because that state belongs to the booted game.
 */
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Classic;

public class ClassicSelectionTests
{
    [Theory]
    // checkpoints recorded (their arrows), checkpoint asked for -> stage started, arrows
    [InlineData(1, 0, 0, 15)]     // the first checkpoint: a full quiver
    [InlineData(2, 1, 5, 7)]      // a recorded one: its arrows
    [InlineData(2, 3, 5, 7)]      // not recorded: the last recorded one
    [InlineData(2, -1, 5, 7)]
    [InlineData(1, 4, 0, 15)]
    public void A_run_starts_only_at_a_recorded_checkpoint(int recorded, int asked, int stage, int arrows)
    {
        using var f = new ClassicStepsFixture();
        // The new record already holds the checkpoint at stage 0, so the loop starts at 1:
        // recorded = 2 adds one more, at stage 5 with 7 arrows.
        for (int i = 1; i < recorded; i++) f.User.classicRecord.AddCheckPointData(i * 5, 7);
        ClassicControl.SelectCheckPoint(asked);
        Assert.Equal(stage, f.Run.stageNum);
        Assert.Equal(arrows, f.Seat.remainArrow);
        Assert.NotNull(f.Run.currentCheckPoint.bestScore);
        f.Run.InitState();
    }

    [Fact]
    public void A_checkpoint_at_the_ladders_end_is_never_started()
    {
        using var f = new ClassicStepsFixture();
        int max = f.Pref.classicMaxStage;
        // The end itself is recorded too (start <= max), so the refusal below comes from the
        // ladder's end and not from a missing record.
        for (int start = 5; start <= max; start += 5) f.User.classicRecord.AddCheckPointData(start, 6);
        ClassicControl.SelectCheckPoint(max / 5);
        Assert.Equal(max - 5, f.Run.stageNum);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 0)]    // its checkpoint is not recorded
    public void A_chosen_stage_outside_the_record_falls_back_to_the_last_checkpoint(int asked, int started)
    {
        using var f = new ClassicStepsFixture();
        // With just the checkpoint at stage 0 recorded, stage 3 is within reach, while 7 belongs
        // to the checkpoint at 5 and falls back to 0.
        ClassicControl.SelectSpecificStagePoint(asked);
        Assert.Equal(started, f.Run.stageNum);
        Assert.Equal(f.Seat.quiverArrowCapacity, f.Seat.remainArrow);
    }

    [Fact]
    public void The_next_stage_stops_at_the_ladders_end_and_the_last_of_a_checkpoint_leads_to_the_bonus()
    {
        using var f = new ClassicStepsFixture();
        int max = f.Pref.classicMaxStage;
        f.Run.InitInfo(max - 1);
        ClassicControl.NextStage();
        Assert.Equal(max - 1, f.Run.stageNum);
        f.Run.InitInfo(3);
        ClassicControl.NextStage();
        Assert.Equal(4, f.Run.stageNum);
    }
}
