namespace ZelPackage;

/// <summary>
/// One pause of the game held by one owner: taken at most once and given back at most once,
/// however many of the owner's closing, disabling and destroying steps run.
/// </summary>
public struct PauseHold
{
    bool holding;

    public readonly bool IsHolding => holding;

    public void Take()
    {
        if (holding) return;
        holding = true;
        PauseGame.Pause();
    }

    public void Release()
    {
        if (!holding) return;
        holding = false;
        PauseGame.Resume();
    }
}
