using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>The framework's pieces of the theme: the start page's sky and title, toasts, the loading bar and the cost button.</summary>
public static partial class Theme
{
    // The world's sky and grass where the interface pictures them.
    public static readonly Color SkyHorizon = Color.FromHex("#8FD3FF");
    public static readonly Color SkyZenith = Color.FromHex("#2E86DE");
    public static readonly Color GrassLight = Color.FromHex("#5DA34A");
    public static readonly Color GrassDark = Color.FromHex("#4B8A3C");

    /// <summary>The game's name on the start page.</summary>
    public const float DisplaySize = 64f;
    /// <summary>The whole seconds of a countdown; its hundredths are tagged smaller in the text.</summary>
    public const float CountdownSize = 96f;

    public static readonly Color ToastFill = Ink.WithAlpha(0.92f);
    public static readonly Vector2 ToastSize = new(624, 80);
    /// <summary>Where toasts show: the centre of the pill.</summary>
    public static readonly Vector2 ToastCentre = new(360, 220);

    public static readonly Color TrackFill = Ink.WithAlpha(0.25f);
    public const float TrackRadius = 12f;

    /// <summary>Pixels of the generated sky picture, bottom to top.</summary>
    const int SkyPixels = 64;

    /// <summary>The immediate-mode overlay in the theme's colours: orange buttons with white text, labels dark on the light surface.</summary>
    public static Engine.Ui.OverlayStyle OverlayStyle => new()
    {
        ButtonFill = Primary,
        ButtonPressedFill = PrimaryDark,
        ButtonInk = OnPrimary,
        LabelFill = Surface,
        LabelInk = Ink,
        CornerRadius = ButtonRadius,
        Padding = Gap,
        BoldButtons = true,
    };

    /// <summary>A label in the game's display size, bold white (the start page's title over the sky).</summary>
    public static Text DisplayLabel(Node parent, string name, string key)
    {
        var label = Label(parent, name, key, TextStyle.ButtonPrimary);
        label.FontSize = DisplaySize;
        return label;
    }

    /// <summary>A pill of a fixed size with the text of a key, shrunk to fit in long languages.</summary>
    public static Image KeyBadge(Node parent, string name, string key, Color fill, Vector2 centre, Vector2 size)
    {
        var pill = Image.Create(parent, name, fill);
        pill.CornerRadius = size.Y / 2;
        pill.RaycastTarget = false;
        Place(pill.RectTransform, centre, size);
        var label = Label(pill.Node, "Label", key, TextStyle.ButtonPrimary);
        label.BestFit = true;
        label.MinSize = SmallSize;
        label.MaxSize = BodySize;
        label.RectTransform.Stretch(size.Y / 2, 0, size.Y / 2, 0);
        return pill;
    }

    /// <summary>A countdown's rich-text label: the whole seconds large and bold, the hundredths tagged smaller by the text.</summary>
    public static Text CountdownLabel(Node parent, string name)
    {
        var label = NumberLabel(parent, name, "", TextStyle.Number);
        label.RichText = true;
        label.FontSize = CountdownSize;
        return label;
    }

