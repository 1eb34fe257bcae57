namespace ZelPackage.Archery.Yol;

/// <summary>
/// The help pages. With <see cref="isPauseTime"/> the game is paused while they are open; the
/// pause is given back once, on closing or when the screen is disabled or destroyed first.
/// </summary>
public sealed class MenuHelp : MenuWithTween<MenuHelp>
{
    public bool isPauseTime;

    public bool IsHoldingPause => HoldsOpenPause;

    public override void Opening()
    {
        if (isPauseTime) PauseWhileOpen();
        base.Opening();
    }
}
