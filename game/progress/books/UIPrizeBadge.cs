using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The count of prizes won and not yet claimed.</summary>
public sealed class UIPrizeBadge : Component
{
    public Node? mark;
    public Text? countText;

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI() => BadgeLook.Show(mark, countText, MissionRows.ClaimableCount());
}
