using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The cover shown over the start screen.</summary>
public sealed class MarkerStartScreenCover : Component
{
    public static MarkerStartScreenCover? Instance;

    public Node? anchor;

    protected override void Awake() => Instance = this;

    public static void EnableCover() => Show(true);

    public static void DisableCover() => Show(false);

    /// <summary>A cover registered in an earlier scene is gone: the scene is searched again.</summary>
    static void Show(bool on)
    {
        if (!Instance.Exists()) Instance = World.FindObjectOfType<MarkerStartScreenCover>(includeInactive: true);
        if (Instance.Exists()) Instance.anchor?.SetActive(on);
    }
}
