/*
 * Sets up what the physics tests share: a runtime with a PhysicsWorld installed, its stepping
 * driver, and helpers that create colliders, bodies and listeners. Ground makes a collider without
 * a body, which stays put unless a test moves it, while Box makes a body with a box collider on
 * the same object. Listen attaches a component such as EventLog, whose lines carry the frame in
 * which an event was delivered.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Engine.Tests.Runtime;

namespace Engine.Tests.Physics;

/// <summary>A runtime with a physics world, stepped at 1/60 s (one physics step a frame), and builders.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        (Runtime, Sim) = TestRuntime.Create(1f / 60f);
        World = PhysicsWorld.Install(Runtime);
    }

    public Engine.Runtime.Runtime Runtime { get; }

    public Simulation Sim { get; }

    public PhysicsWorld World { get; }

    public BoxCollider Ground(Vector2 center, Vector2 size, int layer = 0)
    {
        var o = Runtime.CreateObject("ground");
        o.Layer = layer;
        o.Transform.Position = new Vector3(center, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public PhysicsBody Box(Vector2 center, Vector2 size, int layer = 0, string name = "box")
    {
        var o = Runtime.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(center, 0f);
        var body = o.AddComponent<PhysicsBody>();
        // Boxes cannot tip over, so tests can work out resting heights from half the size.
        body.FixedRotation = true;
        o.AddComponent<BoxCollider>().Size = size;
        return body;
    }

    /// <summary>
    /// The component goes onto the same object as the one given, so an EventLog writes that
    /// object's name.
    /// </summary>
    public T Listen<T>(Component on)
        where T : Component, new() => on.SceneObject.AddComponent<T>();
}

/// <summary>Writes every contact event it gets as a line.</summary>
internal sealed class EventLog : Component, ITriggerListener, ICollisionListener
{
    public readonly List<string> Lines = new();
    public readonly List<CollisionInfo> Collisions = new();

    public Action<CollisionInfo>? OnCollision { get; set; }

    public void OnTriggerEnter(Collider other) => Lines.Add($"{Name} enter {other.Name} @{Time.FrameCount}");

    public void OnTriggerExit(Collider other) => Lines.Add($"{Name} exit {other.Name} @{Time.FrameCount}");

    public void OnCollisionEnter(in CollisionInfo collision)
    {
        Lines.Add($"{Name} hit {collision.OtherCollider.Name} @{Time.FrameCount}");
        Collisions.Add(collision);
        // Called after the hit is recorded, so a callback that reads the log already finds it
        // there.
        OnCollision?.Invoke(collision);
    }
}
