/*
 * Lets a developer run the ad service's calls one at a time. Buttons pairs each caption with a
 * handler, which passes the same caption to Show and then makes a single call. Requesting and
 * showing are separate presses for interstitials and videos, and only the rewarded video passes a
 * callback to report its result.
 */
using System.Globalization;
using ZelPackage;
using ZelPackage.Archery.Yol;

/// <summary>The ad service by hand: initialise, banner, interstitial and rewarded video.</summary>
public sealed class AdmobTest : ServiceTestPanel
{
    public const string VideoResultFormat = "광고 성공 ? {0}";

    public override IReadOnlyList<(string caption, Action press)> Buttons =>
    [
        ("광고 초기화!", ButtonAct_Init),
        ("배너 보기!", ButtonAct_BannerShow),
        ("배너 숨기기!", ButtonAct_BannerHide),
        ("전면 요청!", ButtonAct_ReqInter),
        ("전면 보기!", ButtonAct_ShowInter),
        ("광고 요청!", ButtonAct_ReqVideo),
        ("광고 보기!", ButtonAct_ShowVideo),
    ];

    public void ButtonAct_Init()
    {
        Show("광고 초기화!");
        SharedControl.AdvertiseInit();
    }

    public void ButtonAct_BannerShow()
    {
        Show("배너 보기!");
        AdmobHandler.ShowBanner();
    }

    public void ButtonAct_BannerHide()
    {
        Show("배너 숨기기!");
        AdmobHandler.HideBanner();
    }

    public void ButtonAct_ReqInter()
    {
        Show("전면 요청!");
        AdmobHandler.RequestInterstitial();
    }

    public void ButtonAct_ShowInter()
    {
        Show("전면 보기!");
        AdmobHandler.ShowInterstitial();
    }

    public void ButtonAct_ReqVideo()
    {
        Show("광고 요청!");
        AdmobHandler.RequestRewardVideo();
    }

    public void ButtonAct_ShowVideo()
    {
        // Show comes before the call, so the caption cannot replace an answer that arrives during
        // it.
        Show("광고 보기!");
        AdmobHandler.ShowRewardVideo(watched => Answer(string.Format(CultureInfo.InvariantCulture, VideoResultFormat, Word(watched))));
    }
}
