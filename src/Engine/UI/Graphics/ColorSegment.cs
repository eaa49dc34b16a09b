using Engine.Rendering;

namespace Engine.UI;

/// <summary>A stretch [Start, End) of plain text drawn in <see cref="Color"/>, or in the text's own colour when null.</summary>
internal readonly record struct ColorSegment(int Start, int End, Color? Color);
