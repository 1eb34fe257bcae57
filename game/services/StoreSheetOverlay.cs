using Engine.Core;
using Engine.Ui;
using Services;

namespace ZelPackage;

/// <summary>
/// The local store's confirmation sheet: the product's name and price with Cancel and Buy. It
/// holds all input while open; the back key cancels. It answers once.
/// </summary>
public sealed class StoreSheetOverlay : Component
{
    public const string TemplatePath = "Res/StoreSheetOverlay";

    /// <summary>Filled by the layout.</summary>
    public Text? productName;
    public Text? price;
    public RectTransform? cancelButton;
    public RectTransform? buyButton;

    Action<bool>? answer;
    InputCapture? capture;

    public void Begin(StoreProduct product, Action<bool> answer)
    {
        this.answer = answer;
        capture = InputCapture.Acquire(nameof(StoreSheetOverlay));
        if (productName?.Node.GetComponent<Localize>() is { } name)
        {
            name.key = InAppState.Instance?.GetInAppPack(product.Id).itemName ?? "";
            name.OnLocalize();
        }
        if (price != null) price.Content = product.Price;
    }

    protected override void Update()
    {
        if (capture == null || answer == null) return;
        if (capture.KeyPressed(Key.Escape)) { Answer(false); return; }
        if (!capture.PointerPressed) return;
        var at = capture.PointerPosition;
        if (buyButton != null && buyButton.ContainsScreenPoint(at)) Answer(true);
        else if (cancelButton != null && cancelButton.ContainsScreenPoint(at)) Answer(false);
    }

    public void Answer(bool buy)
    {
        var a = answer;
        answer = null;
        capture?.Release();
        Node.Destroy();
        a?.Invoke(buy);
    }

    protected override void OnDestroy() => capture?.Release();
}
