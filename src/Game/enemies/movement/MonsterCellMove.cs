using System.Numerics;
using Engine.Physics;
using Engine.Tweening;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// A hop or a slide of a monster's body to a goal, as a tween would make it, but owned by the task that
/// starts it and used again for its next move, so moving allocates nothing. The monster steps it once a
/// frame from the frame after <see cref="Begin"/>: the start is read at the first step, the eased progress
/// carries the body along the straight line (lifted on one parabola of <c>hopHeight</c> for a hop), and the
/// step that reaches the duration puts it exactly on the goal, ends the move and calls its arrival.
/// A slide moves the body (meant for a kinematic one), a hop the body's object.
/// </summary>
public sealed class MonsterCellMove
{
    private PhysicsBody? body;
    private Vector3 start;
    private Vector3 end;
    private float duration;
    private float elapsed;
    private float hopHeight;
    private Ease ease;
    private bool began;
    private bool slide;
    private Action? onArrive;

    /// <summary>True from <see cref="Begin"/> until it arrives or is killed.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True once it reached its goal (until the next <see cref="Begin"/>).</summary>
    public bool IsComplete { get; private set; }

    public Vector3 EndValue => end;

    /// <summary>A slide of the body to <paramref name="goal"/> (its x and y; the object keeps its z).</summary>
    public void BeginSlide(PhysicsBody body, Vector3 goal, float duration, Ease ease, Action onArrive) =>
        Begin(body, goal, duration, ease, 0f, slide: true, onArrive);

    /// <summary>A hop of the body's object to <paramref name="goal"/>, up to <paramref name="hopHeight"/> above the line.</summary>
    public void BeginHop(PhysicsBody body, Vector3 goal, float hopHeight, float duration, Ease ease, Action onArrive) =>
        Begin(body, goal, duration, ease, hopHeight, slide: false, onArrive);

    /// <summary>Stops where it is; no arrival.</summary>
    public void Kill() => IsActive = false;

    /// <summary>One frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        if (!IsActive)
            return;
        if (body is not { IsDestroyed: false } b)
        {
            IsActive = false;
            return;
        }

        if (!began)
        {
            began = true;
            start = b.Transform.Position;
        }

        elapsed += deltaTime;
        if (elapsed >= duration)
        {
            Put(b, end);
            IsActive = false;
            IsComplete = true;
            onArrive?.Invoke();
            return;
        }

        float p = Easing.Evaluate(ease, elapsed / duration);
        var along = Vector3.Lerp(start, end, p);
        if (hopHeight != 0f)
            along.Y += hopHeight * 4f * p * (1f - p);
        Put(b, along);
    }

    private void Begin(PhysicsBody body, Vector3 goal, float duration, Ease ease, float hopHeight, bool slide, Action onArrive)
    {
        this.body = body;
        end = goal;
        this.duration = MathF.Max(0f, duration);
        this.ease = ease;
        this.hopHeight = hopHeight;
        this.slide = slide;
        this.onArrive = onArrive;
        elapsed = 0f;
        began = false;
        IsActive = true;
        IsComplete = false;
    }

    private void Put(PhysicsBody b, Vector3 at)
    {
        if (slide)
            b.Teleport(new Vector2(at.X, at.Y));
        else
            b.Transform.Position = at;
    }
}
