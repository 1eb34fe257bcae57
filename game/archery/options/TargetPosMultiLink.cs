using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Keeps several ground marks under several moving parts, paired by index; a pair with a part
/// or a mark missing is skipped and the others still follow. Runs every frame after the movers.
/// </summary>
public sealed class TargetPosMultiLink : UpdatableMonobehaviour
{
    public Vector3 offset;
    public Node?[] target = [];
    public Node?[] destTarget = [];

    public TargetPosMultiLink()
    {
        onUpdate = false;
        onLateUpdate = true;
    }

    /// <summary>Marks right under their parts, at ground height.</summary>
    public void UpdateOffset()
    {
        if (target.Length > 0) offset = new Vector3(0, TargetPosLink.GroundHeight, 0);
    }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        int pairs = Math.Min(target.Length, destTarget.Length);
        for (int i = 0; i < pairs; i++)
        {
            if (!target[i].Exists() || !destTarget[i].Exists()) continue;
            var at = target[i]!.Position;
            destTarget[i]!.Position = new Vector3(at.X + offset.X, TargetPosLink.GroundHeight, at.Z + offset.Z);
        }
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
}
