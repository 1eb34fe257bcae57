using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The count of claimable attendance and chain rewards.</summary>
public sealed class UIAttendanceBadge : Component
{
    public Node? mark;
    public Text? attCountText;

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI() => BadgeLook.Show(mark, attCountText, GameCoreState.Instance?.GetAttendanceRewardCount() ?? 0);

    /// <summary>An attendance day claimed: recount.</summary>
    public void SelectAttSlot(UIAttRewardListSlot slot) => UpdateUI();

    /// <summary>A chain step claimed: recount.</summary>
    public void SelectChainSlot(UIAttRewardChainSlot slot) => UpdateUI();
}
