using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The chain header inside another screen: the consecutive-day count against the chain's last step.</summary>
public sealed class UIAttendanceReward : Component
{
    public Engine.Ui.Text? chainedAttCountText;

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI() => ChainCounter.Show(chainedAttCountText);
}
