/*
 * Builds the nodes, colliders and bodies that physics tests need, steps a world by hand and
 * records what reaches a node. The builders add a collider first and a Rigidbody after it; a node
 * without a body stays static. A test that steps through StepUntil should switch off automatic
 * simulation if it also runs host frames, or the world moves twice. EventLog goes on a node to
 * keep its contact and trigger calls in the order they arrive.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics scenes stepped by hand.</summary>
internal static class PhysicsFixture
{
    public const float Step = 1f / 60f;

    public static Node StaticBox(string name, Vector3 position, Vector3 size)
    {
        var node = new Node(name) { LocalPosition = position };
        node.AddComponent<BoxCollider>().Size = size;
        return node;
    }

    public static Rigidbody Box(string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var node = new Node(name) { LocalPosition = position };
        node.AddComponent<BoxCollider>().Size = size;
        var rb = node.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public static Rigidbody Sphere(string name, Vector3 position, float radius, float mass = 1f)
    {
        var node = new Node(name) { LocalPosition = position };
        node.AddComponent<SphereCollider>().Radius = radius;
        var rb = node.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>A thin arrow along +z: a 0.8 m capsule 8 mm across, swept continuously.</summary>
    public static Rigidbody Arrow(Vector3 position, Vector3 velocity, bool gravity = false)
    {
        var node = new Node("arrow") { LocalPosition = position };
        var capsule = node.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.004f;
        capsule.Height = 0.8f;
        capsule.Direction = Axis.Z;
        var rb = node.AddComponent<Rigidbody>();
        rb.Mass = 0.03f;
        rb.UseGravity = gravity;
        rb.AngularDamping = 0;
        // At 120 m/s a step of 0.02 s covers 2.4 m, far more than the thickness of a thin board,
        // so the path between steps has to be tested too.
        rb.CollisionDetection = CollisionDetection.Continuous;
        rb.Velocity = velocity;
        return rb;
    }

    /// <summary>A pile of boxes stacked on the ground plane, one above the other.</summary>
    public static List<Rigidbody> Pile(int count, Vector3 basePosition, float size = 0.5f)
    {
        var list = new List<Rigidbody>();
        // Centres rise by the box size plus 1 mm, so neighbours start with a small gap. With size
        // 0.5, block 2 is centred 1.252 above the base.
        for (int i = 0; i < count; i++)
            list.Add(Box($"block{i}", basePosition + new Vector3(0, size * (i + 0.5f) + 0.001f * i, 0), new Vector3(size)));
        return list;
    }

    /// <summary>
    /// One unit thick and centred at -0.5, so its top surface lies at height 0.
    /// </summary>
    public static Node Ground() => StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(1000, 1, 1000));

    /// <summary>Steps until the condition holds; the number of steps taken, or -1.</summary>
    public static int StepUntil(PhysicsWorld world, Func<bool> condition, int maxSteps, float dt = Step)
    {
        // The condition is tested before each step, so 0 means it already held, and once more
        // after the last. A condition that is never true runs exactly maxSteps steps.
        for (int i = 0; i < maxSteps; i++)
        {
            if (condition()) return i;
            world.Step(dt);
        }
        return condition() ? maxSteps : -1;
    }
}

/// <summary>Records contacts and triggers that reach its node.</summary>
internal sealed class EventLog : Component, IContactHandler, ITriggerHandler
{
    public readonly List<Contact> Begins = new();
    public readonly List<Collider> Ends = new();
    public readonly List<Collider> Enters = new();
    public readonly List<Collider> Exits = new();
    public Func<Contact, object?>? Probe;
    public readonly List<object?> Probed = new();

    public void OnContactBegin(Contact contact)
    {
        Begins.Add(contact);
        // Probe runs inside the callback, so a test can capture state as it is at the moment of
        // contact, not after the step.
        if (Probe != null) Probed.Add(Probe(contact));
    }

    public void OnContactEnd(Collider collider, Collider other) => Ends.Add(other);
    public void OnTriggerEnter(Collider collider, Collider other) => Enters.Add(other);
    public void OnTriggerExit(Collider collider, Collider other) => Exits.Add(other);
}
