using System.Globalization;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The notice that the target lies beyond the bow's reach; it slides up from the bottom and away again as the equipment changes.</summary>
public sealed class MenuOutRange : MenuWithTween<MenuOutRange>
{
    public const string TextKey = "outRange";
    public const float SlideSeconds = 0.3f;
    /// <summary>Where the notice waits out of sight, below its place (y up).</summary>
    public const float HiddenY = -100f;

    public RectTransform? anchor;
    public Text? outRangeText;
    /// <summary>Fills the "outRange" text with the metres beyond reach, again on a language change.</summary>
    public LocalizeFormatInverse? outRangeFormat;
    public Tween? tween;
    bool listening;

    public override void Opening()
    {
        if (!listening) UserData.OnEquipmentChange.Listener += OnEquipmentChange;
        listening = true;
        Refresh(animate: false);
        base.Opening();
    }

    protected override void OnDisable()
    {
        if (listening) UserData.OnEquipmentChange.Listener -= OnEquipmentChange;
        listening = false;
        base.OnDisable();
    }

    void OnEquipmentChange(Type? kind) => Refresh(animate: true);

    public void Refresh(bool animate) => Show((GameState.Instance?.targetDistance ?? 0) - SharedControl.GetReach(), animate);

    /// <summary>Shows how far the target is beyond reach; at or within reach the notice goes.</summary>
    public void Show(float beyond, bool animate)
    {
        if (anchor == null) return;
        var notice = anchor.Node;
        if (beyond <= 0)
        {
            if (!animate)
            {
                tween?.Kill();
                PanelPoint.Set(anchor, new System.Numerics.Vector2(0, HiddenY));
                notice.SetActive(false);
                return;
            }
            tween?.Kill();
            tween = PanelPoint.MoveY(anchor, HiddenY, SlideSeconds).OnComplete(() => notice.SetActive(false));
            return;
        }
        notice.SetActive(true);
        if (outRangeFormat != null)
        {
            outRangeFormat.argString = beyond.ToString("0.0", CultureInfo.InvariantCulture);
            outRangeFormat.OnLocalize();
        }
        tween?.Kill();
        if (animate) tween = PanelPoint.MoveY(anchor, 0, SlideSeconds);
        else PanelPoint.Set(anchor, System.Numerics.Vector2.Zero);
    }
}
