/*
 * Moves the walker with an endless routine and draws it from the fields that routine leaves
 * behind. OnStart launches Pace, which alternates Walk and Turn; Walk sets position, facing and
 * stride, and Turn places the ring and flips the facing. OnUpdate ages the ring, and Draw only
 * reads this state. A full round takes 2 x (2.4 + 1.2) = 7.2 seconds.
 */
using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace App.Demo;

/// <summary>
/// A round little walker that paces a ledge, driven by one routine: walk to the far end, pause, turn,
/// walk back. Each turn leaves a ring that spreads and fades.
/// </summary>
internal sealed class PacingWalker : Component, IWorldDrawable
{
    private const float WalkSeconds = 2.4f;
    private const float PauseSeconds = 0.8f;
    private const float RingSeconds = 0.7f;

    private static readonly Vector2 BodySize = new(1.1f, 1.2f);

    private float facing = 1f;
    private float stride;
    /// <summary>
    /// Infinity keeps the ring hidden until the first Turn sets the age to 0; adding frame time
    /// leaves it infinite.
    /// </summary>
    private float ringAge = float.PositiveInfinity;
    private Vector2 ringAt;

    /// <summary>The walk's ends, as x in world units.</summary>
    public float From { get; init; }

    public float To { get; init; }

    public int DrawOrder => 20;

    public override void OnStart() => StartRoutine(Pace());

    public override void OnUpdate() => ringAge += Time.DeltaTime;

    public void Draw(IRenderer renderer)
    {
        var feet = Transform.Position2D;
        // The absolute value gives two hops per unit of stride, each at most 0.12 high, and none
        // when stride is 0.
        var hop = 0.12f * MathF.Abs(MathF.Sin(stride * MathF.PI * 2f));
        var body = new Rect(feet.X - (BodySize.X * 0.5f), feet.Y + hop, BodySize.X, BodySize.Y);

        if (ringAge < RingSeconds)
        {
            // Runs from 0 to 1 over the ring's life: the radius grows from 0.4 to 2 while the
            // alpha falls from 0.8 to 0.
            var t = ringAge / RingSeconds;
            var radius = 0.4f + (1.6f * t);
            renderer.StrokeRing(ringAt, radius - 0.08f, radius, DemoPalette.Teal.WithAlpha(0.8f * (1f - t)));
        }

        renderer.FillRoundedRect(new Rect(feet.X - 0.45f, feet.Y - 0.06f, 0.9f, 0.14f), 0.07f, DemoPalette.Eye.WithAlpha(0.35f));
        renderer.FillRoundedRect(body, 0.45f, DemoPalette.BodyShade);
        // Raised by 0.12 so that a strip of the shade colour shows along the bottom.
        renderer.FillRoundedRect(new Rect(body.X, body.Y + 0.12f, body.Width, body.Height - 0.12f), 0.45f, DemoPalette.Body);

        // Eyes sit towards the facing side.
        var eyeY = body.Y + (body.Height * 0.62f);
        var eyeX = feet.X + (facing * 0.18f);
        renderer.FillCircle(new Vector2(eyeX - 0.16f, eyeY), 0.09f, DemoPalette.Eye);
        renderer.FillCircle(new Vector2(eyeX + 0.16f, eyeY), 0.09f, DemoPalette.Eye);
    }

    private IEnumerator Pace()
    {
        while (true)
        {
            yield return Walk(From, To);
            yield return Turn();
            yield return Walk(To, From);
            yield return Turn();
        }
    }

    private IEnumerator Walk(float fromX, float toX)
    {
        facing = MathF.Sign(toX - fromX);
        var y = Transform.Position2D.Y;
        for (var t = 0f; t < WalkSeconds; t += Time.DeltaTime)
        {
            var k = t / WalkSeconds;
            // Smoothstep eases both ends: k = 0.25 gives 0.156, so a walk from 6.2 to 12.8 has
            // reached about 7.23.
            var eased = k * k * (3f - (2f * k));
            Transform.Position2D = new Vector2(fromX + ((toX - fromX) * eased), y);
            stride = t * 1.6f;
            yield return null;
        }

        // The loop ends before k reaches 1, so the exact end is set here; otherwise the walker
        // would stop slightly short.
        Transform.Position2D = new Vector2(toX, y);
        stride = 0f;
    }

    /// <summary>
    /// Takes 0.8 + 0.4 = 1.2 seconds. The ring lasts 0.7, so it has faded by the time the walker
    /// turns round.
    /// </summary>
    private IEnumerator Turn()
    {
        ringAt = Transform.Position2D + new Vector2(0f, 0.6f);
        ringAge = 0f;
        yield return new WaitSeconds(PauseSeconds);
        facing = -facing;
        yield return new WaitSeconds(PauseSeconds * 0.5f);
    }
}
