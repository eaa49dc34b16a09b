using System.Numerics;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Level;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>Draws the exit door standing on its cell: a rounded frame, dark until revealed, then with a warm glow inside.</summary>
public sealed class ExitDoorView : Component, IWorldDrawable
{
    private readonly ExitDoorTemplate template;
    private Color frame;
    private Color glow;
    private float cellSize = 3f;
    private ExitDoorRevealManager? door;

    public ExitDoorView(ExitDoorTemplate template) => this.template = template;

    public int DrawOrder => 10;

    public void Construct([Engine.Injection.InjectOptional] GameContent? content)
    {
        door = SceneObject.GetComponent<ExitDoorRevealManager>();
        if (content is null)
            return;
        frame = content.Palette.World.DoorFrame;
        glow = content.Palette.World.DoorGlow;
        cellSize = content.RoomGrid.cellSize;
        if (door?.exitLevelTrigger is BoxCollider trigger)
        {
            trigger.Size = new Vector2(template.widthCells * cellSize, template.heightCells * cellSize);
            trigger.Offset = new Vector2(cellSize * 0.5f, template.heightCells * cellSize * 0.5f);
        }
    }

    public void Draw(IRenderer renderer)
    {
        var w = template.widthCells * cellSize;
        var h = template.heightCells * cellSize;
        var p = Transform.Position2D;
        var outer = new Rect(p.X + ((cellSize - w) * 0.5f), p.Y, w, h);
        // A soft halo, the stone arch, then the lit doorway with a brighter core.
        // Until the reveal the arch stands dark; lit, it gets its halo, then open, its bright core.
        var lit = door is null || door.HasAppeared;
        if (lit)
            renderer.FillRoundedRect(new Rect(outer.X - (w * 0.2f), outer.Y, outer.Width + (w * 0.4f), outer.Height + (w * 0.2f)), w * 0.6f, glow.WithAlpha(0.12f));
        renderer.FillRoundedRect(outer, w * 0.5f, frame);
        var inset = w * 0.17f;
        var inner = new Rect(outer.X + inset, outer.Y, outer.Width - (2f * inset), outer.Height - inset);
        renderer.FillRoundedRect(inner, inner.Width * 0.5f, lit ? glow : Color.Black.WithAlpha(0.55f));
        if (door is null || door.IsOpen)
            renderer.FillRoundedRect(new Rect(inner.X + (inner.Width * 0.25f), inner.Y, inner.Width * 0.5f, inner.Height * 0.8f), inner.Width * 0.25f, Color.White.WithAlpha(0.3f));
        renderer.FillRect(new Rect(outer.X - (w * 0.08f), outer.Y, outer.Width + (w * 0.16f), w * 0.12f), frame);
    }
}
