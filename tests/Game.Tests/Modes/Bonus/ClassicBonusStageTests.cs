/*
 * Calls the steps of ClassicBonusControl one by one, in the order a play would, and checks the
 * play state and the user's record after each. BonusWorld's recording graph stands under them: an
 * event sent by a step becomes the current state, so w.Last tells which branch was taken, and w.Go
 * puts the graph into a play state. Values that a step reads, such as rates, tries and equipment,
 * are set before it runs. Time passes only when a test runs the world's frames, and the bonus
 * clock needs a ClassicBonusTimer node for that.
 */
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using static Game.Tests.Modes.Bonus.BonusWorld;

namespace Game.Tests.Modes.Bonus;

/// <summary>The bonus stage's steps on the live play state and record: pay, clock, points, equipment.</summary>
public class ClassicBonusStageTests
{
    static ArcheryScore Score(float points, int grade) => new(points, 0, grade);

    /// <summary>Rates 10, 6, 4, 2 coins a point; a reward boost of the given magnitude is active.</summary>
    [Theory]
    [InlineData(0, 0f, 7, 70L, 1f)]
    [InlineData(1, 0f, 7, 42L, 1f)]
    [InlineData(9, 0f, 7, 14L, 1f)]
    [InlineData(0, 0.9f, 5, 50L, 1f)]
    [InlineData(0, 1.5f, 5, 100L, 2f)]
    public void The_play_pays_the_rate_of_its_try_count_times_the_whole_multiplier(int tries, float extra, int points, long paid, float multiply)
    {
        using var w = new BonusWorld();
        // The try count picks the rate and stops at the last one: 0 tries pays 10, 1 pays 6, and 9
        // pays 2, so 7 points earn 14 coins.
        Design.classicBonusCoinPerBirdDown = [10, 6, 4, 2];
        User.classicBonusRecord.SetTryCount(0, (byte)tries);
        User.flag!.SetFlag(SharedControl.BoostFlag(ClassicBonusControl.RewardBoostId), extra > 0 ? 2 : 0);
        // Only whole steps of the multiplier count: an extra of 0.9 still pays 5 × 10 = 50, while
        // 1.5 makes it 2 and pays 100.
        BoostItem.dict[ClassicBonusControl.RewardBoostId].option.magnitude = extra;
        w.Start();
        // Starting from 100 shows that the points are added to the total and do not replace it.
        User.classicRecord.cumulativeScore = 100;
        long before = User.coin.Value;
        State.currentScore.Value = points;

        ClassicBonusControl.StageGameOver();

        Assert.Equal(paid, User.coin.Value - before);
        Assert.Equal(multiply, State.recentRewardMultiply);
        // lastRewardCoin holds the pay before the multiplier: 100 coins paid at 2 leave 50 here.
        Assert.Equal(paid / (long)multiply, Play.lastRewardCoin);
        Assert.Equal(100 + points, User.classicRecord.cumulativeScore);
        Assert.Equal(Math.Min(tries + 1, 100), User.classicBonusRecord.GetTryCount(0));
        // Only the reward boost lost a use.
        Assert.Equal(extra > 0 ? 1 : 0, SharedControl.BoostGamesLeft(ClassicBonusControl.RewardBoostId));
    }

    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(0, 0, false)]
    [InlineData(4, 4, false)]
    [InlineData(4, 5, true)]
    public void A_best_score_is_new_on_a_first_play_with_points_not_on_a_tie(int best, int points, bool isNew)
    {
        using var w = new BonusWorld();
        // A best of 0 leaves the record untouched, which makes this a first play.
        if (best > 0) User.classicBonusRecord.SetScore(0, best);
        w.Start();
        State.currentScore.Value = points;
        ClassicBonusControl.StageGameOver();
        // Branches on the outcome StageGameOver has just stored, so it has to come second.
        ClassicBonusControl.BranchNewHighScore();
        Assert.Equal(isNew, State.recentGameAchieveBestScore);
        Assert.Equal(isNew ? "HIGHSCORE" : "CONTINUE", w.Last);
        Assert.Equal(Math.Max(best, points), User.classicBonusRecord.GetScore(0));
    }

    [Fact]
    public void The_clock_runs_only_between_start_and_stop()
    {
        using var w = new BonusWorld();
        w.Start();
        // The component is in place from the start, so the first second shows that frames alone do
        // not move the clock before StartTimer.
        new Node("Clock").AddComponent<ClassicBonusTimer>();
        w.World.Seconds(1);
        Assert.Equal(0f, State.gameDuration);
        ClassicBonusControl.StartTimer();
        w.World.Seconds(2);
        // The tolerance allows for whole frames at either end; after StopTimer the value must not
        // move at all.
        Assert.InRange(State.gameDuration, 1.9f, 2.1f);
        ClassicBonusControl.StopTimer();
        float stopped = State.gameDuration;
        w.World.Seconds(1);
        Assert.Equal(stopped, State.gameDuration);
    }

    [Fact]
    public void Time_over_comes_only_while_waiting_for_an_aim_and_a_shot_in_flight_still_scores()
    {
        using var w = new BonusWorld();
        w.Start();
        new Node("Clock").AddComponent<ClassicBonusTimer>();
        ClassicBonusControl.StartTimer();
        // Leaving waitForAim first lets the whole time pass without a TIME_OVER breaking into the
        // draw.
        w.Go("aiming");
        w.World.Seconds(Design.classicBonusGameTime + 1);
        Assert.Equal("aiming", w.Last);
        w.Go("arrowFly");
        w.World.Frames(3);
        ClassicBonusControl.OnArrowHit(TestArrow(), Score(1, ArcheryGrade.normal), null);
        Assert.Equal("HIT", w.Last);
        Assert.Equal(1, State.currentScore.Value);
        // With the time already spent, the branch after a hit ends the game and does not ask for
        // another shot.
        ClassicBonusControl.BranchState();
        Assert.Equal("GAME_OVER", w.Last);
        // Back in waitForAim, a single frame is enough for the overdue clock to send TIME_OVER.
        w.Go("waitForAim");
        w.World.Frames(1);
        Assert.Equal("TIME_OVER", w.Last);
    }

    [Fact]
    public void A_bomb_downing_three_birds_scores_three_and_sends_three_points_each_later_than_the_last()
    {
        using var w = new BonusWorld();
        w.Start();
        w.Go("arrowFly");
        // The shot sets the accumulated point delay to zero, so the three birds below start
        // counting from this arrow.
        ClassicBonusControl.OnArrowShoot(TestArrow());
        var bird = new Node("Bird") { Position = new System.Numerics.Vector3(0, 4, 20) };
        // Each raise launches a point effect but adds no score: the total of 3 comes from the
        // score given to OnArrowHit.
        for (int i = 0; i < 3; i++) TargetBird.OnBirdDown.Raise(bird);
        ClassicBonusControl.OnArrowHit(TestArrow(), Score(3, ArcheryGrade.perfect), null);

        Assert.Equal(3, State.currentScore.Value);
        var legs = w.Manager.mainMenuPanel!.Node.GetComponentsInChildren<ClassicBonusPointFx>().Select(f => f.LegSeconds.first).ToArray();
        Assert.Equal(3, legs.Length);
        // A first leg of (ratio + 0.5) × 4/6 s gives back each point's delay from the arrow.
        var ratios = legs.Select(l => l * 6 / 4 - 0.5f).ToArray();
        // Each delay is measured from the one before, the first from zero, so every gap must lie
        // between PointDelayMin and PointDelayMax. A leg of 0.4 s, for example, gives 0.4 × 6 / 4
        // − 0.5 = 0.1. The small margin absorbs float rounding.
        float last = 0;
        foreach (var r in ratios)
        {
            Assert.InRange(r - last, ClassicBonusControl.PointDelayMin - 1e-4f, ClassicBonusControl.PointDelayMax + 1e-4f);
            last = r;
        }
        // The next arrow starts the delays again.
        ClassicBonusControl.OnArrowShoot(TestArrow());
        Assert.Equal(0f, ClassicBonusControl.pointTimeLength);
    }

    [Fact]
    public void A_new_shot_places_the_rigs_again_and_leaves_the_birds_in_flight_on_their_paths()
    {
        using var w = new BonusWorld();
        w.Start(1);
        var rigs = ClassicBonusControl.Rigs();
        Assert.Equal(2, rigs.Count);
        var bird = rigs[0].Node.GetComponent<BirdSpawner>()!.Spawn()!;
        // Ten frames carry the bird away from its spawn point, so a reset that moved it would
        // show.
        w.World.Frames(10);
        var flying = bird.Position;
        Assert.True(flying.Y > 1, $"the bird flies at {flying}");

        ClassicBonusControl.ShotReset();

        Assert.Equal(flying, bird.Position);
        // A rig's distance from the origin must equal the stage's target distance to three
        // decimals, whatever its direction.
        Assert.All(rigs, r => Assert.Equal(State.currentStage.targetDistance, r.Node.Position.Length(), 3));
    }

    [Fact]
    public void A_miss_plays_no_hit_and_adds_nothing()
    {
        using var w = new BonusWorld();
        var sounds = new List<string>();
        Audio.Trace = sounds.Add;
        w.Start();
        w.Go("arrowFly");
        ClassicBonusControl.OnArrowHit(TestArrow(), Score(0, ArcheryGrade.noHit), null);
        Assert.Equal(0, State.currentScore.Value);
        Assert.Contains(sounds, s => s.EndsWith(" noHit", StringComparison.Ordinal));
        // A miss still sends HIT, which is what moves the graph on from arrowFly.
        Assert.Equal("HIT", w.Last);
    }

    [Fact]
    public void The_players_scope_and_arrow_come_back_and_a_save_mid_stage_keeps_them()
    {
        using var w = new BonusWorld();
        byte scope = (byte)(Item.listScope.Count - 1), arrow = (byte)(Item.listArrow.Count - 1);
        // The stage equips index 0 for both, so the player's items must differ from that for the
        // checks below to mean anything.
        Assert.True(scope > 0 && arrow > 0);
        User.equippedItem.scope = scope;
        User.equippedItem.arrow = arrow;
        w.Start();
        Assert.Equal((0, 0), (User.equippedItem.scope, User.equippedItem.arrow));

        // Saved while the stage's equipment is worn: the file must get the player's items without
        // changing the live ones.
        Assert.True(GameCoreState.Instance!.SaveUserData());
        var saved = ZelPackage.FileManager.ReadFileBodyFromInternalPath<UserData>(GameCoreState.UserDataPath, false)!;
        Assert.Equal((scope, arrow), (saved.equippedItem.scope, saved.equippedItem.arrow));
        // The stage plays on with its own.
        Assert.Equal((0, 0), (User.equippedItem.scope, User.equippedItem.arrow));

        ClassicBonusControl.EquipmentRecover();
        // Ending the game after the recovery must leave the recovered items in place.
        ClassicBonusControl.OnEndGame();
        Assert.Equal((scope, arrow), (User.equippedItem.scope, User.equippedItem.arrow));
    }

    [Theory]
    [InlineData(0, "NORMAL", 5)]
    [InlineData(6, "NORMAL", 35)]
    [InlineData(7, "EXIT_GAME", -1)]
    public void After_a_bonus_the_run_goes_to_the_next_checkpoint_unless_it_was_the_last(int checkNum, string next, int classicStage)
    {
        using var w = new BonusWorld();
        // Forty stages at five per checkpoint give checkpoints 0 to 7. After 0 the run goes on at
        // stage 5, after 6 at stage 35, and 7 has nothing beyond it, so the run exits.
        Assert.Equal(40, Design.classicMaxStage);
        w.Start(checkNum);
        // The bonus state counts in checkpoints, not in Classic stages.
        Assert.Equal(checkNum, State.stageNum);
        ClassicBonusControl.BranchNextGameType();
        Assert.Equal(next, w.Last);
        if (classicStage < 0) return;
        // An old score is planted so that the empty scoreboard below proves NextStage cleared it.
        Play.classicState.scoreboard = [new ArcheryScore(9, 1, ArcheryGrade.normal)];
        ClassicBonusControl.NextStage();
        Assert.Equal(classicStage, Play.classicState.stageNum);
        // The Classic screens open before its stage reset: they read no old score and finite arrows.
        Assert.Empty(Play.classicState.scoreboard);
        Assert.False(Play.playerState!.infiniyArrowMode);
    }

    /// <summary>
    /// A bare arrow on a new node, enough for the steps that take one; it is never shot through the
    /// range.
    /// </summary>
    static Arrow TestArrow() => new Node("Arrow").AddComponent<Arrow>();
}
