/*
 * Picks the local axis an AxisCollider lies along; AxisShape.Turn leaves Y unturned.
 */
namespace Engine.Physics;

public enum Axis { X, Y, Z }
