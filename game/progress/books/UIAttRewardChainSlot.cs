/*
 * Shows one row of the chained attendance table and pays it on a button press; the claim state
 * lives in the user's flag under the row's id, so UpdateUI rereads it on enable and after a claim.
 */
using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One step of the consecutive-day chain: the days it needs and its reward, lit while claimable.</summary>
public sealed class UIAttRewardChainSlot : Component
{
    public const string SelectMessage = "SelectChainSlot";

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
        // An index outside the table leaves the slot's visuals untouched.
        if (AttendanceClaim.Chain(attIndex) is not { } row) return;
        int flag = MissionRows.Flag(row.id);
        if (dayText != null) dayText.Content = (row.param is { Length: > 0 } p ? p[0] : 0).ToString(CultureInfo.InvariantCulture);
        reward.Cost = BookPayout.FirstCost(row.goodCost);
        AttendanceLook.Show(flag, bgObj, linkedShadow, stateTab);
    }

    public void OnButtonGetReward()
    {
        // ClaimChain repeats this check, but the cashier sound plays before it, so an unclaimable
        // row must stop here.
        if (AttendanceClaim.Chain(attIndex) is not { } row || MissionRows.Flag(row.id) != AttendanceClaim.Claimable) return;
        Audio.PlayOneShot(BookSounds.Cashier, 0, null);
        AttendanceClaim.ClaimChain(attIndex, TabLooks.At(stateTab.objList, 0));
        UpdateUI();
        AttendanceClaim.Save();
        // Sent last, so a badge recounts with the flag already at 2.
        activator?.SendMessage(SelectMessage, this);
    }
}
