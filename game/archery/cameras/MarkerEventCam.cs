using Engine.Core;
using Engine.Motion;

namespace ZelPackage.Archery.Yol;

/// <summary>The scene's intro and outro event cameras; both hidden until a flow asks for one.</summary>
public sealed class MarkerEventCam : Component
{
    public static MarkerEventCam? Instance;

    public Node? introObj;
    public Node? outroObj;

    protected override void Awake()
    {
        Instance = this;
        introObj?.SetActive(false);
        outroObj?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static void EnableIntroCam()
    {
        if (Instance.Live() is not { } marker) return;
        marker.outroObj?.SetActive(false);
        marker.introObj?.SetActive(true);
    }

    public static void EnableOutroCam()
    {
        if (Instance.Live() is not { } marker) return;
        marker.introObj?.SetActive(false);
        marker.outroObj?.SetActive(true);
    }

    /// <summary>Shows the outro camera and plays its move <paramref name="animName"/> from the start ("anim-1", "anim-2": the winner's side).</summary>
    public static void EnableOutroCam(string animName)
    {
        if (Instance.Live() is not { } marker) return;
        EnableOutroCam();
        var anim = marker.outroObj?.GetComponentInChildren<Animator>();
        if (anim == null) return;
        if (anim.BaseLayer.GetState(animName) == null)
        {
            Log.Warning($"Outro camera has no move '{animName}'");
            return;
        }
        anim.Play(animName, 0, 0);
    }

    public static void DisableEventCam()
    {
        if (Instance.Live() is not { } marker) return;
        marker.introObj?.SetActive(false);
        marker.outroObj?.SetActive(false);
    }
}
