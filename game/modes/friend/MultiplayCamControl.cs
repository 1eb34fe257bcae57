using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Moves the camera's anchor toward the pose of the player whose turn it is, a little each frame.</summary>
public sealed class MultiplayCamControl : UpdatableMonobehaviour
{
    public static MultiplayCamControl? Instance;

    /// <summary>One camera pose per player.</summary>
    public Node?[] camAnchor = [];
    /// <summary>The node moved.</summary>
    public Node? anchor;
    /// <summary>The share of the way covered a second; a long frame never overshoots.</summary>
    public float speed = 6f;
    public int targetNum;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The camera heads for player <paramref name="index"/>'s pose.</summary>
    public static void CameraMove(int index)
    {
        if (Instance.Live() is { } control) control.targetNum = index;
    }

    /// <summary>The anchor stands on the pose at once (a new match, a test).</summary>
    public void Snap()
    {
        if (Target() is not { } pose || anchor == null) return;
        anchor.Position = pose.Position;
        anchor.Rotation = pose.Rotation;
    }

    Node? Target() => targetNum >= 0 && targetNum < camAnchor.Length ? camAnchor[targetNum].Live() : null;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (anchor == null || Target() is not { } pose) return;
        float t = Math.Clamp(speed * deltaTime, 0f, 1f);
        anchor.Position = Vector3.Lerp(anchor.Position, pose.Position, t);
        anchor.Rotation = Quaternion.Slerp(anchor.Rotation, pose.Rotation, t);
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
