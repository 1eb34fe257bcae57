namespace Engine.Physics;

/// <summary>How a body takes part: moved by forces and contacts, moved by its node, or fixed.</summary>
public enum BodyType { Dynamic, Kinematic, Static }
