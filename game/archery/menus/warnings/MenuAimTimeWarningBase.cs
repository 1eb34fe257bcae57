using System.Collections;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Warns that the aiming time is about to run out: from a margin before the limit two banners
/// slide in from the sides, once per draw, and slide out when the draw ends. The limit itself
/// is enforced elsewhere. Variants choose the clock and the start and stop events.
/// </summary>
public abstract class MenuAimTimeWarningBase<T> : MenuImmediatly<T> where T : MenuAimTimeWarningBase<T>
{
    public const float SlideSeconds = 0.5f;
    /// <summary>Frames after the start event in which the routine does not look at the clock.</summary>
    const int QuietSteps = 2;

    /// <summary>A banner and its anchored x when hidden (off the canvas) and shown.</summary>
    [Serializable]
    public struct WarnObj
    {
        public Node? obj;
        public float hideX;
        public float showX;

        public readonly void Show()
        {
            if (obj == null) return;
            var rt = RectTransform.Of(obj);
            Tweens.Kill(rt);
            obj.SetActive(true);
            rt.AnchoredPosition = new System.Numerics.Vector2(hideX, rt.AnchoredPosition.Y);
            SlideTo(rt, showX);
        }

        public readonly void Hide()
        {
            if (obj == null) return;
            var rt = RectTransform.Of(obj);
            Tweens.Kill(rt);
            var node = obj;
            // Deactivated only when the slide completes: a hide killed by a show leaves it active.
            SlideTo(rt, hideX).OnComplete(() => node.SetActive(false));
        }

        public readonly void DisableObj() => obj?.SetActive(false);

        static Tween SlideTo(RectTransform rt, float x) =>
            Tweens.To(() => rt.AnchoredPosition.X, v => rt.AnchoredPosition = new System.Numerics.Vector2(v, rt.AnchoredPosition.Y), x, SlideSeconds)
                .SetEase(Ease.OutSine).SetTarget(rt).SetLink(rt.Node);
    }

    public WarnObj leftWarning;
    public WarnObj rightWarning;
    public float warningTime;
    public bool isWarningDisplayed;

    Routine? checkWarning;

    /// <summary>The draw's elapsed seconds on the watched clock.</summary>
    protected abstract float Elapsed { get; }

    /// <summary>The seconds of draw after which the banners show, taken at each start.</summary>
    protected abstract float WarningThreshold();

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    /// <summary>Chooses what is watched before the overlay subscribes.</summary>
    protected virtual void BeforeOpening() { }

    public override void Opening()
    {
        BeforeOpening();
        leftWarning.DisableObj();
        rightWarning.DisableObj();
        Unsubscribe();
        Subscribe();
        base.Opening();
    }

    public void StartAim()
    {
        leftWarning.DisableObj();
        rightWarning.DisableObj();
        isWarningDisplayed = false;
        warningTime = WarningThreshold();
        StopRoutine(checkWarning);
        checkWarning = IsActiveAndEnabled ? StartRoutine(CheckWarning()) : null;
    }

    public void StopAim()
    {
        leftWarning.Hide();
        rightWarning.Hide();
        isWarningDisplayed = false;
        StopRoutine(checkWarning);
        checkWarning = null;
    }

    IEnumerator CheckWarning()
    {
        for (int i = 0; i < QuietSteps; i++) yield return null;
        while (true)
        {
            if (Elapsed > warningTime && !isWarningDisplayed)
            {
                isWarningDisplayed = true;
                leftWarning.Show();
                rightWarning.Show();
            }
            yield return null;
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(checkWarning);
        checkWarning = null;
        Unsubscribe();
        base.OnDisable();
    }
}
