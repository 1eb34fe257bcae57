/*
 * Checks the rules of a Friend match by calling its steps without playing it through the flow
 * graph. FriendWorld sets up a match whose Shoot lands an arrow for the current player and returns
 * the answer that decides what comes next. Two scoreboards, index 0 for A and 1 for B, hold the
 * shots from which the winner, the score bar and the shoot-off follow. Other tests cover the
 * character draw, the equipment lent for the match, targets and wind, the camera and the point
 * effects.
 */
using System.Numerics;
using Content;
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using G = ZelPackage.Archery.ArcheryGrade;

namespace Game.Tests.Modes.Friend;

public class FriendMatchStepsTests
{
    const string C = "CONTINUE", S = "SHOOT_OFF", O = "GAME_OVER";

    /// <summary>
    /// In the second row both have 24 after three arrows, which opens the shoot-off. The pair 5 and
    /// 5 ties again, and 5 against 6 ends it. A's arrow alone never decides a pair, so the answer
    /// after it is CONTINUE.
    /// </summary>
    [Theory]
    // each player's scores, shot A, B, A, B ... with 3 standard shots -> the answer after each shot
    [InlineData(new[] { 9f, 8f, 9f, 8f, 9f, 8f }, new[] { C, C, C, C, C, O })]
    [InlineData(new[] { 9f, 9f, 8f, 8f, 7f, 7f, 5f, 5f, 5f, 6f }, new[] { C, C, C, C, C, S, C, S, C, O })]
    public void Three_arrows_each_decide_the_match_and_a_tie_shoots_off_pair_by_pair(float[] scores, string[] answers)
    {
        using var f = new FriendWorld(stdShot: 3);
        var said = new List<string>();
        var shootOff = new List<bool>();
        GameState.Instance!.isShootOff.Listener += v => shootOff.Add(v);
        foreach (var s in scores) said.Add(f.Shoot(s));
        Assert.Equal(answers, said);
        // Set once, at the first tie, and kept for the match.
        Assert.Equal(answers.Contains(S) ? [true] : new bool[0], shootOff.Where(v => v));
        Assert.Equal(answers.Contains(S), GameState.Instance.isShootOff.Value);
    }

    /// <summary>
    /// The last row is the tie: 25 against 25 gives player 1, so A wins only with a strictly higher
    /// total.
    /// </summary>
    [Theory]
    // A's total, B's total -> winner
    [InlineData(30, 20, 0)]
    [InlineData(20, 30, 1)]
    [InlineData(25, 25, 1)]
    public void The_winner_has_the_higher_total_and_a_tie_goes_to_player_B(int a, int b, int won)
    {
        using var f = new FriendWorld();
        f.Match.scoreboard[0].Add(new ArcheryScore(a, 1, G.normal));
        f.Match.scoreboard[1].Add(new ArcheryScore(b, 1, G.normal));
        FriendMatchControl.GameOver();
        Assert.Equal(won, f.Match.wonPlayer);
    }

    [Fact]
    public void Player_Bs_hit_goes_to_Bs_list_only_and_says_whose_it_was()
    {
        using var f = new FriendWorld();
        var changed = new List<int>();
        f.Match.DoScoreChange.Listener += changed.Add;
        f.Shoot(9.2f, G.good);
        var arrow = f.NewArrow();
        // The same arrow passes a balloon before it hits, so its pass point and its hit must end
        // up in one entry of B's list.
        f.SeatB.OnArrowPass.Raise(arrow, ArcheryScore.Pass, new Engine.Core.Node("balloon-red"));
        f.SeatB.OnArrowHit.Raise(arrow, new ArcheryScore(7.5f, 1f, G.normal), null);
        Assert.Equal([10], f.Match.scoreboard[0].Select(s => (int)s.GetScore(ScoreMode.IntegerWithPerfect)));
        // 7.5 rounds up to 8, and the pass adds 1.
        Assert.Equal([9], f.Match.scoreboard[1].Select(s => (int)s.GetScore(ScoreMode.IntegerWithPerfect)));
        // A's hit reports 0 once; B's pass and hit each report 1, so listeners hear of the pass
        // point before the arrow lands.
        Assert.Equal([0, 1, 1], changed);
        // The hit popup shows B's hit without the pass point.
        Assert.Equal("8", f.Manager.FindMenuFromActived<MenuClassicScorePop>()!.scoreText[0]!.Content);
    }

