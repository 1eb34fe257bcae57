/*
 * Checks the Elite season tables as data, without playing a run: the order of the fields, their
 * scenes and pictures, and how the rounds get harder. The game is booted first, then every
 * season's rows are compared with each other and with fixed start and end values.
 */
using Content;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Elite;

public class EliteContentTests
{
    [Fact]
    public void Three_seasons_climb_from_an_easy_start_to_the_far_board_each_on_a_field_with_a_scene_and_a_picture()
    {
        using var game = new TestGame();
        Assert.Equal(["meadow", "lake", "canyon"], EliteSeason.list.Select(s => s.fieldID));
        foreach (var season in EliteSeason.list)
        {
            var field = EliteState.GetField(season)!;
            Assert.True(SceneManager.IsRegistered(field.sceneName), field.sceneName);
            Assert.NotNull(field.showcaseSpr?.As<Engine.Ui.Sprite>());
            var rows = season.roundInfo;
            Assert.All(rows, r => Assert.Equal(TargetOptionTemplates.EliteId, r.targetID));
            Assert.All(rows.Take(3), r => Assert.Equal(0f, r.windAppearRatio));
            // Wind needs both a chance and a strength; with either at zero a round from the fourth
            // on would stay calm.
            Assert.All(rows.Skip(3), r => Assert.True(r.windAppearRatio > 0 && r.windStrength > 0));
            for (int i = 1; i < rows.Length; i++)
            {
                // Equal neighbours are allowed, only a drop fails. The message counts rounds from
                // one, so i = 1 reports round 2.
                Assert.True(rows[i].clearScore >= rows[i - 1].clearScore, $"{season.id} round {i + 1}: the clear score falls");
                Assert.True(rows[i].targetDistance >= rows[i - 1].targetDistance, $"{season.id} round {i + 1}: the board comes nearer");
            }
            // All seasons must end on the same hardest round, whatever their steps before it.
            Assert.Equal((10, 50f), (rows[^1].clearScore, rows[^1].targetDistance));
        }
        var first = EliteSeason.list[0].roundInfo;
        Assert.All(first.Take(2), r => Assert.Equal((6, 10f, 0f, 0f), (r.clearScore, r.targetDistance, r.targetDistanceSpread, r.windAppearRatio)));
        Assert.Equal(new Cost(CostType.CashPoint, 20), PrefGame.Instance!.eliteContinueCost);
    }
}
