using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuTutorialMessage"/>: one white bubble per hint, each with a pointer
/// toward what it explains: the aiming circle, the release, the cancel line (below the circle),
/// the gold and the score gauge. Nothing in it takes a press: the aim goes on under it.
/// </summary>
public static class MenuTutorialMessageLayout
{
    static readonly Vector2 BubbleSize = new(600, 124);
    /// <summary>The pointer is a stack of bars narrowing away from the bubble (the interface draws no turned rects).</summary>
    static readonly float[] PointerWidths = [40f, 28f, 16f, 6f];
    const float PointerStep = 7f;

    /// <summary>
    /// Each hint's bubble centre and whether its pointer points down (else up). The aim's hints
    /// stand over the aiming screen's own short hint, just above the circle and under the target.
    /// </summary>
    static readonly (Vector2 at, bool down)[] Bubbles =
    [
        (new(360, 762), true),
        (new(360, 762), true),
        (new(360, 762), true),
        (new(360, 440), true),
        (new(360, 350), false),
    ];

    public static readonly string[] Keys = ["tutoHintStart", "tutoHintShoot", "tutoHintCancel", "tutoHint10score", "tutoHintScoreing"];

    static void Pointer(Node hint, Vector2 at, bool down)
    {
        float sign = down ? 1 : -1;
        float edge = at.Y + sign * BubbleSize.Y / 2;
        for (int i = 0; i < PointerWidths.Length; i++)
        {
            var bar = Image.Create(hint, "Pointer" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.PanelFill);
            Theme.Place(bar.RectTransform, new Vector2(at.X, edge + sign * (i + 0.5f) * PointerStep), new Vector2(PointerWidths[i], PointerStep));
        }
    }

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuTutorialMessage>();
        menu.menuLifeType = MenuLifeType.Stay;
        var hints = new Node?[Bubbles.Length];
        for (int i = 0; i < Bubbles.Length; i++)
        {
            var (at, down) = Bubbles[i];
            var hint = new Node(MenuTutorialMessage.Hints[i], root);
            RectTransform.Of(hint).Stretch();
            Pointer(hint, at, down);
            var bubble = Theme.Panel(hint, "Bubble", at, BubbleSize);
            var text = Theme.Label(bubble.Node, "Text", Keys[i], TextStyle.Body);
            text.Wrap = true;
            text.RectTransform.Stretch(Theme.Padding / 2, Theme.Gap / 2, Theme.Padding / 2, Theme.Gap / 2);
            Theme.ShrinkToFit(text, Theme.SmallSize);
            hints[i] = hint;
            hint.SetActive(false);
        }
        menu.tab.objList = hints;
        MenuAimLayout.NoRaycasts(root);
        root.AddComponent<SampleFill>().fill = () => menu.StateChange(MenuTutorialMessage.Hints[0]);
    }
}
