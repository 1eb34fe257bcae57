/*
 * Builds the node trees of two in-game panels and hands their texts, slots and bar to the menu
 * component on the root, which fills them later. Both builders start with Panel, which sets up the
 * root and the card, then add the shared season, total and distance pieces around a middle row of
 * their own: round slots in one, the coins a can in the other. Texts that depend on the run start
 * empty. Each builder also adds a fill callback that sets a sample state before opening the menu.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layouts of <see cref="MenuBreakInfo"/> and <see cref="MenuBreakBonusInfo"/>: a panel from y 300
/// to 640 with the season and the round (or the coin-bonus round and the coins a can), the
/// season's rounds as a row of slots, the run's total, and the distance bar; it grows downwards
/// when the range warning shows.
/// </summary>
public static class MenuBreakInfoLayouts
{
    public const float Top = 300f, Bottom = 640f;
    public static readonly Vector2 Size = new(672, Bottom - Top);
    /// <summary>
    /// Centres inside the panel, measured from its top left corner and not from the canvas: RowY
    /// 122 lands at canvas y 300 + 122 = 422.
    /// </summary>
    const float HeadY = 42f, RowY = 122f, TotalY = 190f, BarY = 290f, SeasonX = 84f;
    const float SlotStep = 96f;
    static readonly Vector2 CostSize = new(220, 56);

    public static void BuildInfo(Node root)
    {
        var menu = root.AddComponent<MenuBreakInfo>();
        var p = Panel(root, menu, out var anchor);
        menu.anchor = anchor;
        menu.seasonText = Season(p);
        menu.roundText = Theme.NumberLabel(p, "Round", "", TextStyle.Title);
        Theme.Place(menu.roundText.RectTransform, new Vector2(Size.X / 2, HeadY), new Vector2(340, Theme.TitleHeight));
        menu.roundLink = RoundRow(p);
        menu.totalScoreText = Total(p);
        menu.distanceSlot = ShotSlots.DistanceBar(p, new Vector2(Size.X / 2, BarY));
        menu.menuTarget = [Theme.Pop(p, realTime: false)];
        // Runs only when the sample is asked for. The state has to be set before Opening, and
        // CompleteTweens comes last because it acts on the tweens that are already started.
        root.AddComponent<SampleFill>().fill = () =>
        {
            BreakSample.Strike();
            menu.Opening();
            menu.CompleteTweens();
        };
    }

    public static void BuildBonusInfo(Node root)
    {
        var menu = root.AddComponent<MenuBreakBonusInfo>();
        var p = Panel(root, menu, out var anchor);
        menu.anchor = anchor;
        menu.seasonText = Season(p);
        var title = Theme.Label(p, "Round", BreakTexts.CoinBonusRoundKey, TextStyle.Title);
        Theme.ShrinkToFit(title);
        // Set 40 right of the middle to clear the season column: the title spans x 156 to 596,
        // while the season boxes end at 84 + 70 = 154.
        Theme.Place(title.RectTransform, new Vector2(Size.X / 2 + 40, HeadY), new Vector2(440, Theme.TitleHeight));
        var cost = Image.Create(p, "CanCoins", Theme.Coin.WithAlpha(0.25f));
        cost.CornerRadius = CostSize.Y / 2;
        cost.RaycastTarget = false;
        Theme.Place(cost.RectTransform, new Vector2(Size.X / 2, RowY), CostSize);
        var canIcon = Image.Create(cost.Node, "Can", Color.White);
        canIcon.RaycastTarget = false;
        // Looked up once, while building, so BreakScreenObjects.BuildPictures must have registered
        // the atlas by then.
        canIcon.Sprite = BreakScreenObjects.Can;
        canIcon.PreserveAspect = true;
        Theme.Place(canIcon.RectTransform, new Vector2(CostSize.Y / 2 + Theme.Gap / 2, CostSize.Y / 2), new Vector2(CostSize.Y - 8));
        var price = Theme.NumberLabel(cost.Node, "Coins", "", TextStyle.Number);
        price.RichText = true;
        // The left inset starts the price 4 past the can, whose 48-wide box ends at 52 plus half a
        // gap.
        price.RectTransform.Stretch(CostSize.Y + Theme.Gap / 2, 0, Theme.Gap, 0);
        menu.bonusCost = new CostTextMesh { costText = price };
        menu.totalScoreText = Total(p);
        menu.distanceSlot = ShotSlots.DistanceBar(p, new Vector2(Size.X / 2, BarY));
        menu.menuTarget = [Theme.Pop(p, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            BreakSample.Bonus();
            menu.Opening();
            menu.CompleteTweens();
        };
    }

    static Node Panel(Node root, Menu menu, out RectTransform anchor)
    {
        RectTransform.Of(root).Stretch();
        menu.menuLifeType = MenuLifeType.Stay;
        var panel = Theme.Panel(root, "Panel", new Vector2(360, (Top + Bottom) / 2), Size);
        anchor = panel.RectTransform;
        // Moving the pivot from the centre to the top edge makes a taller panel extend downwards
        // only. The position has to change with it, from the middle at y 470 to Top, or the panel
        // would shift by half its height.
        anchor.Pivot = new Vector2(0.5f, 0);
        anchor.AnchoredPosition = new Vector2(360, Top);
        return panel.Node;
    }

    static Text Season(Node p)
    {
        var word = Theme.Label(p, "SeasonWord", "season", TextStyle.Note);
        // The word and the number sit 16 above and below HeadY, so the pair is centred on the line
        // of the round title.
        Theme.Place(word.RectTransform, new Vector2(SeasonX, HeadY - 16), new Vector2(140, 36));
        var number = Theme.NumberLabel(p, "Season", "", TextStyle.Number);
        Theme.Place(number.RectTransform, new Vector2(SeasonX, HeadY + 16), new Vector2(140, 36));
        return number;
    }

    static Text Total(Node p)
    {
        var total = Theme.NumberLabel(p, "Total", "", TextStyle.Body);
        total.RichText = true;
        Theme.Place(total.RectTransform, new Vector2(Size.X / 2, TotalY), new Vector2(Size.X - 2 * Theme.Padding, 64));
        return total;
    }

    /// <summary>The season's rounds: slots for the normal rounds and a can for the bonus round, the current one larger.</summary>
    static UIBreakRoundLink RoundRow(Node p) => RoundRow(p, new Vector2(Size.X / 2, RowY));

    /// <summary>The season's rounds centred at a point of the parent.</summary>
    public static UIBreakRoundLink RoundRow(Node p, Vector2 centre)
    {
        // The last of these is the bonus round, so the loop treats index rounds - 1 apart.
        int rounds = BreakTexts.RoundsPerSeason;
        var row = new Node("Rounds", p);
        Theme.Place(RectTransform.Of(row), centre, new Vector2(SlotStep * rounds, 90));
        // Added before the loop because the slots take their size from its noPointingSize.
        var link = row.AddComponent<UIBreakRoundLink>();
        var slots = new Image?[rounds];
        var spots = new Node?[rounds];
        for (int i = 0; i < rounds; i++)
        {
            var image = Image.Create(row, "Slot" + BreakTexts.Number(i), Color.White);
            image.RaycastTarget = false;
            // Offsets are counted from the row's centre, so any number of rounds stays centred:
            // six would stand at -240, -144, -48, 48, 144 and 240.
            HudMotion.AtCentre(image.Node, new Vector2((i - (rounds - 1) / 2f) * SlotStep, 0), new Vector2(link.noPointingSize));
            ClassicSlotLooks.SetSprite(image, ClassicSlotLooks.SlotDisable);
            // Numbers start at 1 for the player. The bonus slot keeps an empty label, and a coin
            // icon is drawn in its middle instead.
            var label = Theme.NumberLabel(image.Node, "Number", i == rounds - 1 ? "" : BreakTexts.Number(i + 1), TextStyle.Number);
            label.RectTransform.Stretch();
            if (i == rounds - 1) Theme.Icon(image.Node, "Coin", "coin", new Vector2(link.noPointingSize / 2f), new Vector2(36));
            slots[i] = image;
            spots[i] = image.Node;
        }
        // Both arrays are in round order, and index i of each refers to the same slot node.
        link.slot = slots;
        // The current slot stands larger in the focus colour; no marker moves along the row.
        link.progressTab = new TabPositionValue { targetList = spots };
        return link;
    }
}
