namespace ZelPackage.Archery.Yol;

/// <summary>The two-player family of the mode screen: Match, Competition, Team battle, Break battle. Match keeps its lock here too.</summary>
public sealed class MenuPvpTypeSelect : MenuWithTween<MenuPvpTypeSelect>
{
    /// <summary>The Friend match is chosen on the lobby's chooser only.</summary>
    public const int Count = 4;

    public override void Opening()
    {
        base.Opening();
        ModeChoice.RefreshClearedStage();
    }

    public void OnButtonSelect(int num)
    {
        if (num >= Count) return;
        ModeChoice.Choose(ModeChoice.Pvp, num, applyLock: true);
    }
}
