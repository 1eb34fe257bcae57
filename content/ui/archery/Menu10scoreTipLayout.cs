using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="Menu10scoreTip"/>: a short card above the face, a small gold face beside
/// "In the gold!" and what to do now and from the next arrow on. It takes no press: the finger
/// that draws stays on the aiming circle.
/// </summary>
public static class Menu10scoreTipLayout
{
    public const string TitleKey = "tip10Title";
    public const string TextKey = "tip10Text";
    public static readonly Vector2 Centre = new(360, 372);
    public static readonly Vector2 Size = new(640, 200);
    const float FaceSize = 112f;
    const float TitleHeight = 48f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        root.AddComponent<Menu10scoreTip>().menuLifeType = MenuLifeType.Stay;
        var card = Theme.Panel(root, "Card", Centre, Size);
        var c = card.Node;
        Theme.TargetFace(c, "Face", new Vector2(Theme.Padding + FaceSize / 2, Size.Y / 2), FaceSize);
        float textLeft = 2 * Theme.Padding + FaceSize;
        var title = Theme.Label(c, "Title", TitleKey, TextStyle.Title, TextAlign.Left);
        title.Wrap = false;
        title.BestFit = true;
        title.MinSize = Theme.BodySize;
        title.MaxSize = Theme.TitleSize;
        Theme.Place(title.RectTransform, new Vector2((textLeft + Size.X - Theme.Padding) / 2, Theme.Padding * 0.75f + TitleHeight / 2), new Vector2(Size.X - textLeft - Theme.Padding, TitleHeight));
        var text = Theme.Label(c, "Text", TextKey, TextStyle.Body, TextAlign.Left);
        text.Wrap = true;
        text.BestFit = true;
        text.MinSize = Theme.SmallSize;
        text.MaxSize = Theme.BodySize;
        float top = Theme.Padding * 0.75f + TitleHeight;
        Theme.Place(text.RectTransform, new Vector2((textLeft + Size.X - Theme.Padding) / 2, (top + Size.Y - Theme.Padding * 0.75f) / 2), new Vector2(Size.X - textLeft - Theme.Padding, Size.Y - top - Theme.Padding * 0.75f));
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.RaycastTarget = false;
    }
}
