using _Wickerby.Scripts.Meta.Items;
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>
/// Draws a pickup: a coin as a rimmed disc; an item or currency stack as its face (a tile in its colour with
/// the icon and the caption above). A soft glow marks it once it flies.
/// </summary>
public sealed class LevelLootItemView : Component, IWorldDrawable
{
    public LevelLootItem item = null!;
    public LevelLootItemEquipable? face;
    public float radius = 0.4f;
    public Color color = Color.FromHex("#ffd166");
    public Color rimColor = Color.FromHex("#b8862b");

    public int DrawOrder => 240;

    public void Draw(IRenderer renderer)
    {
        var c = Transform.Position2D;
        if (item.IsBeingPickedUp)
            renderer.FillCircle(c, radius * 1.8f, color with { a = 0.18f });
        if (face is null)
        {
            renderer.FillCircle(c, radius, rimColor);
            renderer.FillCircle(c, radius * 0.72f, color);
            renderer.Line(c + new Vector2(-radius * 0.2f, radius * 0.35f), c + new Vector2(radius * 0.2f, radius * 0.35f), radius * 0.18f, rimColor);
            return;
        }

        var size = radius * 2f;
        renderer.FillRoundedRect(new Rect(c.X - radius, c.Y - radius, size, size), radius * 0.3f, face.background);
        ShapeIconPainter.Paint(renderer, face.icon.shape, c, size * 0.62f, Color.FromHex(face.icon.color));
        if (face.caption.Length > 0)
            renderer.Text(face.caption, c + new Vector2(-radius, radius * 1.9f), radius * 0.9f, Color.White);
    }
}
