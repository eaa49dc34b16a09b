/*
 * Draws a short burst of flakes, each frame worked out from the effect's elapsed share alone, so
 * no particle state is kept between frames.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>The hit's chips: a few flakes thrown up and out from the block's middle while its effect plays.</summary>
public sealed class TileActorChipsView : Component, IWorldDrawable
{
    public ParticleEffect effect = null!;
    public Color color = Color.White;
    public float cellSize = 3f;

    public int DrawOrder => 410;

    public void Draw(IRenderer renderer)
    {
        // The negated comparison also turns away a NaN duration, and zero never reaches the
        // division below.
        if (!effect.IsPlaying || !(effect.Duration > 0f))
            return;
        var t = Math.Clamp(effect.Time / effect.Duration, 0f, 1f);
        var centre = Transform.Position2D + new Vector2(0f, cellSize / 2f);
        var size = cellSize * 0.1f * (1f - t);
        for (var i = 0; i < 5; i++)
        {
            // Five even steps from 27 to 153 degrees; with a cell of 3, reach grows from 1.2 to
            // 2.7 while drop grows from 0 to 1.8.
            var angle = (0.15f + (i * 0.175f)) * MathF.PI;
            var reach = cellSize * (0.4f + (0.5f * t));
            var drop = cellSize * 0.6f * t * t;
            var at = centre + new Vector2(MathF.Cos(angle) * reach, (MathF.Sin(angle) * reach) - drop);
            renderer.FillRect(new Rect(at.X - size, at.Y - size, 2f * size, 2f * size), color);
        }
    }
}
