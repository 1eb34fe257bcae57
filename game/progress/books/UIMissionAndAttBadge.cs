using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The count of unclaimed missions and claimable attendance rewards together.</summary>
public sealed class UIMissionAndAttBadge : Component
{
    public Node? mark;
    public Text? countText;

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI() => BadgeLook.Show(mark, countText, MissionRows.ClaimableCount() + (GameCoreState.Instance?.GetAttendanceRewardCount() ?? 0));
}
