using Engine.Flow;

namespace ZelPackage.Archery.Yol;

/// <summary>Graph action: saves the player record on entering its state, or on leaving it when <see cref="activeInExitState"/> is set.</summary>
public sealed class PMSaveUserData : FlowAction
{
    public bool activeInExitState;

    protected override void OnEnter()
    {
        if (!activeInExitState) GameCoreState.Instance?.SaveUserData();
        Finish();
    }

    protected override void OnExit()
    {
        if (activeInExitState) GameCoreState.Instance?.SaveUserData();
    }
}
