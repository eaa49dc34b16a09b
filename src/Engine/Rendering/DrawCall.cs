using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One call made on a <see cref="RecordingRenderer"/>. Only the fields the call has are set:
/// <see cref="Rect"/> for rects and PushClip (the rect asked for); <see cref="Points"/> for the
/// circle or ring centre, triangle corners, line ends and text position; <see cref="Radius"/> (outer
/// radius for rings, corner radius for rounded rects); <see cref="Thickness"/> (stroke or line width);
/// <see cref="Color"/> (the clear colour for BeginFrame).
/// </summary>
public sealed record DrawCall(DrawKind Kind)
{
    public Rect Rect { get; init; }

    public IReadOnlyList<Vector2> Points { get; init; } = [];

    public IReadOnlyList<Vertex> Vertices { get; init; } = [];

    /// <summary>The corners of textured triangles, with <see cref="Texture"/> and <see cref="Wrap"/>.</summary>
    public IReadOnlyList<TexturedVertex> TexturedVertices { get; init; } = [];

    public Texture? Texture { get; init; }

    public TextureWrap Wrap { get; init; }

    public Color Color { get; init; }

    public float Radius { get; init; }

    public float InnerRadius { get; init; }

    public float Thickness { get; init; }

    public float StartAngle { get; init; }

    public float EndAngle { get; init; }

    public string? Text { get; init; }

    public float Size { get; init; }

    /// <summary>The camera of a BeginWorld call.</summary>
    public Camera2D? Camera { get; init; }

    /// <summary>Whether the call was made between BeginWorld and EndWorld (coordinates are world units).</summary>
    public bool InWorld { get; init; }

    /// <summary>
    /// The stencil write or test in force for the call (for BeginStencilWrite and BeginStencilTest, the one they
    /// open); null when the stencil plays no part.
    /// </summary>
    public StencilUse? Stencil { get; init; }

    /// <summary>The screen clip in force for the call (for PushClip and PopClip, the one in force after it); null when unclipped.</summary>
    public Rect? Clip { get; init; }
}
