/*
 * Builds the node tree for the message over the classic result and hands its parts to the menu
 * component that drives it. Build makes one ribbon and one detail line per outcome, switches them
 * all off, and stores them in two tab selectors in the same order. Choosing the pair to show is
 * left to the menu's StateChange, so a freshly built tree has no ribbon or detail line active. The
 * sample fill prepares a cleared run and then selects the first state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuClassicResultMessage"/>: the outcome ribbon at the result panel's top, clear of its exit button, and under it what comes next.</summary>
public static class MenuClassicResultMessageLayout
{
    /// <summary>
    /// One index stands for one outcome across Keys, DetailKeys, Fills and the menu's States: index
    /// 1 pairs resultPerfect with bonusStageDetail and CoinDark. Change all four together, or Build
    /// reads past an array's end or mixes two outcomes.
    /// </summary>
    public static readonly string[] Keys = ["resultClear", "resultPerfect", "resultGameOver"];
    public static readonly string[] DetailKeys = ["nextStageDetail", "bonusStageDetail", "gameOverDetail"];
    public static readonly Vector2 Centre = new(Theme.Canvas.X / 2, 142);
    public static readonly Vector2 DetailCentre = new(Theme.Canvas.X / 2, 210);
    public static readonly Vector2 DetailSize = new(440, 36);
    /// <summary>The ribbon is set smaller than the play ribbons, clear of the exit button at (72, 140).</summary>
    public const float RibbonScale = 0.7f;

    static Color[] Fills => [Theme.Bucks, Theme.CoinDark, Theme.Warning];

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicResultMessage>();
        menu.menuLifeType = MenuLifeType.Stay;
        // Above the result panel's dim layer, whichever opened first.
        menu.menuIndexType = MenuIndexType.AlwaysTop;
        var dock = new Node("Dock", root);
        Theme.Place(RectTransform.Of(dock), Centre, HeadsUpRibbon.Size);
        dock.LocalScale = new System.Numerics.Vector3(RibbonScale, RibbonScale, 1);
        var ribbons = new Node?[Keys.Length];
        var fills = Fills;
        for (int i = 0; i < Keys.Length; i++)
        {
            // The centre is half the ribbon's size because it is measured inside the dock, which
            // has that same size; the dock's scale then shrinks the ribbon with its contents.
            ribbons[i] = HeadsUpRibbon.Build(dock, MenuClassicResultMessage.States[i], Keys[i], fills[i], HeadsUpRibbon.Size / 2);
            ribbons[i]!.SetActive(false);
        }
        var detail = Image.Create(root, "Detail", Theme.Ink.WithAlpha(0.85f));
        detail.CornerRadius = DetailSize.Y / 2;
        detail.RaycastTarget = false;
        Theme.Place(detail.RectTransform, DetailCentre, DetailSize);
        var details = new Node?[DetailKeys.Length];
        for (int i = 0; i < DetailKeys.Length; i++)
        {
            var text = Theme.Label(detail.Node, "Detail" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), DetailKeys[i], TextStyle.Badge);
            text.RectTransform.Stretch(Theme.Gap, 0, Theme.Gap, 0);
            text.Wrap = false;
            Theme.ShrinkToFit(text, Theme.SmallSize * 0.7f);
            text.Node.SetActive(false);
            details[i] = text.Node;
        }
        menu.msgTab = new TabSelectValue { objList = ribbons };
        menu.msgDetailTab = new TabSelectValue { objList = details };
        menu.menuTarget = [Theme.Pop(dock, realTime: false), Theme.Fade(detail.Node, realTime: false)];
        root.AddComponent<HudSample>().fill = () =>
        {
            ClassicSample.ClearedRun();
            menu.StateChange(MenuClassicResultMessage.States[0]);
        };
    }
}
