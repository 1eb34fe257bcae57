// Placeholder: replaced by the full class.
namespace ZelPackage.Archery.Yol;

/// <summary>The Classic steps the selection screens call.</summary>
public static partial class ClassicControl
{
    /// <summary>Sets the run to the first stage of a checkpoint.</summary>
    public static void SelectCheckPoint(int checkNum) =>
        SelectSpecificStagePoint(checkNum * (PrefGame.Instance?.classicStageNumPerCheckPoint ?? ClassicCheckPoint.SlotCount));

    /// <summary>Sets the run to a stage of a reached checkpoint.</summary>
    public static void SelectSpecificStagePoint(int stageNum)
    {
        var state = GameState.Instance?.classicState;
        var points = UserData.Instance?.classicRecord.checkPoints;
        if (state == null || points == null || points.Length == 0) return;
        int per = PrefGame.Instance?.classicStageNumPerCheckPoint ?? ClassicCheckPoint.SlotCount;
        state.stageNum = stageNum;
        state.currentCheckPoint = points[Math.Clamp(stageNum / per, 0, points.Length - 1)];
        state.retryCreditCount = 0;
        state.retryRewardAdCount = 0;
    }
}
