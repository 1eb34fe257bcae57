using System.Numerics;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using ZelPackage.Sample;

namespace Content;

/// <summary>
/// The framework samples' assets: the sample atlas (a ship and three more shapes, drawn at twice
/// their shown size) in the bundle "sample/atlas" as "sampleAtlas" and in the file bundle
/// "sampleatlas", two sounds in the bundle "sample/audio", and the sample tables' pictures,
/// taken from the icon atlas.
/// </summary>
public static class SampleContent
{
    public const string AudioBundle = "sample/audio";
    public const string FileBundleFolder = Bundles.Folder + "/sampleatlas";
    public const string PicturesFolder = "Sample/Pictures";
    /// <summary>The atlas's sprites, in the order of the sprite buttons.</summary>
    public static readonly string[] SpriteNames = ["ship-sample", "planet-sample", "star-sample", "leaf-sample"];
    /// <summary>The sample tables' pictures, by the icon they are.</summary>
    public static readonly string[] PictureIcons = ["star", "gem", "bow", "arrow"];
    /// <summary>The sounds of the audio bundle: asset name and the effect it is made of.</summary>
    public static readonly (string asset, string effect)[] BundleSounds = [("chime", "ten"), ("drum", "impact")];
    const float PixelsPerUnit = 2f;
    const int ShipPixels = 256;
    const int ShapePixels = 160;

    public static void Register()
    {
        Resources.Register(Bundles.Folder + "/" + SampleMenuABManagerSprite.BundleName + "/" + SampleMenuABManagerSprite.AtlasName,
            () => Atlas(SampleMenuABManagerSprite.AtlasName));
        Resources.Register(FileBundleFolder + "/" + SampleMenuABundleSprite.AtlasName, () => Atlas(SampleMenuABundleSprite.AtlasName));
        foreach (var (asset, effect) in BundleSounds)
            Resources.Register(Bundles.Folder + "/" + AudioBundle + "/" + asset, () => Resources.Load<AudioClip>(AudioContent.ClipPath(effect))!);
        foreach (var icon in PictureIcons)
            Resources.Register(PicturesFolder + "/" + icon, () => SpriteAtlas.FindSprite(IconAtlas.Name, icon)!);
    }

    /// <summary>A fresh atlas of the sample shapes under a name (made again after its bundle unloaded it).</summary>
    static SpriteAtlas Atlas(string name) => SpriteAtlas.Pack(name, SpriteNames.Select(n => (n, Draw(n))), PixelsPerUnit);

    static Texture Draw(string name)
    {
        int size = name == SpriteNames[0] ? ShipPixels : ShapePixels;
        var p = new ShapePainter(size);
        float s = size;
        Vector2 P(float x, float y) => new(x * s, y * s);
        switch (name)
        {
            case "ship-sample":
                // A sailing boat: a wooden hull, a mast, two sails and a pennant, on a wave.
                p.Polygon([P(0.1f, 0.66f), P(0.9f, 0.66f), P(0.76f, 0.82f), P(0.24f, 0.82f)], Theme.Wood);
                p.Line(P(0.5f, 0.14f), P(0.5f, 0.68f), s * 0.035f, Theme.Ink);
                p.Polygon([P(0.53f, 0.18f), P(0.84f, 0.6f), P(0.53f, 0.6f)], Color.White);
                p.Polygon([P(0.47f, 0.26f), P(0.47f, 0.6f), P(0.2f, 0.6f)], Theme.Primary);
                p.Polygon([P(0.5f, 0.1f), P(0.64f, 0.14f), P(0.5f, 0.18f)], Theme.Warning);
                p.Polyline([P(0.04f, 0.88f), P(0.2f, 0.84f), P(0.36f, 0.88f), P(0.52f, 0.84f), P(0.68f, 0.88f), P(0.84f, 0.84f), P(0.96f, 0.88f)], s * 0.04f, Theme.RingBlue);
                break;
            case "planet-sample":
                p.Circle(P(0.5f, 0.5f), s * 0.3f, Theme.RingBlue);
                p.Circle(P(0.4f, 0.4f), s * 0.08f, Color.White.WithAlpha(0.5f));
                p.Ring(P(0.5f, 0.5f), s * 0.42f, s * 0.05f, Theme.Coin);
                break;
            case "star-sample":
                p.Polygon(IconAtlas.Star(P(0.5f, 0.52f), s * 0.46f, s * 0.2f), Theme.CoinDark);
                p.Polygon(IconAtlas.Star(P(0.5f, 0.52f), s * 0.38f, s * 0.16f), Theme.Coin);
                break;
            case "leaf-sample":
                p.Polygon([P(0.5f, 0.08f), P(0.78f, 0.36f), P(0.7f, 0.7f), P(0.5f, 0.86f), P(0.3f, 0.7f), P(0.22f, 0.36f)], Theme.BucksDark);
                p.Polygon([P(0.5f, 0.16f), P(0.7f, 0.38f), P(0.64f, 0.66f), P(0.5f, 0.78f), P(0.36f, 0.66f), P(0.3f, 0.38f)], Theme.Bucks);
                p.Line(P(0.5f, 0.2f), P(0.5f, 0.94f), s * 0.04f, Theme.BucksDark);
                break;
        }
        return p.ToTexture(name);
    }
}
