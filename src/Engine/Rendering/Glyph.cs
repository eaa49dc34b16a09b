using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Where one character sits in a <see cref="GlyphAtlas"/>: <see cref="Source"/> is its rectangle in atlas pixels
/// (rows from the top), <see cref="Offset"/> how far its top-left is drawn from the pen at the line's top, in the
/// same pixels.
/// </summary>
public readonly record struct Glyph(Rect Source, Vector2 Offset);
