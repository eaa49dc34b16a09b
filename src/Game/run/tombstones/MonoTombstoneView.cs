using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>Draws a headstone standing on the floor under its cell's centre: a rounded slab, a cross mark, a tuft of moss.</summary>
public sealed class MonoTombstoneView : Component, IWorldDrawable
{
    /// <summary>The stone's foot is this far below the cell's centre (half a 3-unit cell).</summary>
    public const float FootBelowCentre = 1.5f;

    public float width = 1.6f;
    public float height = 2.2f;
    public Color stoneColor = Color.FromHex("#8d99ae");
    public Color markColor = Color.FromHex("#edf2f4");
    public Color mossColor = Color.FromHex("#6cc070");

    public int DrawOrder => 20;

    public void Draw(IRenderer renderer)
    {
        var c = Transform.Position2D;
        var foot = c.Y - FootBelowCentre;
        renderer.FillRoundedRect(new Rect(c.X - (width / 2f), foot, width, height), width * 0.45f, stoneColor);
        renderer.FillRect(new Rect(c.X - (width * 0.06f), foot + (height * 0.35f), width * 0.12f, height * 0.45f), markColor);
        renderer.FillRect(new Rect(c.X - (width * 0.25f), foot + (height * 0.62f), width * 0.5f, height * 0.1f), markColor);
        renderer.FillCircle(new Vector2(c.X - (width * 0.4f), foot + 0.1f), width * 0.22f, mossColor);
        renderer.FillCircle(new Vector2(c.X + (width * 0.35f), foot + 0.05f), width * 0.16f, mossColor);
    }
}
