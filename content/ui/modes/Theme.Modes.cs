using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

public static partial class Theme
{
    public static readonly Color Soil = Color.FromHex("#C8A46A");
    public static readonly Color SoilDark = Color.FromHex("#A8844A");
    /// <summary>The grey veil over a locked choice, hiding its own face.</summary>
    public static Color LockVeil => InkMuted;
    public const float RoundButtonSize = 88f;

    /// <summary>A round white button with an icon, for the top corners of full screens.</summary>
    public static Button RoundIconButton(Node parent, string name, string icon, Vector2 centre)
    {
        var face = Image.Create(parent, name, PanelFill);
        face.CornerRadius = RoundButtonSize / 2;
        Place(face.RectTransform, centre, new Vector2(RoundButtonSize));
        var picture = Icon(face.Node, "Icon", icon, new Vector2(RoundButtonSize / 2), new Vector2(IconSize * 1.1f));
        picture.RaycastTarget = false;
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>The "back" icon drawn white: tinted dark so it reads on a white round button.</summary>
    public static Button BackButton(Node parent, Vector2 centre)
    {
        var button = RoundIconButton(parent, "Back", "back", centre);
        button.Node.Find("Icon")!.GetComponent<Image>()!.Color = Ink;
        return button;
    }

    /// <summary>Lets a one-line label shrink down to a size so long languages still fit its box.</summary>
    public static Text ShrinkToFit(Text label, float minSize = SmallSize)
    {
        label.BestFit = true;
        label.MinSize = Math.Min(minSize, label.FontSize);
        label.MaxSize = label.FontSize;
        return label;
    }

    /// <summary>A plain dot (a path mark, a pointer).</summary>
    public static Image Dot(Node parent, string name, Vector2 centre, float diameter, Color colour)
    {
        var dot = Image.Create(parent, name, colour);
        dot.CornerRadius = diameter / 2;
        dot.RaycastTarget = false;
        Place(dot.RectTransform, centre, new Vector2(diameter));
        return dot;
    }

    /// <summary>Makes the view a sideways pager of its content that snaps to pages of <paramref name="pageWidth"/>.</summary>
    public static ScrollSnap Pager(Image view, RectTransform content, float pageWidth)
    {
        var scroll = view.Node.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Viewport = view.RectTransform;
        scroll.Vertical = false;
        scroll.Inertia = false;
        var snap = view.Node.AddComponent<ScrollSnap>();
        snap.scrollRect = scroll;
        snap.contents = content;
        snap.snapInterval = pageWidth;
        return snap;
    }
}
