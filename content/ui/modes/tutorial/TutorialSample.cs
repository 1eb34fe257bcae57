using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Believable tutorial games for the gallery: two shots in, and a clear that paid the reward.</summary>
public static class TutorialSample
{
    static readonly ArcheryScore[] MidGame = [new(7.4f, 1.6f, ArcheryGrade.normal), new(9.7f, 1.1f, ArcheryGrade.perfect)];

    /// <summary>A game two shots in (7 and a bull's-eye 10 + 1), the reward still to be earned.</summary>
    public static TutorialState? MidGameRun()
    {
        if (GameState.Instance?.tutorialState is not { } state) return null;
        state.InitInfo();
        state.InitState();
        state.scoreboard.AddRange(MidGame);
        UserData.Instance?.flag?.RemoveFlag(SharedControl.TutorialFlag);
        return state;
    }

    /// <summary>A clear that paid the reward.</summary>
    public static TutorialState? ClearedRun()
    {
        if (MidGameRun() is not { } state) return null;
        state.scoreboard.Add(new ArcheryScore(9.2f, 1.3f, ArcheryGrade.good));
        state.getRewardFlag = true;
        return state;
    }
}
