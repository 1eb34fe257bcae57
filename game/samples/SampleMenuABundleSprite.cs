using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Sample;

/// <summary>
/// Asset bundles without the bundle manager: the bundle file "sampleatlas" is requested from the
/// streaming folder; when it arrives without an error the bundle is kept, its atlas "sampleatlas"
/// taken and its sprites put into the images; unload drops it with its objects.
/// </summary>
public sealed class SampleMenuABundleSprite : Component
{
    public const string FileName = "sampleatlas";
    public const string AtlasName = "sampleatlas";

    public Text? stateText;
    public Image?[] img = [];
    public string[] sprName = [];

    Bundle? bundle;
    SpriteAtlas? atlas;
    BundleFileRequest? request;

    public bool HoldsBundle => bundle != null;

    public static string FilePath => Path.Combine(Application.StreamingAssetsPath, FileName);

    protected override void Start() => Show(SampleMenuABManagerSprite.NoBundle);

    public void ButtonAct_Load()
    {
        if (bundle != null || request != null) return;
        request = BundleFile.LoadAsync(FilePath);
        request.Completed += Arrived;
    }

    void Arrived(BundleFileRequest done)
    {
        request = null;
        if (!IsAlive) return;
        if (done.Error != BundleFileError.None || done.Bundle == null)
        {
            Log.Warning($"The bundle file '{FileName}' gave no bundle: {done.Error}.");
            return;
        }
        bundle = done.Bundle;
        atlas = bundle.LoadAsset<SpriteAtlas>(AtlasName);
        Show(SampleMenuABManagerSprite.Ready);
    }

    public void ButtonAct_Unload()
    {
        if (bundle == null) return;
        bundle.Unload(true);
        bundle = null;
        atlas = null;
        foreach (var image in img) if (image != null) image.Sprite = null;
        Show(SampleMenuABManagerSprite.NoBundle);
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
