namespace ZelPackage.Archery.Yol;

/// <summary>
/// The help pages. With <see cref="isPauseTime"/> the game is paused while they are open; the
/// pause is given back once, on closing or when the screen is disabled or destroyed first
/// (a scene load), which would otherwise leave the game frozen.
/// </summary>
public sealed class MenuHelp : MenuWithTween<MenuHelp>
{
    public bool isPauseTime;

    PauseHold pause;

    public bool IsHoldingPause => pause.IsHolding;

    public override void Opening()
    {
        if (isPauseTime) pause.Take();
        base.Opening();
    }

    public override void Closing()
    {
        pause.Release();
        base.Closing();
    }

    public override void Disable()
    {
        pause.Release();
        base.Disable();
    }

    protected override void OnDisable()
    {
        pause.Release();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        pause.Release();
        base.OnDestroy();
    }
}
