using System.Numerics;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Reward rules the graphs and the reward screens call: claiming a mission, the flow branches
/// for completed missions and the tutorial, the score-coin flight and claiming a video step.
/// </summary>
public static partial class SharedControl
{
    public const string MissionCompleteEvent = "MISSION_COMPLETE";
    public const string TutorialEvent = "TUTORIAL";
    public const string SkipEvent = "SKIP";
    /// <summary>The first tutorial's flag; at 1 the tutorial is done.</summary>
    public const string TutorialFlag = "tr_0";
    public const string CoinPopName = "coinPop";

    // The score coins' scatter, the first coin's flight time and the flight's curve.
    const int ScoreCoinSpread = 50;
    const float ScoreCoinLead = 0.3f;
    const float ScoreCoinMidRatio = 0.6666f;

    /// <summary>The score coins' scatter source; tests seed it.</summary>
    public static Random RewardRandom { get; set; } = Draws.Shared;

    public static void ResetRewardRules() => RewardRandom = Draws.Shared;

    /// <summary>
    /// Pays a completed, unclaimed mission (its reward flag becomes 1); a daily mission
    /// completed on an earlier day is at once open again. True when it paid.
    /// </summary>
    public static bool GetMissionReward(MissionEntity? mission)
    {
        var flag = UserData.Instance?.flag;
        if (mission == null || flag == null) return false;
        int own = flag.GetFlag(mission.id);
        string rewardFlag = mission.reward.id ?? "";
        if (own == 0 || flag.GetFlag(rewardFlag) > 0) return false;
        GetRewardPack(mission.reward);
        if (mission.type == MissionType.Daily && own > 1)
        {
            Mission.ResetStep(mission.id);
            flag.SetFlag(mission.id, 0);
            flag.SetFlag(rewardFlag, 0);
        }
        return true;
    }

    /// <summary>Drops the claimed (and unknown) missions from the play's completed list, then "MISSION_COMPLETE" while some remain, else "SKIP".</summary>
    public static void BranchNewCompletedMission()
    {
        var state = GameState.Instance;
        var flag = UserData.Instance?.flag;
        var done = state?.lastCompleteMission;
        if (done != null && flag != null)
            for (int i = done.Count - 1; i >= 0; i--)
                // An id without a row can never be claimed; keeping it would branch for ever.
                if (!MissionEntity.dict.TryGetValue(done[i], out var row) || flag.GetFlag(row.reward.id ?? "") > 0) done.RemoveAt(i);
        FsmEntity.SendEventToCurrent(done is { Count: > 0 } ? MissionCompleteEvent : SkipEvent);
    }

    /// <summary>"TUTORIAL" until the first tutorial is done, else "SKIP".</summary>
    public static void BranchTutorialStart()
    {
        int done = UserData.Instance?.flag?.GetFlag(TutorialFlag) ?? 0;
        FsmEntity.SendEventToCurrent(done <= 0 ? TutorialEvent : SkipEvent);
    }

    /// <summary>One score coin's way: where it appears, where it lands and how long it flies.</summary>
    public readonly record struct CoinFlight(Vector2 From, Vector2 To, float Seconds);

    /// <summary>The flights of <paramref name="num"/> score coins, each longer than the last; none for a count of 0 or less.</summary>
    public static CoinFlight[] ScoreCoinFlights(Vector2 startPos, Vector2 endPos, float totalTime, int num, Random random)
    {
        if (num <= 0) return [];
        var flights = new CoinFlight[num];
        for (int i = 0; i < num; i++)
        {
            var from = startPos + new Vector2(random.Next(-ScoreCoinSpread, ScoreCoinSpread), random.Next(-ScoreCoinSpread, ScoreCoinSpread));
            var to = endPos + new Vector2(random.Next(-ScoreCoinSpread, ScoreCoinSpread), random.Next(-ScoreCoinSpread, ScoreCoinSpread));
            flights[i] = new CoinFlight(from, to, totalTime / num * i + ScoreCoinLead);
        }
        return flights;
    }

    /// <summary>
    /// Coins fly from the score to the coin counter: <paramref name="num"/> "coinPop" effects
    /// (<see cref="CoinPopFx"/>) on the top panel, over any dialog, all setting off at once and
    /// landing one after another over <paramref name="totalTime"/>, on real time so a paused result
    /// still plays them. The positions are the effects' space: from the panel's centre, y up.
    /// </summary>
    public static void ScoreToCoinPop(Vector2 startPos, Vector2 endPos, float totalTime, int num)
    {
        var flights = ScoreCoinFlights(startPos, endPos, totalTime, num, RewardRandom);
        if (flights.Length == 0 || MenuManager.IsWarmingUp) return;
        var panel = MenuManager.Instance.Live()?.TopMenuPanel.Live()?.Node;
        var template = ObjectDictionary.GetObject<Template>(CoinPopName);
        if (panel == null || template == null)
        {
            Log.Warning($"No main panel or no '{CoinPopName}' object for the score coins.");
            return;
        }
        foreach (var flight in flights)
        {
            var token = template.Instantiate(panel);
            if (token.GetComponent<CoinPopFx>() is not { anchor: { } anchor } fx)
            {
                token.Destroy();
                continue;
            }
            PanelPoint.Set(anchor, flight.From);
            fx.Init(flight.To.X, flight.To.Y, flight.Seconds, ScoreCoinMidRatio);
        }
    }

    /// <summary>
    /// Pays video step <paramref name="rewardIndex"/> after its video, only while the step is
    /// ready: an answer that comes twice or for a step not ready pays nothing. Then the next step
    /// starts, or the whole chain again when the step started on an earlier day. True when it paid.
    /// </summary>
    public static bool GetRewardAd(int rewardIndex)
    {
        var record = UserData.Instance;
        var steps = PrefGame.Instance?.videoAdReward ?? [];
        var flag = record?.flag;
        if (record == null || flag == null || rewardIndex < 0 || rewardIndex >= steps.Length) return false;
        var step = steps[rewardIndex];
        if (flag.GetFlag(step.id) != VideoReady) return false;
        GetRewardPack(step);
        flag.SetFlag(step.id, VideoClaimed);
        double started = record.recentRewardAdDate.Value;
        bool isDate = started > OADateLowest && started < OADateBeyond;
        // A start that is not a date counts as long ago.
        if (!isDate || Utility.GetDayDifferent(DateTime.FromOADate(started), WallClock.Now) >= 1) ResetRewardAdsAndStartNew();
        else if (rewardIndex < steps.Length - 1) StartRewardAds(rewardIndex + 1);
        return true;
    }

    const double OADateLowest = -657435.0, OADateBeyond = 2958466.0;
}
