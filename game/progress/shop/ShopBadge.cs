using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The body the shop badges share: a count of new items shown as a mark and a number, counted when enabled and on the badge's event.</summary>
public abstract class ShopBadge : Component
{
    public Node? mark;
    public Text? newITemCountText;

    /// <summary>The last count shown.</summary>
    public int Count { get; private set; }

    protected override void OnEnable()
    {
        UpdateUI();
        Subscribe(true);
    }

    protected override void OnDisable() => Subscribe(false);

    protected abstract void Subscribe(bool on);

    /// <summary>The new items counted now; null keeps the last count.</summary>
    protected abstract int? CountNow();

    public void UpdateUI()
    {
        if (CountNow() is not { } count) return;
        Count = count;
        mark?.SetActive(count > 0);
        if (newITemCountText != null) newITemCountText.Content = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The handler of the record's equipment change.</summary>
    public virtual void UpdateItemBadge(Type? kind) => UpdateUI();
}
