using System.Numerics;

namespace Engine.Rendering;

/// <summary>One corner of a textured triangle: where, its colour (multiplying the texture) and its texture coordinate (y-up).</summary>
public readonly record struct TexturedVertex(Vector2 Position, Color Color, Vector2 Uv);
