using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class ContactOrderTests
{
    /// <summary>The game's fixed step, with which a fast arrow crosses both boards in one step.</summary>
    const float FixedStep = 0.02f;

    /// <summary>
    /// A board and a second one close behind it, built first so that it comes first in the
    /// broad phase: the arrow hears the board it meets first before the one behind.
    /// </summary>
    [Theory]
    [InlineData(120f, 0.9f, 1.0f)]
    [InlineData(120f, 1.7f, 0.5f)]
    [InlineData(60f, 0.4f, 0.6f)]
    public void The_first_contact_heard_is_the_surface_met_first(float speed, float offset, float gap)
    {
        _ = new HeadlessHost();
        Engine.Physics.Physics.AutoSimulation = false;
        // Boards stand so that one step starts just before the near board.
        float near = 10 * speed * FixedStep + offset;
        var far = StaticBox("far", new Vector3(0, 0, near + gap), new Vector3(1, 1, 0.1f));
        var front = StaticBox("near", new Vector3(0, 0, near), new Vector3(1, 1, 0.1f));
        var arrow = Arrow(Vector3.Zero, new Vector3(0, 0, speed));
        var log = arrow.Node.AddComponent<EventLog>();

        Assert.True(StepUntil(Engine.Physics.Physics.Default, () => log.Begins.Count > 0, 100, FixedStep) >= 0, "no contact");

        Assert.Same(front, log.Begins[0].Other.Node);
        Assert.True(arrow.Position.Z < near, $"the arrow stands at {arrow.Position.Z}, past the near board at {near}");
    }
}
