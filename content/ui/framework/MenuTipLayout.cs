/*
 * Builds the tip menu with one hidden page for each id in TipPictures.Ids, and gives MenuTip the
 * list that pairs each id with its page. The same id names the page node, finds the picture in the
 * atlas and yields the text key, so a new tip needs both a picture and a text under matching
 * names. The next button and MenuOptTip both work through the one MenuTip component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuTip"/>: a panel over a dim backdrop, one page per tip (its picture
/// and its text) and a next button, which the back key presses too.
/// </summary>
public static class MenuTipLayout
{
    public const string TemplateName = nameof(MenuTip);
    public const string NextKey = "next";

    static readonly Vector2 Centre = new(360, 640);
    static readonly Vector2 Size = new(560, 580);
    /// <summary>
    /// Upper edges inside the panel; half the height is added when placing. The text box runs from
    /// 264 to 432, so a picture must be at most 224 high to stay clear of it.
    /// </summary>
    const float PictureTop = 40f;
    const float TextTop = 264f;
    const float TextHeight = 168f;

    /// <summary>Each tip's text, by tip id.</summary>
    public static string KeyOf(string id) => id.Replace("-", "", StringComparison.Ordinal) + "Text";

    public static void Build(Node root)
    {
        // Has to come first: the loop below looks up its sprites in the TipPictures atlas.
        TipPictures.Build();
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuTip>();
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        menu.menuIndexType = MenuIndexType.AlwaysTop;

        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, Size);
        var p = panel.Node;
        var tips = new List<MenuTip.TipInfo>();
        foreach (var id in TipPictures.Ids)
        {
            var page = new Node(id, p);
            RectTransform.Of(page).Stretch();
            var picture = Image.Create(page, "Picture", Color.White, SpriteAtlas.FindSprite(TipPictures.Atlas, id));
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            Theme.Place(picture.RectTransform, new Vector2(Size.X / 2, PictureTop + TipPictures.Shown / 2), new Vector2(TipPictures.Shown));
            var text = UiText.Label(page, "Text", KeyOf(id), TextStyle.Body);
            text.Wrap = true;
            Theme.Place(text.RectTransform, new Vector2(Size.X / 2, TextTop + TextHeight / 2), new Vector2(Size.X - 2 * Theme.Padding, TextHeight));
            // Pages lie on top of each other in the same place, so each starts hidden and is shown
            // through its TipInfo.
            page.SetActive(false);
            tips.Add(new MenuTip.TipInfo { id = id, tipObj = [page] });
        }
        var next = UiText.Button(p, "Next", NextKey, ButtonStyle.Primary, new Vector2(Size.X / 2, Size.Y - Theme.Padding - Theme.ButtonSize.Y / 2));
        next.Clicked.AddListener(menu.OnButtonNextTip);
        root.AddComponent<ZelPackage.Archery.Yol.MenuOptTip>().menutip = menu;
        menu.tipInfo = tips.ToArray();
        // The gallery shows the second tip, so Ids must hold at least two entries when this fill
        // runs.
        root.AddComponent<SampleFill>().fill = () => tips[1].tipObj[0]!.SetActive(true);
    }
}
