/*
 * Stores a panel's first-seen size so that the panel can grow for a range warning and later shrink
 * back. Remember comes first, because Grow and Reset both work from the size it stores.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>What the two Break info panels share: the panel's remembered size, and its growth when the range warning shows.</summary>
public sealed class BreakInfoPanel
{
    public static readonly Vector2 RangeWarningRoom = new(0, 80);
    public const float GrowSeconds = 0.3f;

    Vector2 size;
    bool sized, listening;
    Tween? grow;
    Action? handler;

    public Vector2 Size => size;

    public void Remember(RectTransform? anchor)
    {
        // Only the first call with an anchor counts, so a later call on a grown panel can't
        // replace the stored size.
        if (sized || anchor == null) return;
        size = anchor.SizeDelta;
        sized = true;
    }

    public void Reset(RectTransform? anchor)
    {
        // Killed first, or a running growth would overwrite the restored size.
        grow?.Kill();
        if (anchor != null && sized) anchor.SizeDelta = size;
    }

    public void Grow(RectTransform? anchor, Component owner)
    {
        if (anchor == null) return;
        var rt = anchor;
        grow?.Kill();
        // The goal starts from the remembered size, not the current one, so repeated warnings
        // don't add up: height 200 always ends at 280.
        grow = Tweens.To(() => rt.SizeDelta, s => rt.SizeDelta = s, size + RangeWarningRoom, GrowSeconds).SetLink(owner);
    }

    /// <summary>Hears the distance bar's range warning once, until <see cref="Unlisten"/>.</summary>
    public void Listen(UIDistanceSlot? slot, Action onWarning)
    {
        if (listening || slot == null) return;
        // Kept so that Unlisten removes the same delegate.
        handler = onWarning;
        slot.OnNotEnoughRangeDisplayed.Listener += handler;
        listening = true;
    }

    public void Unlisten(UIDistanceSlot? slot)
    {
        if (listening && slot != null && handler != null) slot.OnNotEnoughRangeDisplayed.Listener -= handler;
        listening = false;
        handler = null;
    }
}
