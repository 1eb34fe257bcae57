using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// The page every service, sample and developer test scene stands on: the theme's surface and
/// one white panel, a title at y 96, the controls in a column centred at x 360 from y 240, 90
/// apart, and the state text at y 1120.
/// </summary>
public static class SamplePage
{
    public const float TitleY = 96f;
    public const float ColumnX = 360f;
    public const float FirstY = 240f;
    public const float Step = 90f;
    public const float StateY = 1120f;
    public static readonly Vector2 PanelCentre = new(360, 640);
    public static readonly Vector2 PanelSize = new(704, 1248);
    public static readonly Vector2 ControlSize = new(440, 72);
    /// <summary>Two controls side by side on one row of the column.</summary>
    public static readonly Vector2 HalfSize = new(260, 72);
    public const float HalfOffset = 140f;
    public static readonly Vector2 StateBox = new(640, 64);
    public static readonly Vector2 TextBox = new(640, 64);

    /// <summary>The centre of the column's row i.</summary>
    public static Vector2 Row(int i) => new(ColumnX, FirstY + Step * i);

    /// <summary>The left and right halves of row i.</summary>
    public static Vector2 Left(int i) => Row(i) - new Vector2(HalfOffset, 0);
    public static Vector2 Right(int i) => Row(i) + new Vector2(HalfOffset, 0);

    /// <summary>
    /// A scene of the page: the icons, the scene's own component on a node named after it, and
    /// the rig whose back panel holds the page (with its title when a key is given) before
    /// <paramref name="fill"/> adds the scene's widgets.
    /// </summary>
    public static T Scene<T>(string? titleKey, Action<T, Node, MenuRig> fill) where T : Component, new()
    {
        IconAtlas.Build();
        var self = new Node(typeof(T).Name).AddComponent<T>();
        MenuRig.Build(rig =>
        {
            var back = rig.Back.Node;
            if (titleKey != null) Build(back, titleKey);
            else Backdrop(back);
            fill(self, back, rig);
        });
        return self;
    }

    /// <summary>The surface, the panel and the title (a text key); the page's own node.</summary>
    public static Node Build(Node parent, string titleKey)
    {
        var page = new Node("Page", parent);
        RectTransform.Of(page).Stretch();
        Backdrop(page);
        Title(page, titleKey);
        return page;
    }

    /// <summary>The surface and the panel, under a node.</summary>
    public static void Backdrop(Node parent)
    {
        var surface = Image.Create(parent, "Surface", Theme.Surface);
        surface.RectTransform.Stretch();
        surface.RaycastTarget = false;
        var panel = Theme.Panel(parent, "Panel", PanelCentre, PanelSize);
        panel.RaycastTarget = false;
    }

    public static Text Title(Node parent, string titleKey)
    {
        var title = Theme.Label(parent, "Title", titleKey, TextStyle.Title);
        title.BestFit = true;
        title.MinSize = Theme.BodySize;
        title.MaxSize = Theme.TitleSize;
        Theme.Place(title.RectTransform, new Vector2(ColumnX, TitleY), new Vector2(PanelSize.X - 2 * Theme.Padding, Theme.TitleHeight));
        return title;
    }

    /// <summary>A themed button with the text of a key, calling <paramref name="press"/>.</summary>
    public static Button Button(Node parent, string name, string key, Vector2 centre, Action press, Vector2? size = null, ButtonStyle style = ButtonStyle.Primary)
    {
        var button = Theme.Button(parent, name, key, style, centre, size ?? ControlSize);
        button.Clicked.AddListener(() => press());
        return button;
    }

    /// <summary>A themed button with a fixed developer caption (not a key), in a font chain when one is named.</summary>
    public static Button FixedButton(Node parent, string name, string caption, Vector2 centre, Action press, Vector2? size = null, ButtonStyle style = ButtonStyle.Primary, Font? font = null)
    {
        var button = Theme.FixedButton(parent, name, caption, style, centre, size ?? ControlSize, font);
        button.Clicked.AddListener(() => press());
        return button;
    }

    /// <summary>A label for what the scene shows as it is (a state, a value, a developer text): the default chain, which draws every script.</summary>
    public static Text Value(Node parent, string name, Vector2 centre, Vector2 box, TextStyle style = TextStyle.Number, TextAlign align = TextAlign.Center, Font? font = null)
    {
        var text = Theme.FixedLabel(parent, name, "", style, align, font);
        Theme.Place(text.RectTransform, centre, box);
        return text;
    }

    /// <summary>The scene's state text at y 1120.</summary>
    public static Text State(Node parent) => Value(parent, "State", new Vector2(ColumnX, StateY), StateBox, TextStyle.Body);

    /// <summary>A light box behind a text the scene fills (a record, a list).</summary>
    public static Image Well(Node parent, string name, Vector2 centre, Vector2 size)
    {
        var well = Image.Create(parent, name, Theme.Surface);
        well.CornerRadius = Theme.TabRadius;
        well.RaycastTarget = false;
        Theme.Place(well.RectTransform, centre, size);
        return well;
    }

    const float SliderHeight = 24f;
    const float SliderHandle = 48f;

    /// <summary>The theme's slider, 0 to 1, as wide as asked.</summary>
    public static Slider Slider(Node parent, string name, Vector2 centre, float width) =>
        Theme.Slider(parent, name, centre, new Vector2(width, SliderHeight), SliderHandle);
}
