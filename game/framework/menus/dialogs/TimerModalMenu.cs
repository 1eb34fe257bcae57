using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// A dialog with a countdown that presses No when it runs out; the sub button (a rewarded
/// video) answers only when a video can be shown. A dialog that pauses the game counts real
/// time, else its countdown would never move; otherwise it counts game time, so pausing holds it.
/// </summary>
public class TimerModalMenu : ModalMenu
{
    public const string OpeningFormat = "{0:0}<size=56>.00</size>";
    public const string CountFormat = "{0:0}<size=56>.{1:00}</size>";
    /// <summary>Hundredths of a second per second.</summary>
    const int Hundredths = 100;
    /// <summary>Takes up float error so 4.99 s left reads 4.99, not 4.98.</summary>
    const float ReadingSlack = 1e-3f;

    public float timerLength = 5f;
    public Image? gauge;
    public Text? timerText;
    public float startTime;
    public float endTime;

    float Now => isPauseTime ? Time.RealTime : Time.GameTime;

    public override void Opening()
    {
        if (timerText != null) timerText.Content = string.Format(CultureInfo.InvariantCulture, OpeningFormat, timerLength);
        if (gauge != null) gauge.FillAmount = 1;
        base.Opening();
        if (subButton != null) subButton.Interactable = RewardAds.IsReady;
    }

    public override void Live()
    {
        base.Live();
        startTime = Now;
        endTime = startTime + timerLength;
    }

    protected override void Update()
    {
        if (_MenuLifeStep != MenuLifeStep.Live) return;
        float now = Now;
        if (now > endTime)
        {
            // A missing or unanswering no button still gives the dialog its no.
            if (noButton == null || !noButton.Click()) OnBackEvent();
            return;
        }
        float left = endTime - now;
        if (gauge != null) gauge.FillAmount = timerLength > 0 ? left / timerLength : 0;
        int hundredths = (int)MathF.Floor(left * Hundredths + ReadingSlack);
        if (timerText != null)
            timerText.Content = string.Format(CultureInfo.InvariantCulture, CountFormat, hundredths / Hundredths, hundredths % Hundredths);
    }
}
