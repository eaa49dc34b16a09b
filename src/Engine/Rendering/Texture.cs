namespace Engine.Rendering;

/// <summary>
/// An image made in code, in RGBA bytes, rows from the top. The front end uploads it when first drawn and keeps
/// it for as long as the texture lives; the pixels are not read again, so a texture is not changed after it is
/// made. Texture coordinates are y-up: (0, 0) is the bottom-left corner, (1, 1) the top-right.
/// </summary>
public sealed class Texture
{
    private readonly byte[] pixels;

    public Texture(string name, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture \"{name}\" needs a positive size, not {width} x {height}.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture \"{name}\" of {width} x {height} needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        pixels = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>What the texture shows outside its [0, 1] coordinates when a mesh is drawn with it; clamped by default.</summary>
    public TextureWrap WrapMode { get; init; } = TextureWrap.Clamp;

    /// <summary>Four bytes per pixel (r, g, b, a), row after row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public override string ToString() => $"Texture \"{Name}\" {Width}x{Height}";
}
