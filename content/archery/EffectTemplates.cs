using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The score and coin effects, instantiated on a panel of the interface and centred on it
/// (positions run from the panel's centre with y up): the score pop, the two score pop-ups, the
/// point flights, the coin flight and the confetti.
/// </summary>
public static class EffectTemplates
{
    public const string Folder = "Res/Fx";
    public const string ScorePopPath = Folder + "/scorePop";
    public const string MatchScorePath = Folder + "/matchScoreFx";
    public const string ClassicScorePath = Folder + "/classicScoreFx";
    public const string CongratulationPath = Folder + "/congratulationFx";
    public const string PointPath = Folder + "/pointFx";
    public const string ClassicPointPath = Folder + "/classicPointFx";
    public const string CoinPath = Folder + "/coinPopFx";

    /// <summary>The pop rises this far while it fades.</summary>
    const float PopRise = 120f, PopSeconds = 0.9f;
    public static readonly Vector2 PopSize = new(160, 72);
    /// <summary>The score pop-ups stand below the target, clear of the score bar the points fly to.</summary>
    public static readonly Vector2 ScoreBoxAt = new(0, -40);
    public static readonly Vector2 ScoreBoxSize = new(200, 120);
    static readonly Vector2 TabSize = new(180, 44), PassSize = new(72, 44);
    const float PointSize = 22f, PointGlow = 44f;
    const float CoinSize = 48f, TrailSize = 76f;
    const int ConfettiPieces = 60;
    static readonly Vector2 ConfettiSize = new(12, 20);
    /// <summary>Confetti is thrown from above the middle, up and to the sides.</summary>
    static readonly Vector2 ConfettiFrom = new(0, 300);
    const float ThrowUp = 700f, ThrowSide = 520f, ConfettiSeed = 7;
    static readonly Color[] ConfettiColours = [Theme.RingGold, Theme.RingRed, Theme.RingBlue, Theme.Bucks, Theme.Primary, Theme.RingWhite];

    public static void Register()
    {
        Resources.RegisterTemplate(ScorePopPath, BuildScorePop);
        Resources.RegisterTemplate(MatchScorePath, root => BuildScoreBox(root, classic: false));
        Resources.RegisterTemplate(ClassicScorePath, root => BuildScoreBox(root, classic: true));
        Resources.RegisterTemplate(CongratulationPath, BuildConfetti);
        Resources.RegisterTemplate(PointPath, root => BuildPoint(root.AddComponent<MatchPointFx>(), root));
        Resources.RegisterTemplate(ClassicPointPath, root => BuildPoint(root.AddComponent<ClassicPointFx>(), root));
        Resources.RegisterTemplate(CoinPath, BuildCoin);
    }

    /// <summary>A bold number that pops, rises and fades, then is gone.</summary>
    static void BuildScorePop(Node root)
    {
        HudMotion.AtCentre(root, Vector2.Zero, Theme.Canvas);
        var pop = root.AddComponent<ScorePop>();
        var text = Theme.NumberLabel(root, "Score", "0", TextStyle.Title);
        HudMotion.AtCentre(text.Node, Vector2.Zero, PopSize);
        pop.scoreText = text;
        HudMotion.Rise(root, text.Node, PopRise, PopSeconds, nameof(ScorePop.AnimEnd));
    }

