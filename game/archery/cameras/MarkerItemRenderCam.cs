using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The showcase camera: draws the item placed on <see cref="itemShowcaseAnchor"/> into its
/// picture, by hand every frame while its object is shown (hidden until asked for).
/// </summary>
public sealed class MarkerItemRenderCam : Component
{
    /// <summary>The node layer the showcase camera alone draws.</summary>
    public const int ShowcaseLayer = 6;
    public const int PicturePixels = 512;

    public static MarkerItemRenderCam? Instance;
    public static Camera? cam;

    public Camera? _cam;
    public Node? itemShowcaseAnchor;
    Routine? rendering;

    /// <summary>The picture the item detail panel shows.</summary>
    public RenderTexture? Picture => _cam?.TargetTexture;

    protected override void Awake()
    {
        Instance = this;
        cam = _cam;
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => rendering = StartRoutine(ItemRendering());

    protected override void OnDisable()
    {
        StopRoutine(rendering);
        rendering = null;
        if (_cam != null) _cam.Enabled = false;
        itemShowcaseAnchor?.Clear();
    }

    IEnumerator ItemRendering()
    {
        if (_cam == null) yield break;
        _cam.Enabled = true;
        _cam.Render();
        while (true)
        {
            yield return Wait.EndOfFrame;
            _cam.Render();
        }
    }

    /// <summary>Places an item's showcase model on the anchor, on the showcase layer; nothing without a model.</summary>
    public void AssignShowcase(Template? itemShowcase)
    {
        if (itemShowcase == null || itemShowcaseAnchor == null) return;
        var model = itemShowcaseAnchor.FillObjectFromAssetBundle(itemShowcase, dontTouchSameObj: false);
        foreach (var n in model.SelfAndDescendants()) n.Layer = ShowcaseLayer;
    }

    /// <summary>
    /// Shows the showcase camera with the item's showcase model and gives its picture, for
    /// screens that show an item (the picture is drawn while an image on screen shows it).
    /// Null when no showcase camera is registered.
    /// </summary>
    public static RenderTexture? ShowItem(Item item)
    {
        if (Instance.Live() is not { } marker) return null;
        SharedControl.ItemRenderCamActive(true);
        marker.AssignShowcase(item.showcasePrefab?.As<Template>());
        return marker.Picture;
    }
}
