/*
 * Guards the shipped Break data and the menu path that leads to it. Two tests walk the season
 * table: one checks the shape of each season's rounds, the other follows the pile and obstacle ids
 * in those rounds to their meta data and templates. The third drives the real menus and state
 * graph, first with a fresh record and then with enough Classic progress, and ends in the loaded
 * Break scene.
 */
using Content;
using Engine.Assets;
using Engine.Scenes;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Break;

/// <summary>The shipped Break content: seasons and rounds, the piles with their meta data, and the lobby's way in.</summary>
public class BreakContentTests
{
    [Fact]
    public void Every_season_has_its_rounds_the_cans_last_and_reads_as_the_authoring_step_writes_it()
    {
        using var game = new TestGame();
        int p = PrefGame.Instance!.breakRoundNumPerSeason;
        Assert.Equal(["meadow", "lake", "forest", "canyon"], BreakSeason.list.Select(s => s.fieldID));
        Assert.All(BreakSeason.list, season =>
        {
            Assert.True(Field.dict.ContainsKey(season.fieldID), season.fieldID);
            Assert.Equal(p, season.roundInfo.Length);
            // The rounds before the cans step half a metre each from the season's start: a start
            // of 10 would give 10, 10.5, 11 and so on. The comparison has no tolerance, so the
            // data must hold exactly what this sum yields.
            Assert.Equal(Enumerable.Range(0, p - 1).Select(i => season.startDistance + 0.5f * i), season.roundInfo[..^1].Select(r => r.targetDistance));
            // Index p - 2 is the round just before the cans; it limits the arrows and asks for the
            // whole pile.
            var limited = season.roundInfo[p - 2];
            Assert.True(limited.isLimitArrow && limited.forcedTargetScoreRatio == 1f);
            var cans = season.roundInfo[^1];
            Assert.Equal((PileTemplates.BonusCansId, PileTemplates.BonusCansId, TargetDict.NoTarget), (cans.blockStart, cans.blockEnd, cans.obsStart));
            // The rows are built again on an instance of the season and compared with the shipped
            // ones, so a change to the authoring rule without a matching change to the data fails
            // here.
            var authored = (BreakSeason)DataAsset.Instantiate(season);
            authored.UpdateRoundInfo(PileTemplates.BonusCansId);
            Assert.Equal(authored.roundInfo, season.roundInfo);
        });
        // The first season has neither wind nor obstacles; obstacles come with the second.
        var curve = PrefGame.Instance.breakWindStrengthCurve!;
        Assert.Equal(0f, curve.Evaluate(0));
        Assert.All(BreakSeason.list[0].roundInfo, r => Assert.Equal(TargetDict.NoTarget, r.obsStart));
        Assert.Contains(BreakSeason.list[1].roundInfo, r => r.obsStart != TargetDict.NoTarget);
    }

    [Fact]
    public void Every_pile_a_round_names_exists_with_its_meta_data_and_ids_of_its_own()
    {
        using var game = new TestGame();
        // A round names an inclusive span of ids, hence the + 1: a span from 10 to 12 has to yield
        // 10, 11 and 12. Rounds share piles, so duplicates are dropped before the checks.
        var named = BreakSeason.list.SelectMany(s => s.roundInfo)
            .SelectMany(r => Enumerable.Range(r.blockStart, r.blockEnd - r.blockStart + 1).Select(i => (byte)i))
            .Distinct().ToList();
        Assert.All(named, id =>
        {
            var meta = BreakState.MetaInfo(id);
            Assert.True(meta != null, $"pile {id} has no meta data");
            Assert.InRange(meta!.targetScoreRatio, 0.01f, 1f);
            Assert.True(meta.arrowLimits > 0);
            // The cans pile may count zero blocks here, because its score depends on the cans
            // earned in a run.
            Assert.True(BreakRound.GetFullScore(id) > 0 || id == PileTemplates.BonusCansId, $"pile {id} has no blocks");
        });
        // Unlike the piles, obstacles are checked at the two ends of their span, not at the ids
        // between.
        var obstacles = BreakSeason.list.SelectMany(s => s.roundInfo).Where(r => r.obsStart != TargetDict.NoTarget)
            .SelectMany(r => new[] { r.obsStart, r.obsEnd }).Distinct();
        Assert.All(obstacles, id => Assert.True(TargetDict.Contains(id), $"no obstacle {id}"));
        // Faces 0-8 and the bonus stage's rigs 100 and 101 keep theirs.
        Assert.All(named, id => Assert.InRange(id, PileTemplates.FirstId, PileTemplates.LastId));
        Assert.True(TargetDict.Contains(100) && TargetDict.Contains(101));
    }

    [Fact]
    public void The_chooser_s_Break_opens_its_start_screen_once_Classic_stage_10_is_reached_and_Start_loads_the_Break_scene()
    {
        using var w = new MenuWorld();
        var user = UserData.Instance!;
        FsmEntity.PushFsmEntity("lobby");
        w.Frames(30);
        // A new record's lobby offers the tutorial first: later.
        if (FsmEntity.CurrentStateName == "tutorialOffer")
        {
            FsmEntity.currentFsm!.SendEvent(FsmEntity.BackEvent);
            w.Frames(30);
        }
        w.Manager.FindMenuFromActived<MenuGameTitle>()!.OnButtonTap();
        w.Frames(30);
        var chooser = w.Manager.FindMenuFromActived<MenuGameTypeSelect>()!;
        // With a new record, choosing entry 1 must leave the graph in the chooser.
        chooser.OnButtonSingleSelect(1);
        w.Frames(30);
        Assert.Equal("chooser", FsmEntity.CurrentStateName);

        int k = PrefGame.Instance!.classicStageNumPerCheckPoint;
        // Adds the checkpoint for stage k, then gives the checkpoints at index 0 and 1 full rows
        // of scores, so the record reads as really played up to there.
        user.classicRecord.AddCheckPointData(k, 10);
        user.classicRecord.checkPoints[0].bestScore.AsSpan().Fill(12);
        user.classicRecord.checkPoints[1].bestScore.AsSpan().Fill(12);
        // The chooser is closed and entered again after the record changed, and the menu is looked
        // up afresh instead of reusing the earlier variable.
        chooser.Close();
        FsmEntity.currentFsm!.SendEvent(FsmEntity.BackEvent);
        w.Frames(30);
        w.Manager.FindMenuFromActived<MenuGameTitle>()!.OnButtonTap();
        w.Frames(30);
        w.Manager.FindMenuFromActived<MenuGameTypeSelect>()!.OnButtonSingleSelect(1);
        w.Frames(30);
        Assert.Equal("breakSelect", FsmEntity.CurrentStateName);
        w.Manager.FindMenuFromActived<MenuBreakSelect>()!.OnButtonSelect();
        // No frame runs between the press and this check, so the switch to the Break graph has to
        // happen within the press itself; the scene gets the three seconds below to load.
        Assert.Equal("break", FsmEntity.currentFsm!.Name);
        w.Seconds(3);
        Assert.Equal(BreakScene.Name, SceneManager.ActiveSceneName);
    }
}
