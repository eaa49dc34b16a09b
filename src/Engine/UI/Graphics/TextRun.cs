using Engine.Rendering;

namespace Engine.UI;

/// <summary>A piece of a line in one colour, <see cref="X"/> pixels from the line's start; null colour = the text's own.</summary>
internal readonly record struct TextRun(string Text, float X, Color? Color);
