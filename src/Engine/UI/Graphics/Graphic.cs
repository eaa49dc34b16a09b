using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rect. <see cref="color"/> is the graphic's own colour;
/// <see cref="tint"/> multiplies it (selectables set it for their state). With
/// <see cref="raycastTarget"/> the graphic catches the pointer (and blocks what lies beneath).
///
/// Graphics draw straight from their settings each frame. The dirty marks below are where a rebuildable vertex
/// list and an ordered chain of mesh modifiers plug in later (PENDING: UI mesh effects): a change that alters the shape calls
/// <see cref="SetVerticesDirty"/>, and a graphic that keeps a vertex list rebuilds it when it is next drawn.
/// </summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="color"/> when drawn; white leaves it as it is.</summary>
    public Color tint { get; set; } = Color.White;

    public virtual bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => RectTransform.GetOrAdd(SceneObject);

    /// <summary>The shape changed since it was last drawn (a vertex list would be rebuilt).</summary>
    public bool verticesDirty { get; protected set; } = true;

    public virtual void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    public virtual void SetLayoutDirty()
    {
    }

    public virtual void SetVerticesDirty() => verticesDirty = true;

    public virtual void SetMaterialDirty()
    {
    }

    /// <summary>Sizes the rect to the graphic's own size, when it has one.</summary>
    public virtual void SetNativeSize()
    {
    }

    public override void OnCreate() => RectTransform.GetOrAdd(SceneObject);

    /// <summary>
    /// Draws into <paramref name="rect"/> (screen pixels). <paramref name="alpha"/> is the product of the
    /// canvas groups above; <paramref name="scale"/> is screen pixels per canvas unit on each axis (the
    /// canvas scale times the local scales above), for sizes given in canvas units.
    /// </summary>
    public abstract void Draw(IRenderer renderer, Rect rect, float alpha, Vector2 scale);

    /// <summary>Whether a screen point inside the graphic's rect hits it; the whole rect by default.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Rect rect) => rect.Contains(screenPoint);

    /// <summary><paramref name="c"/> tinted and faded by the group alpha, ready for the renderer.</summary>
    protected Color Shade(Color c, float alpha) =>
        new(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a * alpha);
}
