using System.Collections;
using System.Globalization;
using System.Net.Http;
using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The support reward request, on one kept object so its answer is never lost: one request at
/// a time (a second press while one runs is refused), posted form-encoded to the support server
/// (https, or plain http on the loopback) with its own 10 s limit, at most 64 bytes of answer
/// read. The answer credits, saves and shows its dialog even after the options screen closed.
/// </summary>
public sealed class Reward : Component
{
    public const string RequestPath = "/QuorvanGameData/GameReward.aspx";
    public const string FailedAnswer = "-1";
    public const int MaxAnswerBytes = 64;
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);
    const string Rule = "-----------------------";

    /// <summary>The clock of the request's limit; a test may set a fake one.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;
    /// <summary>Where the request goes; null is the shared client (a test may set a handler).</summary>
    public static HttpMessageInvoker? Via { get; set; }

    static Reward? kept;

    Task<string>? request;

    public bool IsRunning => request != null;

    /// <summary>The one request object, made on first use and kept across scene loads.</summary>
    public static Reward Kept
    {
        get
        {
            if (kept.Exists()) return kept!;
            var node = new Node("[" + nameof(Reward) + "]");
            SceneManager.KeepAcrossLoads(node);
            kept = node.AddComponent<Reward>();
            return kept;
        }
    }

    /// <summary>
    /// Starts the request; false (nothing sent, no answer) while one runs. Without a support host,
    /// or while collection is off, nothing is sent and the answer is a failure.
    /// </summary>
    public bool connect(string deviceId, string gameId, Action<string> callback)
    {
        if (request != null) return false;
        var host = ServiceSettings.Get(ServiceSettings.SupportHost);
        string url = host == null ? "" : host.TrimEnd('/') + RequestPath;
        if (!DataCollection.Allowed || !BoundedHttp.IsSecureOrLoopback(url))
        {
            request = Task.FromResult(FailedAnswer);
        }
        else
        {
            var fields = new KeyValuePair<string, string>[] { new("idx", deviceId), new("gameid", gameId) };
            var clock = Clock;
            var via = Via;
            request = Task.Run(async () =>
            {
                using var limit = new CancellationTokenSource(Limit, clock);
                var body = await BoundedHttp.PostFormAsync(url, fields, MaxAnswerBytes, limit.Token, via).ConfigureAwait(false);
                return body == null ? FailedAnswer : Encoding.UTF8.GetString(body);
            });
        }
        StartRoutine(getReward(callback));
        return true;
    }

    /// <summary>Looks once a frame (also while the game is paused) until the request has ended.</summary>
    public IEnumerator getReward(Action<string> callback)
    {
        while (request is { IsCompleted: false }) yield return null;
        string answer = request is { IsCompletedSuccessfully: true } done ? done.Result : FailedAnswer;
        request = null;
        callback(answer);
    }

    /// <summary>The bucks an answer grants: a whole decimal number 1..2147483647 (trimmed), else none.</summary>
    public static int? Credit(string? answer)
    {
        var text = (answer ?? "").Trim();
        return text.Length > 0 && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;
    }

    /// <summary>The options screen's answer handler: credit, save and say so, or the failure dialog.</summary>
    public static void OnAnswer(string answer)
    {
        if (Credit(answer) is { } bucks && UserData.Instance?.wallet is { } wallet)
        {
            wallet.AddCredit(CostType.CashPoint, bucks);
            GameCoreState.Instance?.SaveUserData();
            OptionDialogs.One("procesed", string.Format(CultureInfo.InvariantCulture, "{0}\n{1}\n{2} : {3}",
                Localization.Get("contactSuccess"), Rule, Localization.Get("bucks"), bucks));
        }
        else OptionDialogs.One("failed2", "contactFail");
    }

    public static void ResetForNewWorld()
    {
        Clock = TimeProvider.System;
        Via = null;
        kept = null;
    }
}
