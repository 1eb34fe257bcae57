using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

public static partial class Theme
{
    /// <summary>
    /// A label showing the text of <paramref name="key"/> in the current language and in that
    /// language's font; it follows every language change. <paramref name="args"/> fill the
    /// text's {0}, {1}, ... Every player-facing word of a screen goes through here; an empty key
    /// leaves the label for the screen to give a key later.
    /// </summary>
    public static Text Label(Node parent, string name, string key, TextStyle style, TextAlign align = TextAlign.Center, params string[] args)
    {
        var label = StyledText(parent, name, style, align);
        if (args.Length == 0) label.Node.AddComponent<Localize>().key = key;
        else
        {
            var format = label.Node.AddComponent<LocalizeArgs>();
            format.key = key;
            format.args = args;
        }
        // After the style, so the language's font change starts from the theme's size.
        label.Node.AddComponent<FontReplace>();
        return label;
    }

    /// <summary>
    /// A label showing the text of <paramref name="key"/> as a format whose {0} the screen fills
    /// at run time (<see cref="LocalizeFormatInverse.argString"/>); it follows language changes.
    /// </summary>
    public static Text FormatLabel(Node parent, string name, string key, TextStyle style, string argument, TextAlign align = TextAlign.Center)
    {
        var label = StyledText(parent, name, style, align);
        var format = label.Node.AddComponent<LocalizeFormatInverse>();
        format.key = key;
        format.argString = argument;
        label.Node.AddComponent<FontReplace>();
        return label;
    }

    /// <summary>
    /// A label showing the text of <paramref name="key"/> in <paramref name="language"/>, in that
    /// language's font, whatever the current language (a language's own name).
    /// </summary>
    public static Text LabelIn(Node parent, string name, string key, string language, TextStyle style, TextAlign align = TextAlign.Center)
    {
        var label = StyledText(parent, name, style, align);
        var own = label.Node.AddComponent<LocalizeIn>();
        (own.key, own.language) = (key, language);
        return label;
    }

    /// <summary>
    /// A label for a value that is no word of any language (a number, a count, a score): shown
    /// as given and marked <see cref="NumberText"/>, so the template check knows it needs no key.
    /// </summary>
    public static Text NumberLabel(Node parent, string name, string value, TextStyle style = TextStyle.Number, TextAlign align = TextAlign.Center)
    {
        var label = StyledText(parent, name, style, align);
        label.Content = value;
        label.Node.AddComponent<NumberText>();
        label.Node.AddComponent<FontReplace>();
        return label;
    }

    static Text StyledText(Node parent, string name, TextStyle style, TextAlign align)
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
        var label = Text.Create(parent, name, "", size, colour);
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

    /// <summary>A button centred at a point of its parent with the text of a key (in <paramref name="language"/> when given): orange, or white with an edge so it reads on a white panel.</summary>
    public static Button Button(Node parent, string name, string key, ButtonStyle style, Vector2 centre, Vector2? size = null, string? language = null)
    {
        var (face, textStyle) = ButtonFace(parent, name, style, centre, size ?? ButtonSize);
        var text = language == null ? Label(face.Node, "Label", key, textStyle) : LabelIn(face.Node, "Label", key, language, textStyle);
        return FinishButton(face, text);
    }

    /// <summary>
    /// A button whose caption is a fixed developer text rather than a key, in one font chain
    /// whatever the language (the default chain, which has every script, when none is named);
    /// the caption shrinks to fit.
    /// </summary>
    public static Button FixedButton(Node parent, string name, string caption, ButtonStyle style, Vector2 centre, Vector2? size = null, Font? font = null)
    {
        var (face, textStyle) = ButtonFace(parent, name, style, centre, size ?? ButtonSize);
        var text = FixedLabel(face.Node, "Label", caption, textStyle, TextAlign.Center, font);
        text.BestFit = true;
        text.MinSize = SmallSize;
        text.MaxSize = text.FontSize;
        return FinishButton(face, text);
    }

