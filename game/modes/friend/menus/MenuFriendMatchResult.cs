using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The match's result: both pictures, the totals counting up, "lose" on the loser's side and the
/// trophy on the winner's; Rematch and Lobby.
/// </summary>
public sealed class MenuFriendMatchResult : MenuWithAnimator<MenuFriendMatchResult>
{
    public const string LoseKey = "lose";
    public const float CountSeconds = 0.8f;
    public const string CheerSound = "cymbal";

    public Image?[] profileImage = new Image?[2];
    public Text? p1ScoreText;
    public Text? p2ScoreText;
    public Text? p1ResultText;
    public Text? p2ResultText;
    public TabSelectValue trophyTab = new();
    public int animLocalScore;
    public int animRemoteScore;

    Sequence? seq;

    static FriendMatchState? FState => GameState.Instance?.friendMatchState;

    public override void Opening()
    {
        UpdateUI();
        base.Opening();
    }

    public void UpdateUI()
    {
        seq?.Kill();
        trophyTab.Select(-1);
        SetText(p1ScoreText, "0");
        SetText(p2ScoreText, "0");
        FriendPictures.Show(profileImage);
        ShowLoser();
    }

    void ShowLoser()
    {
        string lose = Localization.Get(LoseKey);
        bool aLost = (FState?.wonPlayer ?? -1) != 0;
        SetText(p1ResultText, aLost ? lose : "");
        SetText(p2ResultText, aLost ? "" : lose);
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) ShowLoser();
    }

    /// <summary>Animation event: both totals count up from where they stood at the last showing.</summary>
    public void ShowScore()
    {
        var state = FState;
        seq?.Kill();
        seq = Tweens.Sequence()
            .Append(Tweens.Int(animLocalScore, state?.GetTotalScore(0) ?? 0, CountSeconds, v =>
            {
                animLocalScore = v;
                SetText(p1ScoreText, v.ToString(CultureInfo.InvariantCulture));
            }))
            .Join(Tweens.Int(animRemoteScore, state?.GetTotalScore(1) ?? 0, CountSeconds, v =>
            {
                animRemoteScore = v;
                SetText(p2ScoreText, v.ToString(CultureInfo.InvariantCulture));
            }))
            .SetEase(Ease.Linear)
            .SetLink(Node);
    }

    /// <summary>Animation event: the trophy on the winner's side, a cymbal and confetti.</summary>
    public void ShowFireCracker()
    {
        trophyTab.Select(FState?.wonPlayer ?? -1);
        Audio.PlayOneShot(CheerSound, 0f, null);
        if (ObjectDictionary.GetObject<Template>(TutorialControl.CongratulationFxName) is { } confetti)
            MenuManager.Instance.Live()?.mainMenuPanel.Live()?.AttachPrefab(confetti);
    }

    /// <summary>The totals counted and the trophy shown at once (the gallery's still picture).</summary>
    public void ShowEnd()
    {
        seq?.Kill();
        animLocalScore = FState?.GetTotalScore(0) ?? 0;
        animRemoteScore = FState?.GetTotalScore(1) ?? 0;
        SetText(p1ScoreText, animLocalScore.ToString(CultureInfo.InvariantCulture));
        SetText(p2ScoreText, animRemoteScore.ToString(CultureInfo.InvariantCulture));
        trophyTab.Select(FState?.wonPlayer ?? -1);
    }

    protected override void OnDisable()
    {
        seq?.Kill();
        base.OnDisable();
    }

    static void SetText(Text? text, string value)
    {
        if (text != null) text.Content = value;
    }
}
