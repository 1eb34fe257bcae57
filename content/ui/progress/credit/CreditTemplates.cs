using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The shop pages the shop screen puts in its tabs ("UI/PackagePage", "UI/CreditPage", and the
/// item shop's "UI/ConsumablePage"), the reward tokens "coinPop" and "bucksPop" of the object
/// dictionary, and the shop pictures.
/// </summary>
public static class CreditTemplates
{
    public const string Folder = "UI";
    public const string PackagePage = Folder + "/PackagePage";
    public const string CreditPage = Folder + "/CreditPage";
    public const string ConsumablePage = Folder + "/ConsumablePage";
    public const string BucksTokenPath = EffectTemplates.Folder + "/bucksPopFx";
    public const string TokensProvider = ObjectDictionary.Folder + "/RewardTokens";

    const float TokenSize = 48f, TrailSize = 76f;

    public static void Register()
    {
        Resources.RegisterTemplate(PackagePage, PackagePageLayout.Build);
        Resources.RegisterTemplate(CreditPage, CreditPageLayout.Build);
        Resources.RegisterTemplate(ConsumablePage, ConsumablePageLayout.Build);
        Resources.RegisterTemplate(BucksTokenPath, BuildBucksToken);
        Resources.Register(TokensProvider, () => new ObjProvider
        {
            ObjList =
            [
                new ObjData { name = SharedControl.RewardCoinTokenName, obj = new AssetRef(EffectTemplates.CoinPath) },
                new ObjData { name = SharedControl.RewardBucksTokenName, obj = new AssetRef(BucksTokenPath) },
            ],
        });
        ShopPictures.Register();
    }

    /// <summary>A bucks gem with a short green trail: the coin token's twin.</summary>
    static void BuildBucksToken(Node root)
    {
        var rt = HudMotion.AtCentre(root, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(TrailSize));
        var fx = root.AddComponent<CoinPopFx>();
        var trail = Image.Create(root, "Trail", Theme.Bucks.WithAlpha(0.3f));
        trail.CornerRadius = TrailSize / 2;
        trail.RectTransform.Stretch();
        var gem = Theme.Icon(root, "Bucks", "bucks", new System.Numerics.Vector2(TrailSize / 2), new System.Numerics.Vector2(TokenSize));
        fx.anchor = rt;
        fx.coinAnchor = gem.Node;
        fx.effectAnchor = trail.Node;
    }
}
