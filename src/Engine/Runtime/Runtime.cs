using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Injection;
using Engine.Runtime.Routines;
using Engine.Runtime.Scenes;
using Engine.Storage;

namespace Engine.Runtime;

/// <summary>
/// One game instance: clocks, scenes, objects, routines and the services hung off it. No engine state is
/// static, so several runtimes can live side by side (tests run in parallel).
///
/// One frame (<see cref="Step"/>): input; first-frame callbacks; physics steps for the scaled time that has
/// built up (fixed step, at most <see cref="GameTime.MaxPhysicsStepsPerFrame"/>); per-frame updates, then
/// ticks; routines; late updates, then late ticks; end-of-frame routines; scene loads. Drawing is separate.
///
/// Exceptions: every callback, hook, tick, routine and signal handler the engine calls is guarded. The
/// exception is logged once as an error naming the callback and the object's path, and the engine goes on
/// with the next item; the frame always finishes. With <see cref="RethrowExceptions"/> (tests) it is
/// rethrown instead, after the engine's lists are back in a consistent state.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private const string LoggedKey = "Engine.Runtime.Logged";
    private readonly HookList<ITickable> tickables = new();
    private readonly HookList<ILateTickable> lateTickables = new();
    private readonly List<Action> inputPhase = new();
    private IPhysicsStepper? physics;

    public Runtime(IClock? clock = null, IPlatform? platform = null)
    {
        Clock = clock ?? new SystemClock();
        Platform = platform ?? new HeadlessPlatform();
        Drawing = new DrawPass(Slots);
        Objects = new ObjectLifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        // An unpredictable start; tests and replays reseed it (InitState) for repeatable runs.
        Random = new GameRandom(System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue));
        current = this;
    }

    /// <summary>
    /// The runtime of the frame being run on this thread. Only for the few places the game itself asks for
    /// a static; everything else is handed its runtime. A new runtime becomes current on its thread;
    /// <see cref="Step"/> makes its runtime current for the frame and puts back the one that was current
    /// before; <see cref="Dispose"/> clears it when it is the current one.
    /// </summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running on this thread.");

    public GameTime Time { get; } = new();

    public Log Log { get; } = new();

    public IClock Clock { get; set; }

    public IPlatform Platform { get; set; }

    public AppInfo App { get; set; } = new();

    /// <summary>The one game-wide random generator; reseed it for repeatable runs.</summary>
    public GameRandom Random { get; }

    /// <summary>The preference store; the host sets it (a file store in the app, memory in tests).</summary>
    public IPreferenceStore Preferences { get; set; } = new NullPreferenceStore();

    public SceneManager Scenes { get; }

    /// <summary>Input as the game reads it; updated from <see cref="InputSource"/> at the start of each frame.</summary>
    public InputState Input { get; } = new();

    /// <summary>Where input comes from: the window's devices, a scripted player, or a test's hand.</summary>
    public IInputSource InputSource { get; set; } = new ManualInput();

    public IAudioSink Audio { get; set; } = new NullAudio();

    /// <summary>The camera the world is drawn through; the game's camera system moves it.</summary>
    public Camera2D Camera { get; set; } = new(Vector2.Zero, 32f, new Vector2(640f, 360f));

    public Color ClearColor { get; set; } = Color.FromHex("#14161c");

    public RoutineScheduler Routines { get; }

    public IPhysicsStepper? Physics
    {
        get => physics;
        set
        {
            physics = value;
            InnermostPhysics = null;
        }
    }

    /// <summary>
    /// The stepper under <see cref="Physics"/>'s wrappers, kept by the physics world's look-up (asked for many
    /// times a step); forgotten whenever <see cref="Physics"/> is set.
    /// </summary>
    internal IPhysicsStepper? InnermostPhysics { get; set; }

    /// <summary>When true, an exception in a callback or routine is rethrown after it is logged (tests).</summary>
    public bool RethrowExceptions { get; set; }

    internal ObjectLifecycle Objects { get; }

    /// <summary>Hands out the rows by which the engine lists keep each component's place (made before the lists).</summary>
    internal ListSlotTable Slots { get; } = new();

    internal DrawPass Drawing { get; }

    /// <summary>
    /// The physics layers objects left or joined since the physics world last looked (one bit a layer);
    /// queries that keep answers watch it.
    /// </summary>
    internal int ChangedLayers { get; set; }

    /// <summary>Counts every layer change of an object; indexes kept by layer compare it.</summary>
    internal int LayerStamp { get; set; }

    public void MakeCurrent() => current = this;

    /// <summary>Ends this runtime's time as the ambient one: <see cref="Current"/> no longer returns it.</summary>
    public void Dispose()
    {
        if (current == this)
            current = null;
    }

    /// <summary>
    /// The one place exceptions from callbacks go: logs it (once, however many guards it passes) naming the
    /// callback and its subject, and says whether the caller should swallow it (false when
    /// <see cref="RethrowExceptions"/>). Use it as an exception filter: <c>catch (Exception e) when
    /// (runtime.HandleCallbackException(e, "OnUpdate", Runtime.Describe(component)))</c>.
    /// </summary>
    public bool HandleCallbackException(Exception e, string callback, string subject)
    {
        if (!e.Data.Contains(LoggedKey))
        {
            e.Data[LoggedKey] = true;
            Log.Error($"Exception in {callback} of {subject}: {e}");
        }

        return !RethrowExceptions;
    }

    /// <summary>A component as exception messages name it: its type and its object's path.</summary>
    public static string Describe(Component c) => $"{c.GetType().Name} on \"{c.SceneObject?.Path}\"";

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent is null)
            Scenes.AddRoot(o, null);
        else
            o.Transform.SetParent(parent, keepWorldPose: false);
        return o;
    }

    /// <summary>
    /// Builds a copy of the template under <paramref name="parent"/>. <paramref name="beforeActivation"/> runs
    /// on the finished, still inactive copy (the container injects there), then the copy is activated and its
    /// components get their creation and enable callbacks in hierarchy order.
    /// </summary>
    public SceneObject Instantiate(Template template, Transform? parent = null, Action<SceneObject>? beforeActivation = null)
    {
        var root = CreateObject(template.Name + "(Clone)", parent);
        root.SetActive(false);
        template.Build(root);
        beforeActivation?.Invoke(root);
        root.SetActive(template.StartsActive);
        return root;
    }

    /// <summary>Destroys the object and its children at once: disable callbacks, then destroy callbacks.</summary>
    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed || o.IsBeingDestroyed)
            return;
        Objects.DestroyTree(o);
        if (o.Transform.Parent is null)
            o.Scene?.RemoveRoot(o);
        o.Transform.DetachForDestroy();
    }

    public void Destroy(Component component) => Objects.Destroy(component);

    /// <summary>Ticks every frame after the updates; one added during the tick walk first ticks in the next frame.</summary>
    public void AddTickable(ITickable t) => tickables.Add(t);

    public void RemoveTickable(ITickable t) => tickables.Remove(t);

    public void AddLateTickable(ILateTickable t) => lateTickables.Add(t);

    public void RemoveLateTickable(ILateTickable t) => lateTickables.Remove(t);

    /// <summary>Adds work to the start of every frame (the input service reads its source here).</summary>
    public void AddInputPhase(Action read) => inputPhase.Add(read);

    /// <summary>Runs one frame that lasted <paramref name="unscaledDeltaTime"/> seconds (zero or more, finite).</summary>
    public void Step(float unscaledDeltaTime)
    {
        if (!(unscaledDeltaTime >= 0f) || float.IsInfinity(unscaledDeltaTime))
            throw new ArgumentOutOfRangeException(nameof(unscaledDeltaTime), unscaledDeltaTime, "A frame time must be zero or more seconds and finite.");
        var outer = current;
        current = this;
        try
        {
            RunFrame(unscaledDeltaTime);
        }
        finally
        {
            current = outer;
        }
    }

    private void RunFrame(float unscaledDeltaTime)
    {
        var t = Time;
        t.FrameCount++;
        t.Advance(unscaledDeltaTime);

        Input.Update(InputSource);
        for (var i = 0; i < inputPhase.Count; i++)
        {
            try
            {
                inputPhase[i]();
            }
            catch (Exception e) when (HandleCallbackException(e, "the input phase", inputPhase[i].Method.Name))
            {
            }
        }

        Objects.RunStarts();
        RunPhysics();
        Objects.RunUpdates();
        RunTicks();
        Routines.ResumeFrame();
        Objects.RunLateUpdates();
        RunLateTicks();
        Routines.ResumeEndOfFrame();
        Scenes.ProcessPending();
        Objects.FlushUndrawnLists();
    }

    private void RunTicks()
    {
        tickables.BeginWalk();
        try
        {
            for (var i = 0; i < tickables.Count; i++)
            {
                var t = tickables[i];
                try
                {
                    t?.Tick();
                }
                catch (Exception e) when (HandleCallbackException(e, nameof(ITickable.Tick), t!.GetType().Name))
                {
                }
            }
        }
        finally
        {
            tickables.EndWalk();
        }
    }

    private void RunLateTicks()
    {
        lateTickables.BeginWalk();
        try
        {
            for (var i = 0; i < lateTickables.Count; i++)
            {
                var t = lateTickables[i];
                try
                {
                    t?.LateTick();
                }
                catch (Exception e) when (HandleCallbackException(e, nameof(ILateTickable.LateTick), t!.GetType().Name))
                {
                }
            }
        }
        finally
        {
            lateTickables.EndWalk();
        }
    }

    /// <summary>Draws the frame (world, then screen) and tells newly shown components they became visible.</summary>
    public void Draw(IRenderer renderer)
    {
        Drawing.Draw(this, renderer);
        Objects.RunVisibility();
    }

    /// <summary>Tells newly shown components they became visible without drawing (headless runs that skip drawing).</summary>
    public void NotifyDrawn() => Objects.RunVisibility();

    private void RunPhysics()
    {
        var t = Time;
        t.PhysicsStepsThisFrame = 0;
        t.physicsAccumulator += t.FrameDeltaTime;
        const double tolerance = 1e-7;
        while (t.physicsAccumulator + tolerance >= t.FixedDeltaTime)
        {
            if (t.PhysicsStepsThisFrame == t.MaxPhysicsStepsPerFrame)
            {
                // Too far behind: drop the backlog rather than spiral.
                t.physicsAccumulator %= t.FixedDeltaTime;
                break;
            }

            t.InPhysicsStep = true;
            try
            {
                Objects.RunPhysicsSteps();
                Physics?.Step(t.FixedDeltaTime);
            }
            catch (Exception e) when (HandleCallbackException(e, "the physics step", Physics?.GetType().Name ?? "the world"))
            {
            }
            finally
            {
                t.InPhysicsStep = false;
            }

            t.physicsAccumulator -= t.FixedDeltaTime;
            t.AdvanceFixed();
            t.PhysicsStepsThisFrame++;
        }

        if (t.physicsAccumulator < 0)
            t.physicsAccumulator = 0;
    }

}
