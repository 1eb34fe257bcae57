using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>How the attendance slots read and claim their rows (flag 0 not reached, 1 claimable, 2 claimed).</summary>
internal static class AttendanceClaim
{
    public const int Claimable = 1;
    public const int Claimed = 2;

    public static RewardPack? Daily(int index)
    {
        var rows = PrefGame.Instance?.attendanceReward;
        return rows != null && index >= 0 && index < rows.Length ? rows[index] : null;
    }

    public static RewardParamPack? Chain(int index)
    {
        var rows = PrefGame.Instance?.chainedAttReward;
        return rows != null && index >= 0 && index < rows.Length ? rows[index] : null;
    }

    /// <summary>
    /// A daily row claimed at or past the days reached in this cycle (left claimable from the
    /// last one) goes back to 0, so its day opens it again; one within them is claimed.
    /// </summary>
    public static int DailyFlagAfterClaim(int index) => index >= (UserData.Instance?.attCount ?? 0) ? 0 : Claimed;

    /// <summary>Pays a claimable daily row; false, doing nothing, when its flag is not exactly 1.</summary>
    public static bool ClaimDaily(int index, Node? flyFrom)
    {
        if (Daily(index) is not { } row || MissionRows.Flag(row.id) != Claimable) return false;
        SharedControl.GetRewardPack(row);
        UserData.Instance!.flag!.SetFlag(row.id, DailyFlagAfterClaim(index));
        if (flyFrom != null) BookEffects.Fly(flyFrom, BookPayout.FirstCost(row.goodCost), BookEffects.FlySeconds);
        return true;
    }

    /// <summary>Pays a claimable chain row, which stays claimed until the chain starts over.</summary>
    public static bool ClaimChain(int index, Node? flyFrom)
    {
        if (Chain(index) is not { } row || MissionRows.Flag(row.id) != Claimable) return false;
        SharedControl.GetRewardPack(row);
        UserData.Instance!.flag!.SetFlag(row.id, Claimed);
        if (flyFrom != null) BookEffects.Fly(flyFrom, BookPayout.FirstCost(row.goodCost), BookEffects.FlySeconds);
        return true;
    }

    public static void Save() => GameCoreState.Instance?.SaveUserData();
}
