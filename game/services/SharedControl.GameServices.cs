using Engine.Core;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The service calls the modes make: achievements, leaderboard scores and analytics events.
/// Without a games service the calls answer as a player who is not signed in: nothing happens.
/// </summary>
public static partial class SharedControl
{
    /// <summary>The analytics backend; by default the log in the data folder.</summary>
    public static Func<IAnalytics> AnalyticsFactory { get; set; } = () => new FileAnalytics(Application.PersistentDataPath);

    /// <summary>Unlocks an achievement without a callback; nothing while signed out.</summary>
    public static void UnlockAchievement(string id)
    {
        if (GameServiceManager.Instance.Live() is { } games) games.UnlockAchievement(id);
    }

    /// <summary>Posts a leaderboard score without a callback; nothing while signed out.</summary>
    public static void ReportScore(long score, string board)
    {
        if (GameServiceManager.Instance.Live() is { } games) games.ReportScore(score, board);
    }

    /// <summary>Logs an analytics event without parameters.</summary>
    public static void LogAnalyticsEvent(string name) => AnalyticsFactory().LogEvent(name);

    /// <summary>Sets a property of the user in the analytics, through the same backend as the events.</summary>
    public static void SetAnalyticsUserProperty(string name, string value) => AnalyticsFactory().SetUserProperty(name, value);

    /// <summary>Back to the data folder's log (a fresh world).</summary>
    public static void ResetGameServices() => AnalyticsFactory = () => new FileAnalytics(Application.PersistentDataPath);
}
