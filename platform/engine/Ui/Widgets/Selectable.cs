using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The base of controls: an interactable switch (and the groups above), a target graphic
/// greyed while disabled, and press feedback: the node pops to 95 % on press and eases back
/// to full size over 0.1 s on release.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float PressedScale = 0.95f;
    public const float ReleaseSeconds = 0.1f;
    static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.6f);

    Vector3 restScale = Vector3.One;
    float releaseTime = -1f;
    bool pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic greyed while not interactable; the image on the same node by default.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Off: no scale pop on press.</summary>
    public bool PressFeedback { get; set; } = true;

    /// <summary>Raised for every press on an interactable control, so the game can play its click.</summary>
    public static event Action<Selectable>? AnyPressed;

    public bool IsPressed => pressed;

    /// <summary>Interactable, enabled and not switched off by a group above.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    protected override void Awake()
    {
        RectTransform.Of(Node);
        TargetGraphic ??= Node.GetComponent<Graphic>();
    }

    protected override void Update()
    {
        if (TargetGraphic != null) TargetGraphic.StateTint = IsInteractable() ? Color.White : DisabledTint;
        if (releaseTime >= 0)
        {
            float t = Math.Clamp((Time.UnscaledTime - releaseTime) / ReleaseSeconds, 0f, 1f);
            float s = PressedScale + (1f - PressedScale) * (1f - (1f - t) * (1f - t));
            Node.LocalScale = restScale * s;
            if (t >= 1f) releaseTime = -1f;
        }
    }

    protected override void OnDisable()
    {
        if (pressed || releaseTime >= 0) Node.LocalScale = restScale;
        pressed = false;
        releaseTime = -1f;
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        pressed = true;
        if (PressFeedback)
        {
            if (releaseTime < 0) restScale = Node.LocalScale;
            releaseTime = -1f;
            Node.LocalScale = restScale * PressedScale;
        }
        AnyPressed?.Invoke(this);
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        if (!pressed) return;
        pressed = false;
        if (PressFeedback) releaseTime = Time.UnscaledTime;
    }
}
