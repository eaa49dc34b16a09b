using System.Numerics;
using Engine.Rendering;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>
/// One shape a tile painter drew, kept in world units so a still room draws its cells again with the same
/// calls and none of the painting's arithmetic. Only the five kinds the painter uses.
/// </summary>
internal readonly struct TilePrimitive
{
    private readonly DrawKind kind;
    private readonly Rect rect;
    private readonly Vector2 a;
    private readonly Vector2 b;
    private readonly Vector2 c;
    private readonly float size;
    private readonly Color color;

    private TilePrimitive(DrawKind kind, Rect rect, Vector2 a, Vector2 b, Vector2 c, float size, Color color)
    {
        this.kind = kind;
        this.rect = rect;
        this.a = a;
        this.b = b;
        this.c = c;
        this.size = size;
        this.color = color;
    }

    /// <summary>The call as recorded; a kind the painter does not use is refused.</summary>
    public static TilePrimitive From(DrawCall call) => call.Kind switch
    {
        DrawKind.FillRect => new(call.Kind, call.Rect, default, default, default, 0f, call.Color),
        DrawKind.FillRoundedRect => new(call.Kind, call.Rect, default, default, default, call.Radius, call.Color),
        DrawKind.FillCircle => new(call.Kind, default, call.Points[0], default, default, call.Radius, call.Color),
        DrawKind.FillTriangle => new(call.Kind, default, call.Points[0], call.Points[1], call.Points[2], 0f, call.Color),
        DrawKind.Line => new(call.Kind, default, call.Points[0], call.Points[1], default, call.Thickness, call.Color),
        _ => throw new InvalidOperationException($"A tile is not drawn with {call.Kind}."),
    };

    public void Draw(IRenderer renderer)
    {
        switch (kind)
        {
            case DrawKind.FillRect: renderer.FillRect(rect, color); break;
            case DrawKind.FillRoundedRect: renderer.FillRoundedRect(rect, size, color); break;
            case DrawKind.FillCircle: renderer.FillCircle(a, size, color); break;
            case DrawKind.FillTriangle: renderer.FillTriangle(a, b, c, color); break;
            case DrawKind.Line: renderer.Line(a, b, size, color); break;
        }
    }
}
