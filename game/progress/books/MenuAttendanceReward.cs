namespace ZelPackage.Archery.Yol;

/// <summary>The attendance screen's header: the consecutive-day count against the chain's last step.</summary>
public sealed class MenuAttendanceReward : MenuWithTween<MenuAttendanceReward>
{
    public Engine.Ui.Text? chainedAttCountText;

    public override void Opening()
    {
        base.Opening();
        UpdateUI();
    }

    public void UpdateUI() => ChainCounter.Show(chainedAttCountText);
}