    [Theory]
    // characters bought (catalogue indices), owner's before -> (owner, friend), or null where any two different ones may come
    [InlineData(new[] { 0 }, 0, 0, 1)]
    [InlineData(new[] { 0, 2 }, 0, 0, 2)]
    [InlineData(new[] { 1 }, 1, 0, 1)]
    public void Characters_come_from_those_bought_and_without_others_the_friend_takes_the_second(int[] bought, int before, int owner, int friend)
    {
        // Catalogue index 0 has the id character_01, so the number in the name is one higher.
        var names = bought.Select(i => $"character_{i + 1:00}").ToList();
        var (o, fr) = FriendMatchState.DrawCharacters((byte)before, names, new Random(7), CharacterIds());
        Assert.Equal((owner, friend), ((int)o, (int)fr));
    }

    [Fact]
    public void With_several_bought_the_two_players_never_share_a_character()
    {
        var all = CharacterIds();
        // Fifty seeds go round all four earlier characters, so the rule is tried with many draws
        // from each start.
        for (int seed = 0; seed < 50; seed++)
        {
            var (o, f) = FriendMatchState.DrawCharacters((byte)(seed % all.Count), all, new Random(seed), all);
            Assert.NotEqual(o, f);
            // The friend must also differ from what the owner wore before the match, not only from
            // the owner's new draw.
            Assert.NotEqual(seed % all.Count, f);
        }
    }

    static List<string> CharacterIds() => ["character_01", "character_02", "character_03", "character_04"];

    [Fact]
    public void Only_player_As_shots_after_the_first_bring_a_new_target_and_new_wind_and_each_player_shoots_from_their_side()
    {
        using var f = new FriendWorld(seed: 4);
        var season = f.Match.currentSeason!;
        // Makes wind appear on each draw, so a value of 0 can't hide whether it was drawn again.
        season.windAppearRatio = 1f;
        f.World.Frames(1);
        var first = Assert.Single(Target.list);
        FriendMatchControl.ShotReset();
        Assert.Same(first, Target.list.Single());
        float windA = GameState.Instance!.wind;
        Assert.NotEqual(0f, windA);
        Assert.True(first.Node.Position.X < 0, "A's target stands on A's side");

        f.Shoot(9);
        // Now it is B's shot of the same pair: target and wind stay, so both shoot under equal
        // conditions, and the target just changes sides.
        FriendMatchControl.ShotReset();
        Assert.Same(first, Target.list.Single());
        Assert.Equal(windA, GameState.Instance.wind);
        Assert.True(first.Node.Position.X > 0, "B's target stands on B's side");

        f.Shoot(9);
        FriendMatchControl.ShotReset();
        f.World.Frames(1);
        // A target that was taken away may still be in the list, so only those that exist are
        // counted.
        Assert.NotSame(first, Target.list.Single(t => t.Exists()));
        Assert.NotEqual(windA, GameState.Instance.wind);
    }

    [Fact]
    public void The_owners_character_scope_and_arrow_are_what_saves_during_the_match_write_and_what_its_end_and_a_rematch_give_back()
    {
        using var world = new Framework.MenuWorld();
        var user = UserData.Instance!;
        user.purchasedItem = [.. Item.listCharacter.Select(c => c.id), .. Item.listScope.Select(s => s.id), .. Item.listArrow.Select(a => a.id)];
        // Nonzero choices, so that the plain scope and arrow worn in the match can be told from
        // the owner's own.
        var own = (character: (byte)2, scope: (byte)(Item.listScope.Count - 1), arrow: (byte)(Item.listArrow.Count - 1));
        user.SetEquipItem(Item.listCharacter[own.character]);
        user.SetEquipItem(Item.listScope[own.scope]);
        user.SetEquipItem(Item.listArrow[own.arrow]);
        (byte, byte, byte) Equipped(UserData u) => (u.equippedItem.character, u.equippedItem.scope, u.equippedItem.arrow);

        // The second pass is the rematch; it would lose the owner's equipment if the start stored
        // what the first match had lent.
        for (int match = 0; match < 2; match++)
        {
            SharedControl.SeedRandomDraws(match);
            FriendMatchControl.SelectGame();
            FriendMatchControl.OnStartGame();
            FriendMatchControl.StateReset();
            Assert.Equal((0, 0), (user.equippedItem.scope, user.equippedItem.arrow));
            Assert.NotEqual(user.equippedItem.character, GameState.Instance!.friendEquippedItem.character);
            var during = Equipped(user);
            // Saving in mid-match must write the owner's own equipment, and the check after it
            // makes sure the players keep the lent one.
            Assert.True(GameCoreState.Instance!.SaveUserData());
            Assert.Equal(own, Equipped(FileManager.ReadFileBodyFromInternalPath<UserData>(GameCoreState.UserDataPath, false)!));
            Assert.Equal(during, Equipped(user));
            // The rematch's end comes before its start, as the graph runs it.
            FriendMatchControl.OnEndGame();
            Assert.Equal(own, Equipped(user));
        }
    }

