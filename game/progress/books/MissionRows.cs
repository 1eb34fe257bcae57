using System.Globalization;

namespace ZelPackage.Archery.Yol;

/// <summary>What the mission books read of a mission row and its flags.</summary>
internal static class MissionRows
{
    /// <summary>The row of a mission id; null for an empty id or one the table does not hold.</summary>
    public static MissionEntity? Find(string? id) =>
        string.IsNullOrEmpty(id) || MissionEntity.dict == null ? null : MissionEntity.dict.GetValueOrDefault(id);

    public static int Flag(string? name) => string.IsNullOrEmpty(name) ? 0 : UserData.Instance?.flag?.GetFlag(name) ?? 0;

    /// <summary>Completed and not yet claimed: what the mission badges count.</summary>
    public static bool Claimable(MissionEntity row) => Flag(row.id) > 0 && Flag(row.reward.id) == 0;

    public static int ClaimableCount() => MissionEntity.list?.Count(Claimable) ?? 0;

    /// <summary>0 in progress, 1 claimable, 2 claimed.</summary>
    public static int State(MissionEntity row) => Flag(row.id) <= 0 ? 0 : Flag(row.reward.id) <= 0 ? 1 : 2;

    /// <summary>The share of the steps done, as a fraction from 0 to 1.</summary>
    public static float Progress(MissionEntity row) =>
        row.completeStep <= 0 ? 1f : Math.Clamp(Mission.GetCurrentStep(row.id) / (float)row.completeStep, 0f, 1f);

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
