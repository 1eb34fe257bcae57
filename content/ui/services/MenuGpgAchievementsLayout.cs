/*
 * Builds the achievements menu as a node tree and hands the parts to the components that drive it.
 * Build puts the menu on the root, takes the panel, close button and menuTarget parts from
 * ServiceScreenParts, then has Row make one AchievementRow per entry of GpgAchievement.All, in
 * that order. Row in turn calls Mark for its two badges. Rows start as not done, and the count
 * starts blank, until the menu fills them. Row centres are measured from the panel's top left
 * corner, and positions inside a row from the row's own.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuGpgAchievements"/>: a panel with the completed count and a row per achievement (mark, name, description).</summary>
public static class MenuGpgAchievementsLayout
{
    public static readonly Vector2 Size = new(672, 1160);
    static readonly Vector2 RowSize = new(608, 92);
    /// <summary>
    /// Each "Top" here is the y of a centre, not an upper edge. Rows 92 high at a step of 104 leave
    /// gaps of 12, and nine fit: row 8 is centred at 1042 and ends at 1088, while a tenth would end
    /// at 1192, past the panel's 1160.
    /// </summary>
    const float CountTop = 128f;
    const float FirstRowTop = 210f;
    const float RowStep = 104f;
    const float MarkSide = 64f;
    const float TextLeft = 104f;
    const float NameTop = 30f;
    const float DescriptionTop = 66f;
    const float NameHeight = 36f;
    const float DescriptionHeight = 30f;
    const float MinNoteSize = 14f;

    /// <summary>A row's centre in the panel.</summary>
    public static Vector2 RowCentre(int i) => new(Size.X / 2, FirstRowTop + RowStep * i);

    public static void Build(Node root)
    {
        var menu = root.AddComponent<MenuGpgAchievements>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.CloseMenu;
        var (p, close, parts) = ServiceScreenParts.Panel(root, "gpgAchievements", Size);
        menu.closeBtn = close;
        menu.menuTarget = parts;

        var count = Theme.NumberLabel(p, "Count", "", TextStyle.Number);
        count.Color = Theme.CoinDark;
        Theme.Place(count.RectTransform, new Vector2(Size.X / 2, CountTop), new Vector2(Size.X - 2 * Theme.Padding, Theme.TitleHeight));
        menu.countText = count;

        var all = GpgAchievement.All;
        var rows = new AchievementRow[all.Count];
        for (int i = 0; i < all.Count; i++) rows[i] = Row(p, i, all[i]);
        menu.rows = rows;

        // The delegate is stored here, not run, so it can use the menu after its rows and count
        // are set.
        root.AddComponent<HudSample>().fill = () => menu.Show(
            [GPGSIds.achievement_first_win, GPGSIds.achievement_bullseye_master, GPGSIds.achievement_classic_season_1_clear]);
    }

    static AchievementRow Row(Node panel, int i, GpgAchievement achievement)
    {
        var back = Image.Create(panel, "Row" + i.ToString(CultureInfo.InvariantCulture), Theme.Surface);
        back.CornerRadius = Theme.PanelRadius;
        back.RaycastTarget = false;
        Theme.Place(back.RectTransform, RowCentre(i), RowSize);
        var row = back.Node.AddComponent<AchievementRow>();
        row.achievementId = achievement.Id;

        // Both marks share this centre and overlap exactly, so a row makes sense with one of them
        // visible at a time.
        var markAt = new Vector2(Theme.Gap + MarkSide / 2, RowSize.Y / 2);
        // The star is drawn gold: it reads on orange.
        row.doneMark = Mark(back.Node, "Done", "star", Theme.Primary, Theme.OnPrimary, markAt);
        row.lockedMark = Mark(back.Node, "Locked", "lock", Theme.Steel, Theme.OnPrimary, markAt);

        float width = RowSize.X - TextLeft - Theme.Gap;
        // An achievement without an argument passes an empty array, not an array holding an empty
        // string. The name and the description get the same arguments.
        string[] args = achievement.Argument.Length > 0 ? [achievement.Argument] : [];
        var name = Theme.Label(back.Node, "Name", achievement.NameKey, TextStyle.Number, TextAlign.Left, args);
        ServiceScreenParts.Fit(name, Theme.SmallSize, Theme.BodySize);
        Theme.Place(name.RectTransform, new Vector2(TextLeft + width / 2, NameTop), new Vector2(width, NameHeight));
        var description = Theme.Label(back.Node, "Description", achievement.DescriptionKey, TextStyle.Note, TextAlign.Left, args);
        ServiceScreenParts.Fit(description, MinNoteSize, Theme.SmallSize);
        Theme.Place(description.RectTransform, new Vector2(TextLeft + width / 2, DescriptionTop), new Vector2(width, DescriptionHeight));
        // Sets the starting state, so it has to follow the assignment of both marks.
        row.Show(false);
        return row;
    }

    /// <summary>
    /// Returns the disc's node with the icon as its child, so switching that node on or off takes
    /// both along.
    /// </summary>
    static Node Mark(Node parent, string name, string sprite, Color fill, Color ink, Vector2 centre)
    {
        var disc = Image.Create(parent, name, fill);
        disc.CornerRadius = MarkSide / 2;
        disc.RaycastTarget = false;
        Theme.Place(disc.RectTransform, centre, new Vector2(MarkSide));
        var icon = Theme.Icon(disc.Node, "Icon", sprite, new Vector2(MarkSide / 2), new Vector2(Theme.IconSize * 0.75f));
        icon.Color = ink;
        icon.RaycastTarget = false;
        return disc.Node;
    }
}
