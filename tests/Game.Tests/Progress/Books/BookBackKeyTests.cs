/*
 * Opens each of five menus in a MenuWorld of its own, sends the back event and checks that the
 * menu is no longer alive among the active ones.
 */
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Books;

/// <summary>The back key closes every book, as its close button does.</summary>
public sealed class BookBackKeyTests
{
    [Theory]
    [InlineData(nameof(MenuMissionAndAtt))]
    [InlineData(nameof(MenuMission))]
    [InlineData(nameof(MenuPrize))]
    [InlineData(nameof(MenuAttendanceReward))]
    [InlineData(nameof(MenuRewardAdList))]
    public void The_back_key_closes_the_book(string name)
    {
        using var w = new MenuWorld();
        // Attribute arguments must be constants, so the row carries a name and this switch picks
        // the type. The last arm takes any other name, so a new row needs its own arm or it would
        // test MenuRewardAdList.
        Menu? menu = name switch
        {
            nameof(MenuMissionAndAtt) => w.Manager.OpenMenu<MenuMissionAndAtt>(),
            nameof(MenuMission) => w.Manager.OpenMenu<MenuMission>(),
            nameof(MenuPrize) => w.Manager.OpenMenu<MenuPrize>(),
            nameof(MenuAttendanceReward) => w.Manager.OpenMenu<MenuAttendanceReward>(),
            _ => w.Manager.OpenMenu<MenuRewardAdList>(),
        };
        Assert.NotNull(menu);
        w.Seconds(1f);
        w.Manager.BackEventProc();
        w.Seconds(1f);
        Assert.DoesNotContain(w.Manager._menuActived, m => m == menu && m.IsAlive);
    }
}
