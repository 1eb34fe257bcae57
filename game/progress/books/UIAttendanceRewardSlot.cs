/*
 * Shows one daily attendance row by its flag and claims it on a button press, sharing the flag
 * rules of AttendanceClaim; UpdateUI derives all visuals from the flag, so it runs again after a
 * claim.
 */
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One day of the attendance cycle: lit while claimable, marked once claimed, plain before its day.</summary>
public sealed class UIAttendanceRewardSlot : Component
{
    public static readonly Color ActiveDay = new(0.15f, 0.5f, 1f, 1f);
    public static readonly Color InactiveDay = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color ActiveReward = new(0.4f, 0.4f, 0.4f, 1f);
    public static readonly Color InactiveReward = new(0.5f, 0.5f, 0.5f, 1f);

    public int dayIndex;
    public Text? dayText;
    public Text? rewardText;
    public Node? activeObject;
    public TabSelectValue stateTab = new();

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI()
    {
        // A missing row counts as flag 0 and looks like a day not reached.
        int flag = AttendanceClaim.Daily(dayIndex) is { } row ? MissionRows.Flag(row.id) : 0;
        UpdateState(flag == AttendanceClaim.Claimable);
        // Flag 0 selects -1, 1 selects tab 0 and 2 selects tab 1.
        stateTab.Select(flag <= 0 ? -1 : flag == AttendanceClaim.Claimable ? 0 : 1);
    }

    public void UpdateState(bool isActive)
    {
        activeObject?.SetActive(isActive);
        if (dayText != null) dayText.Color = isActive ? ActiveDay : InactiveDay;
        if (rewardText != null) rewardText.Color = isActive ? ActiveReward : InactiveReward;
    }

    public void OnButtonGetReward()
    {
        if (!AttendanceClaim.ClaimDaily(dayIndex, TabLooks.At(stateTab.objList, 0))) return;
        // The flag may now be 0 rather than 2: with attCount 3, claiming dayIndex 3 resets it,
        // while dayIndex 2 becomes claimed.
        UpdateUI();
        AttendanceClaim.Save();
    }
}
