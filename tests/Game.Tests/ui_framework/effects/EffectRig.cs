using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.Tests.UiFramework;

namespace Game.Tests.UiFramework.Effects;

/// <summary>
/// A canvas at 1280 x 720 whose draws are recorded, and graphics of a stated size and pivot on it. Pivots are
/// given as the effects speak of them: fractions of the rect with y from the bottom.
/// </summary>
internal sealed class EffectRig
{
    public EffectRig()
    {
        World.Sim.Renderer = Renderer;
    }

    public UiWorld World { get; } = new();

    public RecordingRenderer Renderer { get; } = new();

    public Image Image(float width, float height, float pivotX = 0.5f, float pivotYFromBottom = 0.5f, Color? color = null)
    {
        var image = World.Ui.Image(World.Canvas, "Subject", Placement.Center(width, height), color ?? Color.White);
        image.rectTransform.pivot = new Vector2(pivotX, 1f - pivotYFromBottom);
        return image;
    }

    /// <summary><paramref name="effect"/> on the graphic's object, the mesh rebuilt through it.</summary>
    public T With<T>(Graphic graphic, T effect)
        where T : Component
    {
        graphic.SceneObject.AddComponent(effect);
        Rebuild();
        return effect;
    }

    public void Rebuild() => World.Step();

    public static Vector2[] Positions(Graphic g) => g.Mesh.Vertices.ToArray().Select(v => new Vector2(v.position.X, v.position.Y)).ToArray();

    public static Vector2[] Uvs(Graphic g) => g.Mesh.Vertices.ToArray().Select(v => new Vector2(v.uv0.X, v.uv0.Y)).ToArray();

    public static Color32[] Colors(Graphic g) => g.Mesh.Vertices.ToArray().Select(v => v.color).ToArray();

    public static int[] Indices(Graphic g) => g.Mesh.Indices.ToArray();

    /// <summary>A sprite of <paramref name="rect"/> (pixels from the bottom-left) in a blank texture of the given size.</summary>
    public static Sprite Sprite(Rect rect, int textureWidth, int textureHeight, Vector4 border = default, float pixelsPerUnit = 100f) => new()
    {
        texture = new Texture("test", textureWidth, textureHeight, new byte[textureWidth * textureHeight * 4]),
        rect = rect,
        border = border,
        pixelsPerUnit = pixelsPerUnit,
    };
}