    /// <summary>
    /// The ratio is 0.5 plus a twentieth of the lead, held between 0 and 1: a lead of 7 gives 0.85,
    /// and a lead of 12 would give 1.1 but stops at 1.
    /// </summary>
    [Theory]
    [InlineData(40, 33, 0.85f)]
    [InlineData(50, 38, 1f)]
    [InlineData(33, 40, 0.15f)]
    [InlineData(38, 50, 0f)]
    [InlineData(21, 21, 0.5f)]
    public void The_score_bar_leans_toward_the_leader_and_all_the_way_at_ten(int a, int b, float ratio) =>
        Assert.Equal(ratio, MenuFriendMatchScore.TargetRatio(a, b), 4);

    [Fact]
    public void The_score_bar_and_the_camera_cover_a_long_frame_without_overshooting()
    {
        using var f = new FriendWorld();
        var bar = f.Manager.OpenMenu<MenuFriendMatchScore>()!;
        f.World.Seconds(1);
        f.Match.scoreboard[0].Add(new ArcheryScore(20, 1, G.normal));
        // The scoreboard was filled directly, so the bar has to be told; a lead of 20 sends its
        // target to 1.
        f.Match.DoScoreChange.Raise(0);
        Assert.Equal(1f, bar.targetRatio);
        var cam = new Node("cam").AddComponent<MultiplayCamControl>();
        var pose = new Node("pose") { Position = new Vector3(1.5f, 1.6f, 0) };
        // CameraMove takes an index into this array, so 1 sends the camera to the pose.
        cam.camAnchor = [new Node("a"), pose];
        cam.anchor = new Node("anchor");
        MultiplayCamControl.CameraMove(1);
        f.World.Game.Host.Frame();
        // One long frame (a third of a second, the longest the clock takes): 5 and 6 times it pass 1.
        f.World.Game.Host.FrameSeconds = 0.3f;
        f.World.Game.Host.Frame();
        // Compared exactly: without a limit, 0.3 seconds would give steps of 1.5 and 1.8 and carry
        // both past their goals.
        Assert.Equal(1f, bar.lerpRatio);
        Assert.Equal(pose.Position, cam.anchor.Position);
    }

    [Fact]
    public void A_hit_sends_its_points_to_the_shooters_list_and_a_miss_sends_none()
    {
        // Adds the panel the point effects are placed in, under the name the step looks for,
        // before the match begins.
        using var f = new FriendWorld(fill: rig =>
        {
            var node = new Node(FriendMatchControl.PointPanel, rig.Canvas.Node);
            Engine.Ui.RectTransform.Of(node).Stretch();
            var panel = node.AddComponent<MenuPanel>();
            panel.usedCanvas = rig.Canvas;
            rig.Manager.menuPanel = [.. rig.Manager.menuPanel, panel];
        });
        var panel = f.Manager.GetMenuPanel(FriendMatchControl.PointPanel)!;
        f.SeatA.OnArrowHit.Raise(f.NewArrow(), ArcheryScore.Zero, null);
        FriendMatchControl.PopScoreGatherEffect();
        Assert.Empty(panel.Node.GetComponentsInChildren<MatchPointFx>());
        // A's miss is complete; both steps are needed to make B the shooter whose points are sent
        // next.
        FriendMatchControl.NextShot();
        FriendMatchControl.NextPlayer();
        f.SeatB.OnArrowHit.Raise(f.NewArrow(), new ArcheryScore(7.2f, 1, G.normal), null);
        FriendMatchControl.PopScoreGatherEffect();
        // One effect for each point: 7.2 rounds up to 8.
        Assert.Equal(8, panel.Node.GetComponentsInChildren<MatchPointFx>().Count);
    }
}
