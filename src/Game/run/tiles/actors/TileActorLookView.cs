using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Draws one look of a tile actor: a bevelled block filling the cell above its foot, with a band across it
/// and, for the damaged look, cracks. It follows its object, so the block wobbles with the visual.
/// </summary>
public sealed class TileActorLookView : Component, IWorldDrawable
{
    public float cellSize = 3f;
    public Color body = Color.FromHex("#9c6b3c");
    public Color accent = Color.FromHex("#e0b36a");
    public bool cracked;

    public int DrawOrder => 15;

    public void Draw(IRenderer renderer)
    {
        var foot = Transform.Position2D;
        var half = cellSize / 2f;
        var inset = cellSize * 0.04f;
        var box = new Rect(foot.X - half + inset, foot.Y + inset, cellSize - (2f * inset), cellSize - (2f * inset));
        renderer.FillRoundedRect(box, cellSize * 0.12f, body);
        renderer.StrokeRoundedRect(box, cellSize * 0.12f, cellSize * 0.05f, accent);
        renderer.FillRect(new Rect(box.X, foot.Y + (cellSize * 0.44f), box.Width, cellSize * 0.12f), accent);
        if (!cracked)
            return;
        var centre = foot + new Vector2(0f, half);
        var width = cellSize * 0.05f;
        renderer.Line(centre + new Vector2(-half * 0.7f, half * 0.6f), centre + new Vector2(-half * 0.1f, half * 0.05f), width, accent);
        renderer.Line(centre + new Vector2(-half * 0.1f, half * 0.05f), centre + new Vector2(half * 0.2f, -half * 0.7f), width, accent);
        renderer.Line(centre + new Vector2(-half * 0.1f, half * 0.05f), centre + new Vector2(half * 0.65f, half * 0.3f), width, accent);
    }
}
