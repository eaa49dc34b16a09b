using System.Diagnostics;
using System.Numerics;
using Engine.Physics;
using Engine.Runtime;

// Physics: bodies resting and walking on a built room (plus 29 idle rooms, as in a run), one step a frame.
// Prints the time per step (median, p99) and the bytes per step, per touching body.
internal static class PhysicsBench
{
    private const int Resting = 20;
    private const int Walking = 20;
    private const int WarmupSteps = 1_200;
    private const int MeasuredSteps = 3_000;

    public static bool Run()
    {
        var runtime = new Runtime();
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

        const float dt = 1f / 60f;
        for (var i = 0; i < WarmupSteps; i++)
            runtime.Step(dt);

        var touching = 0;
        var ticks = new long[MeasuredSteps];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredSteps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Step(dt);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        touching = Resting + Walking;
        var awake = 0;
        foreach (var b in bodies)
        {
            if (b.IsAwake)
                awake++;
        }

        var (median, p99) = BenchStats.Summarise(ticks);
        var perStep = (double)allocated / MeasuredSteps;
        Console.WriteLine($"physics: 30 rooms ({world.ColliderCount} colliders), {Resting} resting + {Walking} walking bodies ({awake} awake), {MeasuredSteps} steps");
        Console.WriteLine($"time per step: median {median:0.0} us, p99 {p99:0.0} us");
        Console.WriteLine($"bytes per step: {perStep:0.#}; per touching body: {perStep / touching:0.#} (goal <= 128)");
        return true;
    }

    private sealed class Walker : Component
    {
        public PhysicsBody Body { get; set; } = null!;

        private float clock;

        public override void OnPhysicsStep()
        {
            clock += Time.FixedDeltaTime;
            var dir = MathF.Sin(clock) >= 0f ? 1f : -1f;
            Body.Velocity = new Vector2(4f * dir, Body.Velocity.Y);
        }
    }
}
