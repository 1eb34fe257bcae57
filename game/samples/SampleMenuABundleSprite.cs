using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Sample;

/// <summary>
/// Asset bundles without the bundle manager: the bundle file "sampleatlas" is requested from the
/// streaming folder; when it arrives without an error the bundle is kept with its atlas
/// "sampleatlas"; unload drops it with its objects.
/// </summary>
public sealed class SampleMenuABundleSprite : SampleBundleSprites
{
    public const string FileName = "sampleatlas";
    public const string AtlasName = "sampleatlas";

    BundleFileRequest? request;

    public static string FilePath => Path.Combine(Application.StreamingAssetsPath, FileName);

    public void ButtonAct_Load()
    {
        if (bundle != null || request != null) return;
        request = BundleFile.LoadAsync(FilePath);
        request.Completed += Arrived;
    }

    void Arrived(BundleFileRequest done)
    {
        request = null;
        if (done.Error != BundleFileError.None || done.Bundle == null)
        {
            Log.Warning($"The bundle file '{FileName}' gave no bundle: {done.Error}.");
            return;
        }
        Keep(done.Bundle, AtlasName);
    }

    public void ButtonAct_Unload()
    {
        if (bundle == null) return;
        bundle.Unload(true);
        Dropped();
    }
}
