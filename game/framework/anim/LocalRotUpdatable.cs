using System.Numerics;
using Engine.Core;

namespace ZelPackage;

/// <summary>Turns local Euler angles between two offsets from a base by a curve over time.</summary>
public sealed class LocalRotUpdatable : LocalCurveUpdatable
{
    public Vector3 initRot;
    public Vector3 rot0, rot1;

    protected override void Apply(Node node, float f) => node.LocalEulerAngles = Blend(initRot, rot0, rot1, f);
    protected override void TakeBase(Node node) => initRot = node.LocalEulerAngles;
}
