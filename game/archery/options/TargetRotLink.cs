using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Turns its object about the vertical to a moving part's heading plus an offset, keeping its
/// own pitch and roll. Runs every frame after the movers, whatever the target's state.
/// </summary>
public sealed class TargetRotLink : UpdatableMonobehaviour
{
    public Node? target;
    /// <summary>Degrees added to the part's heading.</summary>
    public float offset = 90;
    public Node? myTrans;

    public TargetRotLink()
    {
        onUpdate = false;
        onLateUpdate = true;
    }

    protected override void Awake() => myTrans = Node;

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!target.Exists() || myTrans == null) return;
        var own = myTrans.EulerAngles;
        myTrans.EulerAngles = new Vector3(own.X, target.EulerAngles.Y + offset, own.Z);
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
}
