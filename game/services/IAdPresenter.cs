using Services;

namespace ZelPackage;

/// <summary>Draws the ads: a full-screen interstitial or rewarded video, and the banner strip.</summary>
public interface IAdPresenter
{
    /// <summary>Shows a full-screen ad; it calls earned when a video was watched to the end, then closed once.</summary>
    void ShowFullScreen(AdKind kind, Action earned, Action closed);
    void ShowBanner();
    void HideBanner();
}
