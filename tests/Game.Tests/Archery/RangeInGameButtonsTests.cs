/*
 * Drives the wind remover and arrow purchase buttons with pointer taps in a running practice. The
 * test first sets the state that makes both buttons usable, then follows each tap to its effect: a
 * confirmation dialog that spends a wind remover, and an event sent to the flow graph.
 */
using Content;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The range's in-game purchase buttons, pressed through the pointer in the running practice.</summary>
public class RangeInGameButtonsTests
{
    static void Tap(TestGame game, System.Numerics.Vector2 at)
    {
        // Frames run after both the press and the release, so the interface sees them as separate
        // events.
        game.Host.PointerDown(at);
        game.Host.Frames(2);
        game.Host.PointerUp();
        game.Host.Frames(2);
    }

    [Fact]
    public void In_the_range_a_tap_on_the_wind_remover_in_wind_asks_and_the_arrow_button_asks_the_flow_with_one_arrow_left()
    {
        using var game = new TestGame();
        game.Host.Frames(5);
        var main = MenuManager.Instance!.mainMenuPanel!.Node;
        var wind = main.GetComponentInChildren<UIUseWindRemove>()!;
        var arrow = main.GetComponentInChildren<UIBuyInGameArrow>()!;
        UserData.Instance!.flag!.SetFlag(UIUseWindRemove.WindRemoverFlag, 1);
        GameState.Instance!.wind = 2;
        var seat = GameState.Instance.playerState!;
        seat.infiniyArrowMode = false;
        seat.remainArrow = 1;
        // The buttons are read only after a frame has run with the new wind and arrow count.
        game.Host.Frames(1);
        Assert.True(wind.useButton!.Interactable);
        Assert.True(arrow.buyButton!.Interactable);

        Tap(game, new(InGameButtonsLayout.EdgeX, InGameButtonsLayout.WindY));
        var dialog = MenuManager.Instance.FindMenuFromActived<ModalMenu>();
        Assert.NotNull(dialog);
        dialog!.yesButton!.Click();
        game.Host.Seconds(0.5f);
        Assert.Equal(0, UserData.Instance.flag.GetFlag(UIUseWindRemove.WindRemoverFlag));
        Assert.True(GameState.Instance.alreadyUseWindRemove);

        // The listening graph must exist before the tap, or the event would pass unheard. Its
        // active state then carries the event's name.
        var graph = Progress.Books.BookKit.ListenForEvents(UIBuyInGameArrow.BuyArrowEvent);
        Tap(game, new(InGameButtonsLayout.EdgeX, InGameButtonsLayout.ArrowY));
        Assert.Equal(UIBuyInGameArrow.BuyArrowEvent, graph.ActiveStateName);
    }
}
