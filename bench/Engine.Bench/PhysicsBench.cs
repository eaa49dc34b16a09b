using System.Numerics;
using Engine.Physics;
using Engine.Runtime;

namespace Engine.Bench;

/// <summary>
/// Physics: bodies resting and walking on a built room, with the 29 other rooms of a run idle beside it;
/// one physics step a frame. Reports the frame (= step) times and the bytes per step and per touching body
/// (the library itself allocates about 110 B per awake touching body and step).
/// </summary>
internal static class PhysicsBench
{
    private const int Resting = 20;
    private const int Walking = 20;
    private const int Bullets = 10;

    public static void Run(bool shortRun)
    {
        var runtime = new Runtime.Runtime();
        runtime.Scenes.Register("Bench", _ => { });
        runtime.Scenes.LoadSceneNow("Bench");
        var world = PhysicsWorld.Install(runtime);
        world.Gravity = new Vector2(0f, -30f);
        for (var r = 0; r < 30; r++)
            BenchRoom.Build(runtime, r * 3f * 150f, withCollider: true);

        var bodies = new List<PhysicsBody>();
        for (var i = 0; i < Resting + Walking; i++)
        {
            var o = runtime.CreateObject(i < Resting ? "resting" : "walking");
            o.Layer = 16;
            o.Transform.Position = new Vector3(6f + (i * 2.4f), 7.5f, 0f);
            var body = o.AddComponent<PhysicsBody>();
            body.FixedRotation = true;
            bodies.Add(body);
            o.AddComponent<BoxCollider>().Size = new Vector2(1.2f, 1.8f);
            if (i >= Resting)
                o.AddComponent<Walker>().Body = body;
        }

        // Kinematic trigger bullets crossing the room, wrapping round at its walls.
        for (var i = 0; i < Bullets; i++)
        {
            var o = runtime.CreateObject("bullet");
            o.Layer = 12;
            o.Transform.Position = new Vector3(4f + (i * 9f), 9f + (i % 4 * 6f), 0f);
            var body = o.AddComponent<PhysicsBody>();
            body.IsKinematic = true;
            body.Velocity = new Vector2(20f, 0f);
            var circle = o.AddComponent<CircleCollider>();
            circle.Radius = 0.3f;
            circle.IsTrigger = true;
            o.AddComponent<Wrap>();
        }

        // Let the resting bodies land and fall asleep before measuring.
        for (var i = 0; i < 240; i++)
            runtime.Step(1f / 60f);
        var result = FrameStats.Measure(() => runtime.Step(1f / 60f), shortRun ? 200 : 3_000, shortRun ? 0.1 : 1.5);
        var awake = bodies.Count(b => b.IsAwake);
        Console.WriteLine($"physics step: 30 rooms ({world.ColliderCount} colliders), {Resting} resting + {Walking} walking bodies ({awake} awake), {Bullets} kinematic trigger bullets");
        Console.WriteLine($"    {result}");
        Console.WriteLine($"    {result.BytesPerFrame / bodies.Count:0.#} B per touching body and step, {result.BytesPerFrame / Math.Max(1, awake):0.#} per awake one (goal <= 128)");
    }

    private sealed class Wrap : Component
    {
        public override void OnPhysicsStep()
        {
            var p = Transform.Position;
            if (p.X > (BenchRoom.Width - 1) * 3f)
                Transform.Position = p with { X = 3f };
        }
    }

    private sealed class Walker : Component
    {
        private float clock;

        public PhysicsBody Body { get; set; } = null!;

        public override void OnPhysicsStep()
        {
            clock += Time.FixedDeltaTime;
            var direction = MathF.Sin(clock) >= 0f ? 1f : -1f;
            Body.Velocity = new Vector2(4f * direction, Body.Velocity.Y);
        }
    }
}
