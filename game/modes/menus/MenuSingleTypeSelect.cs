namespace ZelPackage.Archery.Yol;

/// <summary>The single-player family of the mode screen: Classic, Break, Elite. Break keeps its lock here too.</summary>
public sealed class MenuSingleTypeSelect : MenuWithTween<MenuSingleTypeSelect>
{
    public override void Opening()
    {
        base.Opening();
        ModeChoice.RefreshClearedStage();
    }

    public void OnButtonSelect(int num) => ModeChoice.Choose(ModeChoice.Single, num, applyLock: true);
}
