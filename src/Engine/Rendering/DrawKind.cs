/*
 * Tags each recorded call, so that RecordingRenderer can filter its log by kind and a reader knows
 * which DrawCall fields to expect.
 */
namespace Engine.Rendering;

/// <summary>Which <see cref="IRenderer"/> member a <see cref="DrawCall"/> records.</summary>
public enum DrawKind
{
    BeginFrame,
    EndFrame,
    BeginWorld,
    EndWorld,
    FillRect,
    StrokeRect,
    FillRoundedRect,
    StrokeRoundedRect,
    FillCircle,
    StrokeRing,
    FillTriangle,
    FillTriangles,
    FillTexturedTriangles,
    Line,
    Text,
    PushClip,
    PopClip,
    BeginStencilWrite,
    EndStencilWrite,
    BeginStencilTest,
    EndStencilTest,
}
