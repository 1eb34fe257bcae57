/*
 * Creates each overlay from its template on demand and hands it the caller's callbacks.
 * Full-screen ads and store sheets are not tracked after Begin; only the banner is remembered, so
 * that it can be reused and destroyed.
 */
using Engine.Assets;
using Engine.Core;
using Services;

namespace ZelPackage;

/// <summary>Shows the ads and the store sheet with their overlay templates.</summary>
public sealed class OverlayPresenter : IAdPresenter, IPurchaseConfirmation
{
    public const string BannerTemplatePath = "Res/AdBanner";
    Node? banner;

    public void ShowFullScreen(AdKind kind, Action earned, Action closed)
    {
        var overlay = Resources.Load<Template>(AdVideoOverlay.TemplatePath)?.Instantiate().GetComponent<AdVideoOverlay>();
        if (overlay == null)
        {
            // Without an overlay nothing else would report the end, so the caller is released here
            // and earned is not called.
            closed();
            return;
        }
        overlay.Begin(kind, earned, closed);
    }

    public void ShowBanner()
    {
        // Repeated calls keep the one banner.
        if (banner.Exists()) return;
        banner = Resources.Load<Template>(BannerTemplatePath)?.Instantiate();
        // A scene load would otherwise take the banner away with the old scene.
        if (banner != null) Engine.Scenes.SceneManager.KeepAcrossLoads(banner);
    }

    public void HideBanner()
    {
        if (banner.Exists()) banner!.Destroy();
        banner = null;
    }

    public void Confirm(StoreProduct product, Action<bool> answer)
    {
        var sheet = Resources.Load<Template>(StoreSheetOverlay.TemplatePath)?.Instantiate().GetComponent<StoreSheetOverlay>();
        if (sheet == null)
        {
            // No sheet counts as a refusal, so nothing is bought unconfirmed.
            answer(false);
            return;
        }
        sheet.Begin(product, answer);
    }
}
