using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Keeps its object over the ground under a moving part (a shadow under a moving face): the
/// part's x and z plus the offset, at the offset's fixed height. Runs every frame, after the
/// movers of the frame, whatever the target's state.
/// </summary>
public sealed class TargetPosLink : UpdatableMonobehaviour
{
    /// <summary>Height a ground mark keeps above the grass.</summary>
    public const float GroundHeight = 0.02f;

    public Vector3 offset;
    public Node? target;
    public Node? myTrans;

    public TargetPosLink()
    {
        onUpdate = false;
        onLateUpdate = true;
    }

    protected override void Awake() => myTrans = Node;

    /// <summary>The offset from where this object and the part stand now, at ground height.</summary>
    public void UpdateOffset()
    {
        if (target == null) return;
        var own = Node.Position;
        var at = target.Position;
        offset = new Vector3(own.X - at.X, GroundHeight, own.Z - at.Z);
    }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!target.Exists() || myTrans == null) return;
        var at = target.Position;
        myTrans.Position = new Vector3(at.X + offset.X, offset.Y, at.Z + offset.Z);
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
}
