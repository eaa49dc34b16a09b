using System.Numerics;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Level;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>Draws the exit door standing on its cell: a rounded frame with a warm glow inside.</summary>
public sealed class ExitDoorView : Component, IWorldDrawable
{
    private readonly ExitDoorTemplate template;
    private Color frame;
    private Color glow;
    private float cellSize = 3f;

    public ExitDoorView(ExitDoorTemplate template) => this.template = template;

    public int DrawOrder => 10;

    public void Construct(GameContent content)
    {
        frame = content.Palette.World.DoorFrame;
        glow = content.Palette.World.DoorGlow;
        cellSize = content.RoomGrid.cellSize;
    }

    public void Draw(IRenderer renderer)
    {
        var w = template.widthCells * cellSize;
        var h = template.heightCells * cellSize;
        var p = Transform.Position2D;
        var outer = new Rect(p.X + ((cellSize - w) * 0.5f), p.Y, w, h);
        renderer.FillRoundedRect(outer, w * 0.45f, frame);
        var inset = w * 0.16f;
        var inner = new Rect(outer.X + inset, outer.Y, outer.Width - (2f * inset), outer.Height - inset);
        renderer.FillRoundedRect(inner, inner.Width * 0.45f, glow.WithAlpha(0.85f));
        renderer.FillCircle(new Vector2(inner.Center.X, inner.Y + (inner.Height * 0.55f)), inner.Width * 0.22f, Color.White.WithAlpha(0.35f));
    }
}
