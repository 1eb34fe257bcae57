using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The pieces the Break steps and screens take at run time: the orange token that flies from a
/// fallen block to the gauge ("breakScoreFx"), the game-over screen's dialog ("modalBreakReward"),
/// and the pictures of a can and of an empty can place ("break" atlas).
/// </summary>
public static class BreakScreenObjects
{
    public const string TokenPath = EffectTemplates.Folder + "/breakScoreFx";
    public const string ProviderPath = ObjectDictionary.Folder + "/BreakScreens";
    public const string Atlas = "break";
    public const string CanSprite = "bonusCan", DotLineSprite = "dotLine";
    /// <summary>Pictures are drawn at this many pixels a shown pixel.</summary>
    const float PixelsPerUnit = 2f;
    /// <summary>The can picture's side: a 62-wide can in a square of 96, clear at the sides.</summary>
    public const float CanPictureSide = 96f;
    const float TokenSize = 26f, TokenGlow = 52f;
    static readonly Color Token = Color.FromHex("#FF8C1A");
    static readonly Color TokenLight = Color.FromHex("#FFC107");

    public static void Register()
    {
        Resources.RegisterTemplate(TokenPath, BuildToken);
        Resources.Register(ProviderPath, () => new ObjProvider
        {
            ObjList =
            [
                new ObjData { name = BreakControl.BreakScoreFx, obj = new AssetRef(Resources.Load<Template>(TokenPath)!) },
                new ObjData { name = MenuBreakResult.DialogName, obj = new AssetRef(Resources.Load<Template>(MenuTemplates.Folder + "/" + MenuBreakResult.DialogName)!) },
            ],
        });
    }

    public static Sprite? Can => SpriteAtlas.FindSprite(Atlas, CanSprite);
    public static Sprite? DotLine => SpriteAtlas.FindSprite(Atlas, DotLineSprite);

    public static void BuildPictures()
    {
        if (SpriteAtlas.FindAtlas(Atlas) != null) return;
        SpriteAtlas.Register(SpriteAtlas.Pack(Atlas, [(CanSprite, DrawCan()), (DotLineSprite, DrawDotLine())], PixelsPerUnit));
    }

    static int Pixels => (int)(CanPictureSide * PixelsPerUnit);

    /// <summary>A gold can: body, rim and a white band.</summary>
    static Texture DrawCan()
    {
        var p = new ShapePainter(Pixels);
        float s = Pixels;
        Vector2 P(float x, float y) => new(x * s, y * s);
        float half = 62f / 96f / 2f;
        p.RoundRect(P(0.5f - half, 0.04f), P(0.5f + half, 0.96f), s * 0.08f, Theme.CoinDark);
        p.RoundRect(P(0.5f - half + 0.03f, 0.08f), P(0.5f + half - 0.03f, 0.92f), s * 0.06f, Theme.Coin);
        p.RoundRect(P(0.5f - half + 0.03f, 0.42f), P(0.5f + half - 0.03f, 0.58f), s * 0.01f, Color.White.WithAlpha(0.85f));
        p.RoundRect(P(0.5f - half + 0.08f, 0.12f), P(0.5f - half + 0.14f, 0.38f), s * 0.03f, Color.White.WithAlpha(0.5f));
        return p.ToTexture(CanSprite);
    }

    /// <summary>The place of a can still to earn: a dotted outline.</summary>
    static Texture DrawDotLine()
    {
        var p = new ShapePainter(Pixels);
        float s = Pixels;
        float half = 62f / 96f / 2f;
        var colour = Theme.Ink.WithAlpha(0.45f);
        const int dots = 7;
        for (int i = 0; i <= dots; i++)
        {
            float t = 0.06f + 0.88f * i / dots;
            p.Circle(new Vector2((0.5f - half + 0.02f) * s, t * s), s * 0.025f, colour);
            p.Circle(new Vector2((0.5f + half - 0.02f) * s, t * s), s * 0.025f, colour);
        }
        for (int i = 1; i < 4; i++)
        {
            float x = 0.5f - half + 0.02f + (2 * half - 0.04f) * i / 4;
            p.Circle(new Vector2(x * s, 0.06f * s), s * 0.025f, colour);
            p.Circle(new Vector2(x * s, 0.94f * s), s * 0.025f, colour);
        }
        return p.ToTexture(DotLineSprite);
    }

    /// <summary>An orange token with a soft gold trail while it flies, a white flash where it lands.</summary>
    static void BuildToken(Node root)
    {
        var rt = HudMotion.AtCentre(root, Vector2.Zero, new Vector2(TokenGlow));
        var fx = root.AddComponent<BreakPointFx>();
        var fly = new Node("Fly", root);
        RectTransform.Of(fly).Stretch();
        var trail = Image.Create(fly, "Trail", TokenLight.WithAlpha(0.4f));
        trail.CornerRadius = TokenGlow / 2;
        trail.RaycastTarget = false;
        trail.RectTransform.Stretch();
        var dot = Image.Create(fly, "Token", Token);
        dot.CornerRadius = TokenSize / 2;
        dot.RaycastTarget = false;
        Theme.Place(dot.RectTransform, new Vector2(TokenGlow / 2), new Vector2(TokenSize));
        var land = Image.Create(root, "Land", Color.White.WithAlpha(0.8f));
        land.CornerRadius = TokenGlow / 2;
        land.RaycastTarget = false;
        land.RectTransform.Stretch();
        land.Node.SetActive(false);
        fx.anchor = rt;
        fx.startEffect = fly;
        fx.endEffect = land.Node;
        fx.easeCurve = Curve.EaseInOut(0, 0, 1, 1);
        fx.endFromTop = MenuBreakScoreLayout.BarY;
    }
}
