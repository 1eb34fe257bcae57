using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Sample;

/// <summary>
/// What both bundle samples share: the state text ("NO ASSET BUNDLE", "READY"), the held bundle
/// and its atlas, and the sprite buttons that put the atlas's sprite named <c>sprName[n]</c> into
/// <c>img[n]</c>, only while a bundle is held.
/// </summary>
public abstract class SampleBundleSprites : Component
{
    public const string NoBundle = "NO ASSET BUNDLE";
    public const string Ready = "READY";

    public Text? stateText;
    public Image?[] img = [];
    public string[] sprName = [];

    protected Bundle? bundle;
    SpriteAtlas? atlas;

    public bool HoldsBundle => bundle != null;

    protected override void Start() => Show(NoBundle);

    /// <summary>Keeps a bundle that arrived (once, and only while the sample lives) with its atlas.</summary>
    protected void Keep(Bundle loaded, string atlasName)
    {
        if (!IsAlive || bundle != null) return;
        bundle = loaded;
        atlas = loaded.LoadAsset<SpriteAtlas>(atlasName);
        Show(Ready);
    }

    /// <summary>The bundle went with its objects: the sprites shown go too.</summary>
    protected void Dropped()
    {
        bundle = null;
        atlas = null;
        foreach (var image in img) if (image != null) image.Sprite = null;
        Show(NoBundle);
    }

    public void ButtonAct_Sprite(int n)
    {
        if (bundle == null || n < 0 || n >= img.Length || n >= sprName.Length || img[n] is not { } image) return;
        image.Sprite = atlas?.Find(sprName[n]);
    }

    void Show(string text)
    {
        if (stateText != null) stateText.Content = text;
    }
}