    /// <summary>A label showing a text as given, in one font chain whatever the language (the default chain when none is named).</summary>
    public static Text FixedLabel(Node parent, string name, string content, TextStyle style, TextAlign align = TextAlign.Center, Font? font = null)
    {
        var label = StyledText(parent, name, style, align);
        label.Content = content;
        if (font != null) label.Font = font;
        label.Node.AddComponent<NumberText>();
        return label;
    }

    static (Image face, TextStyle textStyle) ButtonFace(Node parent, string name, ButtonStyle style, Vector2 centre, Vector2 box)
    {
        Image face;
        if (style == ButtonStyle.Primary)
        {
            face = Image.Create(parent, name, Primary);
            face.CornerRadius = ButtonRadius;
        }
        else
        {
            face = Image.Create(parent, name, Edge);
            face.CornerRadius = ButtonRadius + EdgeWidth;
            var fill = Image.Create(face.Node, "Fill", Color.White);
            fill.CornerRadius = ButtonRadius;
            fill.RaycastTarget = false;
            fill.RectTransform.Stretch(EdgeWidth, EdgeWidth, EdgeWidth, EdgeWidth);
        }
        Place(face.RectTransform, centre, box);
        return (face, style == ButtonStyle.Primary ? TextStyle.ButtonPrimary : TextStyle.ButtonSecondary);
    }

    static Button FinishButton(Image face, Text text)
    {
        text.RectTransform.Stretch(Gap / 2, 0, Gap / 2, 0);
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A slider from 0 to 1 centred at a point: a light rounded track, the orange fill, a darker round handle.</summary>
    public static Slider Slider(Node parent, string name, Vector2 centre, Vector2 size, float handleSize)
    {
        var track = Image.Create(parent, name, Surface);
        track.CornerRadius = size.Y / 2;
        Place(track.RectTransform, centre, size);
        var fill = Image.Create(track.Node, "Fill", Primary);
        fill.CornerRadius = size.Y / 2;
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        var handle = Image.Create(track.Node, "Handle", PrimaryDark);
        handle.CornerRadius = handleSize / 2;
        handle.RaycastTarget = false;
        var handleRect = handle.RectTransform;
        handleRect.AnchorMin = new Vector2(0, 0.5f);
        handleRect.AnchorMax = new Vector2(0, 0.5f);
        handleRect.SizeDelta = new Vector2(handleSize);
        var slider = track.Node.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handleRect;
        slider.Min = 0;
        slider.Max = 1;
        return slider;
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

    /// <summary>A pill with a value (a price, a count) and an optional leading icon, as wide as they need.</summary>
    public static Image Badge(Node parent, string name, string value, Color fill, Vector2 centre, string? icon = null)
    {
        var pill = Image.Create(parent, name, fill);
        pill.CornerRadius = BadgeHeight / 2;
        pill.RaycastTarget = false;
        var label = NumberLabel(pill.Node, "Label", icon == null ? value : $"<sprite=\"{IconAtlas.RichTextName}\" name={icon}> {value}", TextStyle.Badge);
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

    /// <summary>A row of tabs across a width, one per text key: the chosen one orange with white text, the others light with dark text.</summary>
    public static TabRow TabRow(Node parent, string name, IReadOnlyList<string> keys, Vector2 centre, float width)
    {
        var row = new Node(name, parent);
        Place(RectTransform.Of(row), centre, new Vector2(width, TabHeight));
        var faces = new Image?[keys.Count];
        var texts = new Text?[keys.Count];
        var buttons = new Button[keys.Count];
        float tabWidth = (width - Gap / 2 * (keys.Count - 1)) / keys.Count;
        for (int i = 0; i < keys.Count; i++)
        {
            var face = Image.Create(row, "Tab" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Surface);
            face.CornerRadius = TabRadius;
            Place(face.RectTransform, new Vector2(tabWidth / 2 + i * (tabWidth + Gap / 2), TabHeight / 2), new Vector2(tabWidth, TabHeight));
            var text = Label(face.Node, "Label", keys[i], TextStyle.ButtonSecondary);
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
