using Engine.Core;

namespace ZelPackage;

/// <summary>
/// Pauses the game while its menu is open. The pause is held once and released once: on
/// closing, and also when the menu is disabled or destroyed without closing, which would
/// otherwise leave the game frozen.
/// </summary>
public sealed class MenuOptPause : Component, IMenuEventHandler
{
    bool holding;

    public bool IsHoldingPause => holding;

    public void OnMenuOpening()
    {
        if (holding) return;
        holding = true;
        PauseGame.Pause();
    }

    public void OnMenuLive() { }
    public void OnMenuStateChange() { }
    public void OnMenuClosing() => Release();

    /// <summary>Gives the pause back when this component holds it.</summary>
    public void Release()
    {
        if (!holding) return;
        holding = false;
        PauseGame.Resume();
    }

    protected override void OnDisable() => Release();
    protected override void OnDestroy() => Release();
}
