using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuClassicInfo"/>: a panel from y 300 to 740 with the season, the stage,
/// its best score, the checkpoint's stage row, the distance bar (named) and a row of target,
/// arrows and time (the ones the stage has, centred); it grows downwards when the range warning shows.
/// </summary>
public static class MenuClassicInfoLayout
{
    public const float Top = 300f, Bottom = 740f;
    public static readonly Vector2 Size = new(672, Bottom - Top);
    const float HeadY = 40f, BestY = 104f, RowY = 186f, BarY = 330f;
    /// <summary>The stats hang from the panel's bottom edge, so the range warning opens between them and the bar.</summary>
    const float StatsFromBottom = 36f;
    const float HaloSize = 120f;
    const float SlotStep = 110f, StatStep = 224f, StatIcon = 40f, SeasonX = 84f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicInfo>();
        menu.menuLifeType = MenuLifeType.Stay;
        var panel = Theme.Panel(root, "Panel", new Vector2(360, (Top + Bottom) / 2), Size);
        var rt = panel.RectTransform;
        rt.Pivot = new Vector2(0.5f, 0);
        rt.AnchoredPosition = new Vector2(360, Top);
        menu.anchor = rt;
        var p = panel.Node;
        float mid = Size.X / 2;

        var seasonWord = Theme.Label(p, "SeasonWord", MenuClassicCheckSelect.SeasonKey, TextStyle.Note);
        Theme.Place(seasonWord.RectTransform, new Vector2(SeasonX, HeadY - 16), new Vector2(140, 36));
        menu.seasonNumText = Theme.NumberLabel(p, "Season", "", TextStyle.Number);
        Theme.Place(menu.seasonNumText.RectTransform, new Vector2(SeasonX, HeadY + 16), new Vector2(140, 36));
        menu.stageNumText = Theme.NumberLabel(p, "Stage", "", TextStyle.Title);
        Theme.Place(menu.stageNumText.RectTransform, new Vector2(mid, HeadY), new Vector2(340, Theme.TitleHeight));
        menu.bestScoreText = Theme.NumberLabel(p, "Best", "", TextStyle.Body);
        menu.bestScoreText.RichText = true;
        Theme.Place(menu.bestScoreText.RectTransform, new Vector2(mid, BestY), new Vector2(Size.X - 2 * Theme.Padding, 64));

        int slots = ClassicCheckPoint.SlotCount;
        menu.stageImages = new Image?[slots];
        menu.gemImage = new Image?[slots];
        menu.perfectGemImage = new Image?[slots];
        menu.progressTexts = new Text?[slots];
        var pointers = new Node?[slots];
        for (int i = 0; i < slots; i++)
        {
            var centre = new Vector2(mid + (i - (slots - 1) / 2f) * SlotStep, RowY);
            var slot = ClassicSlotWidgets.Build(p, i, centre, MenuClassicInfo.PointingSize);
            // The current slot grows about its middle.
            PanelPoint.AnchorAtCentre(slot.image.RectTransform);
            slot.image.RectTransform.AnchoredPosition = Vector2.Zero;
            menu.stageImages[i] = slot.image;
            menu.gemImage[i] = slot.gem;
            menu.perfectGemImage[i] = slot.perfectGem;
            menu.progressTexts[i] = slot.number;
            var halo = Theme.Dot(slot.root, "Halo", new Vector2(MenuClassicInfo.PointingSize / 2f), HaloSize, Theme.Primary.WithAlpha(0.35f));
            halo.Node.SetAsFirstSibling();
            pointers[i] = halo.Node;
        }
        var progress = p.AddComponent<TabSelect>();
        progress.objList = pointers;
        menu.currentStageProgrss = progress;

        var stats = new Node("Stats", p);
        var statsRt = RectTransform.Of(stats);
        Theme.Place(statsRt, Vector2.Zero, new Vector2(Size.X, StatSize.Y));
        statsRt.SetAnchor(new Vector2(0.5f, 1));
        statsRt.AnchoredPosition = new Vector2(0, -StatsFromBottom);
        menu.targetScoreText = Stat(stats, 0, "target", "infoTarget");
        menu.arrowLimitsText = Stat(stats, 1, "arrow", "infoArrows");
        menu.timeLimitsText = Stat(stats, 2, "opExtraTimer", "infoTime");
        stats.AddComponent<CentredRow>().step = StatStep;
        menu.distanceSlot = ShotSlots.DistanceBar(p, new Vector2(mid, BarY));

        menu.menuTarget = [Theme.Pop(p, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            // A stage with an arrow limit, its distance counted to the end.
            ClassicSamples.RunAt(4);
            menu.Opening();
            menu.CompleteTweens();
            menu.distanceSlot?.seq?.Complete();
        };
    }

    static Text Stat(Node panel, int i, string icon, string key)
    {
        string n = i.ToString(CultureInfo.InvariantCulture);
        var stat = new Node("Stat" + n, panel);
        Theme.Place(RectTransform.Of(stat), new Vector2(Size.X / 2 + (i - 1) * StatStep, StatSize.Y / 2), StatSize);
        Theme.Icon(stat, "Icon", icon, new Vector2(StatIcon / 2, StatSize.Y / 2), new Vector2(StatIcon));
        // Word and value centred over each other beside the icon, so they stay together in a right-to-left language too.
        var word = Theme.Label(stat, "Word", key, TextStyle.Note);
        Theme.Place(word.RectTransform, new Vector2(StatIcon + Theme.Gap / 2 + StatText / 2, 14), new Vector2(StatText, 34));
        var value = Theme.NumberLabel(stat, "Value", "", TextStyle.Number);
        Theme.Place(value.RectTransform, new Vector2(StatIcon + Theme.Gap / 2 + StatText / 2, 46), new Vector2(StatText, 36));
        return value;
    }

    static readonly Vector2 StatSize = new(200, 64);
    const float StatText = 150f;
}
