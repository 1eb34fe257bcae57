using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The rest pose of the main camera rig's anchor. The play rig may build the anchor with a
/// local pitch toward the target, so a reset to identity would not bring the first-person view
/// back exactly: the pose the anchor had before any camera first drove it is the rest pose.
/// </summary>
public static class MainCamAnchor
{
    static Node? restNode;
    static Vector3 restPosition;
    static Quaternion restRotation = Quaternion.Identity;
    static Vector3 restScale = Vector3.One;

    /// <summary>Records the anchor's local pose the first time a camera takes it.</summary>
    public static void Remember(Node anchor)
    {
        if (ReferenceEquals(restNode, anchor) && anchor.IsAlive) return;
        restNode = anchor;
        restPosition = anchor.LocalPosition;
        restRotation = anchor.LocalRotation;
        restScale = anchor.LocalScale;
    }

    /// <summary>Puts the main camera anchor back on its rest pose; nothing when no camera has taken it.</summary>
    public static void Reset()
    {
        var anchor = MarkerMainCamera.anchor.Live();
        if (anchor == null || !ReferenceEquals(anchor, restNode)) return;
        anchor.LocalScale = restScale;
        anchor.LocalRotation = restRotation;
        anchor.LocalPosition = restPosition;
    }

    /// <summary>Forgets what an earlier world left in the cameras' class-wide state.</summary>
    public static void ResetForNewWorld()
    {
        restNode = null;
        restPosition = Vector3.Zero;
        restRotation = Quaternion.Identity;
        restScale = Vector3.One;
        ArrowCam._arrowCam = ArrowCam._arrowCam.Live();
        BreakCam._breakCam = BreakCam._breakCam.Live();
        MarkerEventCam.Instance = MarkerEventCam.Instance.Live();
        MarkerItemRenderCam.Instance = MarkerItemRenderCam.Instance.Live();
        MarkerItemRenderCam.cam = MarkerItemRenderCam.cam.Live();
    }
}
