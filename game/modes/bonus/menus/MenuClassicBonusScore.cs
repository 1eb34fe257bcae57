using System.Globalization;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The bonus stage's heads-up score: the time gauge draining while the clock runs, the seconds
/// left with small hundredths, and the points counting up.
/// </summary>
public sealed class MenuClassicBonusScore : MenuWithAnimator<MenuClassicBonusScore>
{
    public const string MidState = "mid";
    const int HundredthsPerSecond = 100;

    public Image? timeGauge;
    public NumberCountingText scoreText = new();
    public Text? timeText;
    /// <summary>Runs only while the clock runs, and calls <see cref="UpdateTime"/> each frame.</summary>
    public UpdatableMonobehaviour? updateAnim;

    bool isTimerActive;
    float gameFullTime;
    ClassicBonusState? CState;

    public bool IsTimerActive => isTimerActive;

    public override void Opening()
    {
        Unlisten();
        CState = GameState.Instance?.classicBonusState;
        gameFullTime = PrefGame.Instance?.classicBonusGameTime ?? 0;
        if (timeGauge != null) timeGauge.FillAmount = 1;
        if (timeText != null) timeText.Content = string.Format(CultureInfo.InvariantCulture, "{0:0}.<size=32>00</size>", gameFullTime);
        base.Opening();
        if (CState == null) return;
        CState.isTimerActive.Listener += OnTimerActive;
        CState.currentScore.Listener += OnScore;
    }

    void OnTimerActive(bool active)
    {
        isTimerActive = active;
        // The clock may stop between two redraws: the last time shows as it ended.
        if (!active && CState is { gameDuration: > 0 }) DrawTime();
        if (updateAnim == null) return;
        if (active) updateAnim.Resume();
        else updateAnim.Pause();
    }

    void OnScore(int score) => scoreText.Number = score;

    /// <summary>The gauge and the seconds left on the bonus clock; 0.00 and empty once the time is up.</summary>
    public void UpdateTime()
    {
        if (isTimerActive) DrawTime();
    }

    void DrawTime()
    {
        if (CState == null) return;
        float left = MathF.Max(gameFullTime - CState.gameDuration, 0);
        if (timeGauge != null) timeGauge.FillAmount = gameFullTime > 0 ? left / gameFullTime : 0;
        int whole = (int)left;
        int hundredths = (int)((left - whole) * HundredthsPerSecond);
        if (timeText != null) timeText.Content = string.Format(CultureInfo.InvariantCulture, "{0}.<size=32>{1:00}</size>", whole, hundredths);
    }

    public override void StateChange(string? menuState)
    {
        base.StateChange(menuState);
        if (menuState != MidState || Node.GetComponent<Animator>() is not { } anim) return;
        anim.Enabled = true;
        anim.Play(MidState, 0, 0);
    }

    void Unlisten()
    {
        if (CState == null) return;
        CState.isTimerActive.Listener -= OnTimerActive;
        CState.currentScore.Listener -= OnScore;
        CState = null;
    }

    protected override void OnDisable()
    {
        Unlisten();
        base.OnDisable();
    }
}
