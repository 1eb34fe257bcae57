namespace Engine.Physics;

/// <summary>
/// Implemented by components on a rigid body's node: called before each step of the body's world
/// with that step's length, whoever steps it, so per-step accelerations land in the right step.
/// </summary>
public interface IPhysicsStepHandler
{
    void OnPhysicsStep(float dt);
}
