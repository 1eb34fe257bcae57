using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Both players before the first shot, with the local record and a gauge running down. It
/// announces this side to the opponent; 2 s later, with no answer seen and nobody simulated,
/// a simulated opponent sits down, and "CONTINUE" goes to the graph either way.
/// </summary>
public sealed class MenuMatchInfo : MenuWithTween<MenuMatchInfo>
{
    public const string ContinueEvent = "CONTINUE";
    public const float ReadyWaitSeconds = 2f;
    public const string RecordFormat = "<b>{0}</b> {1} {2}\n\n<b>{3}</b> {4}  <b>{5}</b> {6}";

    public Image? playerProfileImg;
    public Text? playerProfileName;
    public Image? remoteProfileImage;
    public Text? remoteProfileName;
    public Text? recordText;
    public Image? timeGauge;
    public float waitSecond = 1f;
    Tween? tween;

    public override void Opening()
    {
        base.Opening();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var opponent = NetworkControl.currentRoom?.GetCharacter(NetworkControl.RemoteActor);
        MatchTexts.Set(playerProfileImg, MatchTexts.OwnShowcase());
        MatchTexts.Set(playerProfileName, UserData.Instance?.GetUserName() ?? "");
        MatchTexts.Set(remoteProfileImage, opponent?.GetProfileImage());
        MatchTexts.Set(remoteProfileName, opponent?.NickName ?? "");
        var record = UserData.Instance?.matchRecord ?? default;
        MatchTexts.Set(recordText, string.Format(System.Globalization.CultureInfo.InvariantCulture, RecordFormat,
            Localization.Get(MatchTexts.TotalEarnCoinKey), record.earnedCoin, Localization.Get(MatchTexts.CoinsKey),
            Localization.Get(MatchTexts.WinKey), record.winCount, Localization.Get(MatchTexts.LoseKey), record.loseCount));
        tween?.Kill();
        if (timeGauge != null)
        {
            var gauge = timeGauge;
            gauge.FillAmount = 1;
            tween = Tweens.To(() => gauge.FillAmount, v => gauge.FillAmount = v, 0f, waitSecond).SetEase(Ease.Linear).SetLink(gauge.Node);
        }
        FirebaseDBHandler.Instance.Live()?.BattleReady(null);
        CancelInvoke(nameof(CheckReady));
        Invoke(nameof(CheckReady), ReadyWaitSeconds);
    }

    /// <summary>An opponent that did not answer is simulated; the match goes on.</summary>
    public void CheckReady()
    {
        if (RoomMatchControl.Instance == null && FirebaseDBHandler.Instance.Live() is not { isVSReady: true } && NetworkControl.simulation == null)
            NetworkControl.Instance?.AddSimulation();
        ClassicEvents.Send(ContinueEvent);
    }
}
