using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The row of per-arrow slots under a mode's score gauge in a round or stage with limited arrows:
/// one slot an arrow, 80 apart and centred, slot 0 rightmost; the slots come up one by one, the
/// slot of the arrow about to be shot stands larger.
/// </summary>
public static class ScoreSlotRow
{
    public const float Spacing = 80f;
    public const float NextSide = 78f, Side = 62f, ResizeSeconds = 0.15f;
    /// <summary>The whole row comes up in this much real time.</summary>
    public const float RevealSeconds = 0.5f;
    public const string RevealSound = "pop2";
    public const string BlankTip = "tip-blank";

    /// <summary>Local x of slot i of n.</summary>
    public static float SlotX(int i, int n) => (n - 1) * 0.5f * Spacing - Spacing * i;

    /// <summary>The anchor's old slots dropped and n new ones made, hidden; none for n of 0 or less.</summary>
    public static (UIScoreSlot[] slots, RectTransform[] rects) Build(Node? anchor, Template? template, int n)
    {
        if (anchor != null)
            foreach (var old in anchor.Children.ToList())
            {
                old.SetActive(false);
                old.SetParent(null, keepWorldPose: false);
                old.Destroy();
            }
        if (n <= 0 || anchor == null || template == null) return ([], []);
        var slots = new UIScoreSlot[n];
        var rects = new RectTransform[n];
        for (int i = 0; i < n; i++)
        {
            var slot = template.Instantiate(anchor);
            slot.LocalScale = Vector3.One;
            slot.LocalRotation = Quaternion.Identity;
            var rt = RectTransform.Of(slot);
            PanelPoint.AnchorAtCentre(rt);
            PanelPoint.Set(rt, new Vector2(SlotX(i, n), 0));
            slot.SetActive(false);
            slots[i] = slot.GetComponent<UIScoreSlot>()!;
            rects[i] = rt;
        }
        return (slots, rects);
    }

    /// <summary>After a frame: the row shown and its slots one by one, then the tip on blank slots; an empty row stays hidden. Then <paramref name="end"/>.</summary>
    public static IEnumerator<object?> Reveal(Node? anchor, UIScoreSlot[] slots, Action end)
    {
        yield return null;
        int n = slots.Length;
        if (n == 0)
        {
            anchor?.SetActive(false);
            end();
            yield break;
        }
        anchor?.SetActive(true);
        foreach (var slot in slots)
        {
            if (slot.Exists()) slot.Node.SetActive(true);
            Audio.PlayOneShot(RevealSound, 1f, null);
            yield return Wait.RealSeconds(RevealSeconds / n);
        }
        MenuTip.OpenTip(BlankTip);
        end();
    }

    /// <summary>The slot of the next arrow (index <paramref name="next"/>) grows, the others shrink.</summary>
    public static void Resize(RectTransform[] rects, int next)
    {
        for (int i = 0; i < rects.Length; i++)
        {
            var rt = rects[i];
            if (!rt.Exists()) continue;
            float side = i == next ? NextSide : Side;
            Tweens.Kill(rt);
            Tweens.To(() => rt.SizeDelta, v => rt.SizeDelta = v, new Vector2(side), ResizeSeconds).SetTarget(rt).SetLink(rt.Node);
        }
    }
}
