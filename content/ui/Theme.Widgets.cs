using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

public static partial class Theme
{
    /// <summary>A label with the style's size, weight and colour. Every player-facing text of a screen goes through here.</summary>
    public static Text Label(Node parent, string name, string text, TextStyle style, TextAlign align = TextAlign.Center)
    {
        var (size, bold, colour) = style switch
        {
            TextStyle.Title => (TitleSize, true, Ink),
            TextStyle.Number => (BodySize, true, Ink),
            TextStyle.ButtonPrimary => (BodySize, true, OnPrimary),
            TextStyle.ButtonSecondary => (BodySize, true, Ink),
            TextStyle.Badge => (SmallSize, true, OnPrimary),
            TextStyle.Note => (SmallSize, false, InkMuted),
            _ => (BodySize, false, Ink),
        };
        var label = Text.Create(parent, name, text, size, colour);
        label.Bold = bold;
        label.Align = align;
        return label;
    }

    /// <summary>The dim layer behind a panel, over the whole canvas.</summary>
    public static Image BackdropLayer(Node parent, string name = "Backdrop")
    {
        var image = Image.Create(parent, name, Backdrop);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>A white rounded panel centred at a canvas point.</summary>
    public static Image Panel(Node parent, string name, Vector2 centre, Vector2 size)
    {
        var image = Image.Create(parent, name, PanelFill);
        image.CornerRadius = PanelRadius;
        Place(image.RectTransform, centre, size);
        return image;
    }

    /// <summary>Places a rect by its centre in its parent's top-left space (y down).</summary>
    public static void Place(RectTransform rt, Vector2 centre, Vector2 size)
    {
        rt.SetAnchor(Vector2.Zero);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
    }

    /// <summary>A button centred at a point of its parent: orange, or white with an edge so it reads on a white panel.</summary>
    public static Button Button(Node parent, string name, string label, ButtonStyle style, Vector2 centre, Vector2? size = null)
    {
        var box = size ?? ButtonSize;
        Image face;
        Node content;
        if (style == ButtonStyle.Primary)
        {
            face = Image.Create(parent, name, Primary);
            face.CornerRadius = ButtonRadius;
            content = face.Node;
        }
        else
        {
            face = Image.Create(parent, name, Edge);
            face.CornerRadius = ButtonRadius + EdgeWidth;
            var fill = Image.Create(face.Node, "Fill", Color.White);
            fill.CornerRadius = ButtonRadius;
            fill.RaycastTarget = false;
            fill.RectTransform.Stretch(EdgeWidth, EdgeWidth, EdgeWidth, EdgeWidth);
            content = face.Node;
        }
        Place(face.RectTransform, centre, box);
        var text = Label(content, "Label", label, style == ButtonStyle.Primary ? TextStyle.ButtonPrimary : TextStyle.ButtonSecondary);
        text.RectTransform.Stretch(Gap / 2, 0, Gap / 2, 0);
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A round close button with the "close" icon.</summary>
    public static Button CloseButton(Node parent, Vector2 centre, string name = "Close")
    {
        var face = Image.Create(parent, name, Surface);
        face.CornerRadius = CloseSize / 2;
        Place(face.RectTransform, centre, new Vector2(CloseSize));
        var icon = Icon(face.Node, "Icon", "close", new Vector2(CloseSize / 2), new Vector2(IconSize * 0.6f));
        icon.Color = Ink;
        icon.RaycastTarget = false;
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A pill with a short bold text and an optional leading icon, as wide as they need.</summary>
    public static Image Badge(Node parent, string name, string text, Color fill, Vector2 centre, string? icon = null)
    {
        var pill = Image.Create(parent, name, fill);
        pill.CornerRadius = BadgeHeight / 2;
        pill.RaycastTarget = false;
        var label = Label(pill.Node, "Label", icon == null ? text : $"<sprite=\"{IconAtlas.RichTextName}\" name={icon}> {text}", TextStyle.Badge);
        label.RichText = icon != null;
        label.RectTransform.Stretch();
        Place(pill.RectTransform, centre, new Vector2(label.PreferredSize.X + BadgeHeight, BadgeHeight));
        return pill;
    }

    /// <summary>An icon of the atlas, centred at a point; a missing sprite shows nothing and is caught by the template check.</summary>
    public static Image Icon(Node parent, string name, string sprite, Vector2 centre, Vector2? size = null)
    {
        var image = Image.Create(parent, name, Color.White, SpriteAtlas.FindSprite(IconAtlas.Name, sprite));
        image.PreserveAspect = true;
        Place(image.RectTransform, centre, size ?? new Vector2(IconSize));
        var reference = image.Node.AddComponent<IconRef>();
        reference.sprite = sprite;
        return image;
    }

    /// <summary>A row of tabs across a width: the chosen one orange with white text, the others light with dark text.</summary>
    public static TabRow TabRow(Node parent, string name, IReadOnlyList<string> labels, Vector2 centre, float width)
    {
        var row = new Node(name, parent);
        Place(RectTransform.Of(row), centre, new Vector2(width, TabHeight));
        var faces = new Image?[labels.Count];
        var texts = new Text?[labels.Count];
        var buttons = new Button[labels.Count];
        float tabWidth = (width - Gap / 2 * (labels.Count - 1)) / labels.Count;
        for (int i = 0; i < labels.Count; i++)
        {
            var face = Image.Create(row, "Tab" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Surface);
            face.CornerRadius = TabRadius;
            Place(face.RectTransform, new Vector2(tabWidth / 2 + i * (tabWidth + Gap / 2), TabHeight / 2), new Vector2(tabWidth, TabHeight));
            var text = Label(face.Node, "Label", labels[i], TextStyle.ButtonSecondary);
            text.RectTransform.Stretch();
            faces[i] = face;
            texts[i] = text;
            buttons[i] = face.Node.AddComponent<Button>();
            buttons[i].TargetGraphic = face;
        }
        var faceLook = row.AddComponent<TabImageColor>();
        faceLook.activeColor = Primary;
        faceLook.deactiveColor = Surface;
        faceLook.targetList = faces;
        var textLook = row.AddComponent<TabTextColor>();
        textLook.activeColor = OnPrimary;
        textLook.deactiveColor = Ink;
        textLook.targetList = texts;
        var group = row.AddComponent<TabGroup>();
        group.tabList = [faceLook, textLook];
        var tabs = row.AddComponent<TabRow>();
        tabs.group = group;
        tabs.buttons = buttons;
        return tabs;
    }
}
