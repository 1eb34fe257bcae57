/*
 * Checks that MatchArrow swaps in arrow 0 for a match, puts the player's own back while user data
 * is saved, and returns it on Restore.
 */
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

[Collection(Game.Tests.Services.ServiceCollection.Name)]
public class MatchArrowTests
{
    [Fact]
    public void The_standard_arrow_is_played_but_a_save_meanwhile_keeps_the_players_own_and_the_end_gives_it_back()
    {
        using var game = new TestGame();
        var user = UserData.Instance!;
        Assert.True(Item.listArrow.Count > 2);
        user.SetEquipItem(Item.listArrow[2]);
        var arrow = new MatchArrow();

        arrow.Force();
        // The second call finds arrow 0 equipped and must not take it for the player's own, so Own
        // stays 2.
        arrow.Force();
        Assert.Equal(0, user.GetEquipIndex(typeof(ItemArrow)));
        Assert.Equal(2, arrow.Own);
        GameCoreState.OnUserDataSaveEnter.Raise();
        Assert.Equal(2, user.equippedItem.arrow);
        GameCoreState.OnUserDataSaveExit.Raise();
        Assert.Equal(0, user.equippedItem.arrow);

        arrow.Restore();
        Assert.Equal(2, user.GetEquipIndex(typeof(ItemArrow)));
        GameCoreState.OnUserDataSaveEnter.Raise();
        GameCoreState.OnUserDataSaveExit.Raise();
        Assert.Equal(2, user.equippedItem.arrow);
    }
}
