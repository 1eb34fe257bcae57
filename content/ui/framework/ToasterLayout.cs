using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// The scene's toaster, in a rig's top panel: toasts wait hidden in a store and show one at a
/// time at the toast place, popping from 0.8 over 1.05 to full size in 0.25 s of real time.
/// </summary>
public static class ToasterLayout
{
    public const string MessageTemplate = "Ui/ToastMessage";
    public const float PopSeconds = 0.25f;
    const float PopFrom = 0.8f;
    const float PopOver = 1.05f;
    const float PopPeak = 0.15f;

    public static void Register() => Resources.RegisterTemplate(MessageTemplate, root =>
    {
        RectTransform.Of(root).Stretch();
        Theme.ToastPill(root);
    });

    public static ToasterMessage Build(Node topPanel)
    {
        var node = new Node("Toaster", topPanel);
        RectTransform.Of(node).Stretch();
        var store = new Node("Store", node);
        RectTransform.Of(store);
        // Waiting toasts are out of sight.
        store.SetActive(false);
        var display = new Node("Display", node);
        Theme.Place(RectTransform.Of(display), Theme.ToastCentre, Theme.ToastSize);
        var anim = node.AddComponent<Animator>();
        anim.RealTime = true;
        var scale = new Curve(new Keyframe(0, PopFrom), new Keyframe(PopPeak, PopOver), new Keyframe(PopSeconds, 1));
        anim.AddState(ToasterMessage.PopState, new AnimationClip(ToasterMessage.PopState, PopSeconds)
            .Animate(display.Name, ClipChannel.ScaleX, scale)
            .Animate(display.Name, ClipChannel.ScaleY, scale));
        var toaster = node.AddComponent<ToasterMessage>();
        toaster.storeAnchor = store;
        toaster.displayAnchor = display;
        toaster.anim = anim;
        toaster.msgPrefab = Resources.Load<Template>(MessageTemplate);
        return toaster;
    }
}
