using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Sample states of the books for the gallery: a few days attended, missions under way, a video step waiting.</summary>
public static class BookSamples
{
    const int SampleDays = 3;

    static Flag? Flags => UserData.Instance?.flag;

    /// <summary>Day 1 claimed, days 2 and 3 claimable, the first mission done, the second half done.</summary>
    public static void Attendance(MenuMissionAndAtt menu)
    {
        var pref = PrefGame.Instance;
        if (pref == null || UserData.Instance is not { } record || Flags is not { } flags) return;
        record.attCount = SampleDays;
        record.chainedAttCount = SampleDays;
        for (int i = 0; i < pref.attendanceReward.Length; i++)
            flags.SetFlag(pref.attendanceReward[i].id, i == 0 ? 2 : i < SampleDays ? 1 : 0);
        Missions();
        menu.Node.BroadcastMessage(nameof(MenuMissionAndAtt.UpdateUI));
    }

    /// <summary>The first mission done and claimable, the second half done.</summary>
    public static void Missions()
    {
        var rows = MissionEntity.list;
        if (rows == null || rows.Count < 2 || Flags is not { } flags) return;
        Mission.IncreaseStep(rows[0].id, rows[0].completeStep);
        flags.SetFlag(rows[0].id, 1);
        Mission.IncreaseStep(rows[1].id, rows[1].completeStep / 2);
    }
}