    /// <summary>A full-canvas sky from the zenith at the top to the horizon at the bottom.</summary>
    public static Image SkyGradient(Node parent, string name = "Sky")
    {
        // One spare row at each end, outside the sprite, so filtering never blends the zenith into the horizon.
        var pixels = new byte[(SkyPixels + 2) * 4];
        for (int row = 0; row < SkyPixels + 2; row++)
        {
            int i = Math.Clamp(row - 1, 0, SkyPixels - 1);
            var c = Color.Lerp(SkyZenith, SkyHorizon, i / (SkyPixels - 1f));
            pixels[row * 4] = (byte)(c.R * 255);
            pixels[row * 4 + 1] = (byte)(c.G * 255);
            pixels[row * 4 + 2] = (byte)(c.B * 255);
            pixels[row * 4 + 3] = 255;
        }
        var sprite = new Sprite(name, new Texture(name, 1, SkyPixels + 2, pixels), new Rect(0, 1, 1, SkyPixels));
        var image = Image.Create(parent, name, Color.White, sprite);
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>A standard ten-ring face of circles, centred at a point.</summary>
    public static Node TargetFace(Node parent, string name, Vector2 centre, float diameter)
    {
        var face = new Node(name, parent);
        Place(RectTransform.Of(face), centre, new Vector2(diameter));
        Color[] rings = [RingWhite, RingBlack, RingBlue, RingRed, RingGold];
        for (int i = 0; i < rings.Length; i++)
        {
            float d = diameter * (1 - i / (float)rings.Length);
            var ring = Image.Create(face, "Ring" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), rings[i]);
            ring.CornerRadius = d / 2;
            ring.RaycastTarget = false;
            Place(ring.RectTransform, new Vector2(diameter / 2), new Vector2(d));
        }
        var cross = Icon(face, "Cross", "close", new Vector2(diameter / 2), new Vector2(diameter / 12));
        cross.Color = RingBlack;
        cross.RaycastTarget = false;
        return face;
    }

    /// <summary>A rounded track with an orange fill from the left, centred at a point; returns the fill.</summary>
    public static Image ProgressBar(Node parent, string name, Vector2 centre, Vector2 size)
    {
        var track = Image.Create(parent, name, TrackFill);
        track.CornerRadius = TrackRadius;
        track.RaycastTarget = false;
        Place(track.RectTransform, centre, size);
        var fill = Image.Create(track.Node, "Fill", Primary);
        fill.CornerRadius = TrackRadius;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RectTransform.Stretch();
        return fill;
    }

    /// <summary>A toast: a dark pill with a white message and room for a picture at its left.</summary>
    public static ToasterMessageWithImageText ToastPill(Node root)
    {
        var pill = Image.Create(root, "Pill", ToastFill);
        pill.CornerRadius = ToastSize.Y / 2;
        pill.RaycastTarget = false;
        // The pill fills the place the toaster shows toasts in.
        pill.RectTransform.Stretch();
        var picture = Image.Create(pill.Node, "Picture", Color.White);
        picture.PreserveAspect = true;
        Place(picture.RectTransform, new Vector2(Padding + IconSize / 2, ToastSize.Y / 2), new Vector2(IconSize));
        // Its callers give it texts they localised (and values), so it takes no key of its own.
        var text = NumberLabel(pill.Node, "Message", "", TextStyle.ButtonPrimary);
        text.RichText = true;
        text.BestFit = true;
        text.MinSize = SmallSize;
        text.MaxSize = BodySize;
        text.RectTransform.Stretch(Padding + IconSize, 0, Padding + IconSize, 0);
        var toast = root.AddComponent<ToasterMessageWithImageText>();
        toast.img = picture;
        toast.msgTextMesh = text;
        return toast;
    }

    /// <summary>The cost button: orange, the currency's picture and the amount side by side.</summary>
    public static CostButton CostButton(Node parent, string name, Vector2 centre, Vector2? size = null)
    {
        var box = size ?? ButtonSize;
        var face = Image.Create(parent, name, Primary);
        face.CornerRadius = ButtonRadius;
        Place(face.RectTransform, centre, box);
        var picture = Image.Create(face.Node, "Currency", Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        Place(picture.RectTransform, new Vector2(Gap + IconSize / 2, box.Y / 2), new Vector2(IconSize));
        var amount = NumberLabel(face.Node, "Amount", "", TextStyle.ButtonPrimary);
        amount.RectTransform.Stretch(Gap + IconSize + Gap / 2, 0, Gap, 0);
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        var widget = face.Node.AddComponent<CostButton>();
        widget.button = button;
        widget.cost = new CostText { typeImage = picture, costText = amount };
        return widget;
    }
}
