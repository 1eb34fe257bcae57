using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The count of missions done and not yet claimed.</summary>
public sealed class UIMissionBadge : Component
{
    public Node? mark;
    public Text? countText;

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI() => BadgeLook.Show(mark, countText, MissionRows.ClaimableCount());

    /// <summary>A mission slot claimed: recount.</summary>
    public void SelectSlot(UIMissionSlot slot) => UpdateUI();
}
