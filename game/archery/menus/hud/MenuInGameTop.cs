using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The top bar of a game; its shoot-off badge shows while the game is in a shoot-off.</summary>
public sealed class MenuInGameTop : MenuWithTween<MenuInGameTop>
{
    public Node? shootOffAnchor;
    GameState? subscribed;

    public override void Opening()
    {
        // Subscribing shows the current state at once.
        if (subscribed == null && GameState.Instance is { } game)
        {
            game.isShootOff.Listener += UpdateUI;
            subscribed = game;
        }
        base.Opening();
    }

    public void UpdateUI(bool shootOff) => shootOffAnchor?.SetActive(shootOff);

    protected override void OnDisable()
    {
        if (subscribed != null) subscribed.isShootOff.Listener -= UpdateUI;
        subscribed = null;
        base.OnDisable();
    }
}
