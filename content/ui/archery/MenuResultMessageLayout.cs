/*
 * Builds the ribbons for a game's outcome and, through a second entry point, the high-score
 * ribbon. Both follow the same path: a dock fixes the place, the ribbons are built hidden inside
 * it, a tab list passes them to the menu, and StateChange is called with a state name. The pop
 * tween sits on the dock, so it serves whichever ribbon is active.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuResultMessage"/> and <see cref="MenuRecordMessage"/>: a ribbon per outcome across the upper middle.</summary>
public static class MenuResultMessageLayout
{
    /// <summary>
    /// Keys, Fills and MenuResultMessage.States are matched by index: entry 2 joins
    /// "resultGameOver" with the warning colour and States[2]. A new outcome needs an entry at the
    /// same position in each.
    /// </summary>
    public static readonly string[] Keys = ["resultClear", "resultCheckPoint", "resultGameOver", "resultGameOverInfinity", "resultPerfect"];
    public const string HighScoreKey = "resultHighScore";
    public static readonly Vector2 Centre = new(Theme.Canvas.X / 2, 420);
    /// <summary>Between a result's score and its bonus rows, where the result screens leave room.</summary>
    public static readonly Vector2 RecordCentre = new(Theme.Canvas.X / 2, 495);

    /// <summary>
    /// Each read creates a new array, which is why Build reads it once into a local before its
    /// loop.
    /// </summary>
    static Color[] Fills => [Theme.Bucks, Theme.Primary, Theme.Warning, Theme.Ink, Theme.CoinDark];

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuResultMessage>();
        menu.menuLifeType = MenuLifeType.Stay;
        var dock = new Node("Dock", root);
        Theme.Place(RectTransform.Of(dock), Centre, HeadsUpRibbon.Size);
        var ribbons = new Node?[Keys.Length];
        var fills = Fills;
        for (int i = 0; i < Keys.Length; i++)
        {
            ribbons[i] = HeadsUpRibbon.Build(dock, MenuResultMessage.States[i], Keys[i], fills[i], HeadsUpRibbon.Size / 2);
            // Ribbons share one spot in the dock, so they start hidden until a state is chosen.
            ribbons[i]!.SetActive(false);
        }
        menu.msgTab = new TabSelectValue { objList = ribbons };
        menu.menuTarget = [Theme.Pop(dock, realTime: false)];
        root.AddComponent<HudSample>().fill = () => menu.StateChange(MenuResultMessage.States[^1]);
    }

    /// <summary>
    /// Builds the separate record menu with a single ribbon, placed lower at y 495. Here the tab is
    /// a TabSelect component on the dock, where Build creates a TabSelectValue object instead.
    /// </summary>
    public static void BuildRecord(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuRecordMessage>();
        menu.menuLifeType = MenuLifeType.Stay;
        var dock = new Node("Dock", root);
        Theme.Place(RectTransform.Of(dock), RecordCentre, HeadsUpRibbon.Size);
        var ribbon = HeadsUpRibbon.Build(dock, MenuRecordMessage.HighScoreState, HighScoreKey, Theme.PrimaryDark, HeadsUpRibbon.Size / 2);
        ribbon.SetActive(false);
        var tab = dock.AddComponent<TabSelect>();
        tab.objList = [ribbon];
        menu.msgTab = tab;
        menu.menuTarget = [Theme.Pop(dock, realTime: false)];
        root.AddComponent<HudSample>().fill = () => menu.StateChange(MenuRecordMessage.HighScoreState);
    }
}
