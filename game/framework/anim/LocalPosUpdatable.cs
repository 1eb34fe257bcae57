using System.Numerics;
using Engine.Core;

namespace ZelPackage;

/// <summary>Moves a local position between two offsets from a base by a curve over time.</summary>
public sealed class LocalPosUpdatable : LocalCurveUpdatable
{
    public Vector3 initPositon;
    public Vector3 position0, position1;

    protected override void Apply(Node node, float f) => node.LocalPosition = Blend(initPositon, position0, position1, f);
    protected override void TakeBase(Node node) => initPositon = node.LocalPosition;
}