    /// <summary>The score in a white box, a burst behind it on a hit, and on a perfect a gold "PERFECT" tab (with the bull's-eye coins in Classic).</summary>
    static void BuildScoreBox(Node root, bool classic)
    {
        HudMotion.AtCentre(root, Vector2.Zero, Theme.Canvas);
        TabbedScorePop pop = classic ? root.AddComponent<ClassicScorePop>() : root.AddComponent<MatchScorePop>();
        var box = new Node("Box", root);
        HudMotion.AtCentre(box, ScoreBoxAt, ScoreBoxSize + new Vector2(0, TabSize.Y) * 2);
        var centre = RectTransform.Of(box).SizeDelta / 2;
        var burst = Image.Create(box, "Burst", Theme.Coin.WithAlpha(0.45f));
        burst.CornerRadius = ScoreBoxSize.Y;
        Theme.Place(burst.RectTransform, centre, ScoreBoxSize + new Vector2(Theme.Padding));
        var panel = Theme.Panel(box, "Panel", centre, ScoreBoxSize);
        var score = Theme.NumberLabel(panel.Node, "Score", "0", TextStyle.Title);
        score.RectTransform.Stretch();

        var other = new Node("Other", box);
        RectTransform.Of(other).Stretch();
        var perfect = new Node("Perfect", box);
        RectTransform.Of(perfect).Stretch();
        var tab = Image.Create(perfect, "Tab", Theme.Coin);
        tab.CornerRadius = TabSize.Y / 2;
        Theme.Place(tab.RectTransform, centre - new Vector2(0, ScoreBoxSize.Y / 2 + TabSize.Y / 2), TabSize);
        var word = Theme.Label(tab.Node, "Text", "perfect", TextStyle.ButtonPrimary);
        word.RectTransform.Stretch();
        pop.effectObjects = [burst.Node];
        pop.scoreText = [score];
        pop.scoreState.objList = [other, perfect];
        if (pop is ClassicScorePop c)
        {
            var pass = Image.Create(box, "Pass", Theme.Bucks);
            pass.CornerRadius = PassSize.Y / 2;
            Theme.Place(pass.RectTransform, centre + new Vector2(ScoreBoxSize.X / 2, -ScoreBoxSize.Y / 2), PassSize);
            var passText = Theme.NumberLabel(pass.Node, "Text", "+0", TextStyle.Badge);
            passText.RectTransform.Stretch();
            // The bull's-eye coins: the coin and the amount, which the pop-up fills.
            var reward = Image.Create(perfect, "Reward", Theme.Ink);
            reward.CornerRadius = TabSize.Y / 2;
            Theme.Place(reward.RectTransform, centre + new Vector2(0, ScoreBoxSize.Y / 2 + TabSize.Y / 2), PassSize + new Vector2(TabSize.Y, 0));
            Theme.Icon(reward.Node, "Coin", "coin", new Vector2(TabSize.Y / 2 + Theme.Gap / 4, TabSize.Y / 2), new Vector2(TabSize.Y - Theme.Gap / 2));
            var amount = Theme.NumberLabel(reward.Node, "Amount", "0", TextStyle.Badge);
            Theme.Place(amount.RectTransform, new Vector2(TabSize.Y + PassSize.X / 2, TabSize.Y / 2), new Vector2(PassSize.X, TabSize.Y));
            c.passCountObj = pass.Node;
            c.passCountText = passText;
            c.bullsRewardText = amount;
        }
        pop.anim = HudMotion.OpenAndExit(root, box, null, nameof(TabbedScorePop.AnimEnd));
    }

    /// <summary>A gold point with a soft glow while it flies, a ring where it lands.</summary>
    static void BuildPoint(PointFlightFx fx, Node root)
    {
        var rt = HudMotion.AtCentre(root, Vector2.Zero, new Vector2(PointGlow));
        var fly = new Node("Fly", root);
        RectTransform.Of(fly).Stretch();
        var glow = Image.Create(fly, "Glow", Theme.Coin.WithAlpha(0.35f));
        glow.CornerRadius = PointGlow / 2;
        glow.RectTransform.Stretch();
        var dot = Image.Create(fly, "Dot", Theme.RingGold);
        dot.CornerRadius = PointSize / 2;
        Theme.Place(dot.RectTransform, new Vector2(PointGlow / 2), new Vector2(PointSize));
        var land = Image.Create(root, "Land", Theme.OnPrimary.WithAlpha(0.8f));
        land.CornerRadius = PointGlow / 2;
        land.RectTransform.Stretch();
        land.Node.SetActive(false);
        fx.anchor = rt;
        fx.startEffect = fly;
        fx.endEffect = land.Node;
    }

    /// <summary>A coin with a short glowing trail behind it.</summary>
    static void BuildCoin(Node root)
    {
        var rt = HudMotion.AtCentre(root, Vector2.Zero, new Vector2(TrailSize));
        var fx = root.AddComponent<CoinPopFx>();
        var trail = Image.Create(root, "Trail", Theme.Coin.WithAlpha(0.3f));
        trail.CornerRadius = TrailSize / 2;
        trail.RectTransform.Stretch();
        var coin = Theme.Icon(root, "Coin", "coin", new Vector2(TrailSize / 2), new Vector2(CoinSize));
        fx.anchor = rt;
        fx.coinAnchor = coin.Node;
        fx.effectAnchor = trail.Node;
    }

    /// <summary>Scraps of the palette's colours thrown up from above the middle, falling and fluttering.</summary>
    static void BuildConfetti(Node root)
    {
        HudMotion.AtCentre(root, Vector2.Zero, Theme.Canvas);
        root.AddComponent<CongratulationFx>();
        var random = new Random((int)ConfettiSeed);
        for (int i = 0; i < ConfettiPieces; i++)
        {
            var piece = Image.Create(root, "Piece" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), ConfettiColours[i % ConfettiColours.Length]);
            HudMotion.AtCentre(piece.Node, ConfettiFrom, ConfettiSize);
            var fall = piece.Node.AddComponent<ConfettiPiece>();
            fall.velocity = new Vector2((float)(random.NextDouble() * 2 - 1) * ThrowSide, (float)(0.4 + random.NextDouble() * 0.6) * ThrowUp);
            fall.flutter = 1f + (float)random.NextDouble() * 2f;
        }
    }
}
