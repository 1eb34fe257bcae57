using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace ZelPackage;

/// <summary>The looks both selector forms share. Unset entries are skipped.</summary>
internal static class TabLooks
{
    /// <summary>
    /// Gives entry <paramref name="num"/> its active look and every other entry its inactive one;
    /// a number outside the list raises the callback and runs the selector's own out-of-range step first.
    /// </summary>
    public static void Select(ITabKind tab, int num, in ZelAction outRangeCallback)
    {
        int n = tab.GetLength;
        if (num < 0 || num >= n)
        {
            outRangeCallback.Raise();
            tab.OutOfRange();
        }
        for (int i = 0; i < n; i++)
        {
            if (i == num) tab.ActivateTab(i);
            else tab.DeactivateTab(i);
        }
    }

    public static int Count<T>(T[]? list) => list?.Length ?? 0;

    /// <summary>The entry, or null when it is unset or destroyed.</summary>
    public static T? At<T>(T?[]? list, int i) where T : class
    {
        if (list == null || i < 0 || i >= list.Length) return null;
        var item = list[i];
        return item is EngineObject { IsAlive: false } ? null : item;
    }

    /// <summary>
    /// Fills both cached sprites from the atlas (taken from the bundle cache when a bundle is
    /// named) and returns the one asked for. A bundle that is not cached, or an atlas that is
    /// missing, gives no sprite and says so once per selector.
    /// </summary>
    public static Sprite? SpriteInit(ref SpriteAtlas? atlas, string assetBundleName, string atlasName,
        string activeSprName, string deactiveSprName, ref Sprite? activeSprite, ref Sprite? deactiveSprite,
        bool getActiveSprite, ref bool warned)
    {
        if (!string.IsNullOrEmpty(assetBundleName))
        {
            var bundle = AssetBundleManager.GetAssetBundleFromCache(assetBundleName);
            if (bundle == null)
            {
                Warn(ref warned, $"the bundle '{assetBundleName}' is not loaded, so the atlas '{atlasName}' gives no sprite.");
                return null;
            }
            atlas = bundle.LoadAsset<SpriteAtlas>(atlasName);
        }
        // Atlases drawn in code are registered by name rather than placed on the object.
        if (atlas == null && !string.IsNullOrEmpty(atlasName)) atlas = SpriteAtlas.FindAtlas(atlasName);
        if (atlas == null)
        {
            Warn(ref warned, $"no atlas '{atlasName}', so no sprite.");
            return null;
        }
        activeSprite = atlas.Find(activeSprName);
        deactiveSprite = atlas.Find(deactiveSprName);
        var sprite = getActiveSprite ? activeSprite : deactiveSprite;
        if (sprite == null) Warn(ref warned, $"the atlas '{atlas.Name}' has no sprite '{(getActiveSprite ? activeSprName : deactiveSprName)}'.");
        return sprite;
    }

    static readonly ConditionalWeakTable<Sprite, Texture> cutOut = new();

    /// <summary>
    /// The sprite as a picture of its own, for a world picture whose material shows a whole
    /// texture; cut once per sprite.
    /// </summary>
    public static Texture? PictureOf(Sprite? sprite)
    {
        if (sprite == null) return null;
        return cutOut.GetValue(sprite, static s =>
        {
            int x0 = (int)s.Source.X, y0 = (int)s.Source.Y, w = (int)s.Source.Width, h = (int)s.Source.Height;
            var source = s.Texture.Pixels;
            var pixels = new byte[w * h * 4];
            for (int y = 0; y < h; y++)
                source.Slice(((y0 + y) * s.Texture.Width + x0) * 4, w * 4).CopyTo(pixels.AsSpan(y * w * 4));
            return new Texture(s.Name, w, h, pixels);
        });
    }

    static void Warn(ref bool warned, string message)
    {
        if (warned) return;
        warned = true;
        Log.Warning("Tab: " + message);
    }
}
