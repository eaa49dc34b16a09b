using System.Numerics;

namespace Engine.Rendering;

/// <summary>One corner of a triangle in <see cref="IRenderer.FillTriangles"/>; colours blend across the face.</summary>
public readonly record struct Vertex(Vector2 Position, Color Color);
