namespace Engine.Physics;

/// <summary>Discrete bodies are tested at each step's pose; continuous ones are also swept between poses.</summary>
public enum CollisionDetection { Discrete, Continuous }
