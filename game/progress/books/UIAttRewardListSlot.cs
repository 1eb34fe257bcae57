using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One day of the attendance list: its day number and reward, lit while claimable; the save is the flow's.</summary>
public sealed class UIAttRewardListSlot : Component
{
    public const string SelectMessage = "SelectAttSlot";

    public Node? activator;
    public int attIndex;
    public Text? dayText;
    public Node? bgObj;
    public Node? linkedShadow;
    public TabSelectValue stateTab = new();
    public CostTextMesh reward;

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI()
    {
        if (AttendanceClaim.Daily(attIndex) is not { } row) return;
        int flag = MissionRows.Flag(row.id);
        if (dayText != null) dayText.Content = (attIndex + 1).ToString(CultureInfo.InvariantCulture);
        reward.Cost = BookPayout.FirstCost(row.goodCost);
        // A day that grants no currency shows the wind removers it grants.
        if (row.goodCost is not { Length: > 0 } && row.windRemoveItem > 0 && reward.costText != null)
            reward.costText.Content = BookPayout.WindRemoverText(row.windRemoveItem);
        AttendanceLook.Show(flag, bgObj, linkedShadow, stateTab);
    }

    public void OnButtonGetReward()
    {
        if (AttendanceClaim.Daily(attIndex) is not { } row || MissionRows.Flag(row.id) != AttendanceClaim.Claimable) return;
        Audio.PlayOneShot(BookSounds.Cashier, 0, null);
        AttendanceClaim.ClaimDaily(attIndex, TabLooks.At(stateTab.objList, 0));
        UpdateUI();
        activator?.SendMessage(SelectMessage, this);
    }
}
