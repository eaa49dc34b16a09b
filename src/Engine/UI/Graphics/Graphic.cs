using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rect. <see cref="color"/> is the graphic's own colour;
/// <see cref="tint"/> multiplies it (selectables set it for their state). With
/// <see cref="raycastTarget"/> the graphic catches the pointer (and blocks what lies beneath).
///
/// Every graphic keeps a <see cref="VertexList"/> of its shape in local space (y up, origin at the pivot, see
/// <see cref="LocalRect"/>). A change that alters the shape (size, colour, sprite, text, an effect's setting)
/// calls <see cref="SetVerticesDirty"/>; just before the canvas draws it, a dirty graphic refills the list
/// (<see cref="OnPopulateMesh"/>) and hands it to every <see cref="IMeshModifier"/> on its object in component
/// order, enabled or not. The list then stays as it is until the next change, so a steady frame rebuilds and
/// allocates nothing. A graphic whose object carries a mesh modifier (or that needs its mesh, see
/// <see cref="DrawsMesh"/>) is drawn from the list; the others draw straight from their settings, which gives
/// the same picture with the renderer's own rounded shapes and text.
/// </summary>
public abstract class Graphic : Component
{
    private static readonly IRenderer NullMeasurer = new NullRenderer();

    private readonly VertexList vertexList = new();
    private Vector2 builtSize = new(float.NaN, float.NaN);
    private Vector2 builtPivot;
    private bool hasModifiers;
    private Vertex[] screenVertices = [];
    private TexturedVertex[] texturedVertices = [];
    private Color ownColor = Color.White;

    public Color color
    {
        get => ownColor;
        set
        {
            if (value == ownColor)
                return;
            ownColor = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Multiplies <see cref="color"/> when drawn; white leaves it as it is.</summary>
    public Color tint { get; set; } = Color.White;

    public virtual bool raycastTarget { get; set; } = true;

    /// <summary>
    /// How the graphic is tested against the stencil under a <see cref="Mask"/>: null shows it inside the mask's
    /// shape (the stencil equals the mask's reference). Outside every mask the stencil plays no part.
    /// </summary>
    public virtual StencilComparison? StencilTest => null;

    public RectTransform rectTransform => RectTransform.GetOrAdd(SceneObject);

    /// <summary>The nearest canvas on this object or above it; null when the graphic is under none.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = SceneObject?.Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { } found)
                    return found;
            }

            return null;
        }
    }

    /// <summary>The shape changed since the vertex list was last built.</summary>
    public bool verticesDirty { get; protected set; } = true;

    /// <summary>The mesh as last rebuilt, after the mesh modifiers; in local space (see <see cref="LocalRect"/>).</summary>
    public VertexList Mesh => vertexList;

    /// <summary>
    /// The object's rect in local space, as the mesh is built: y up, origin at the pivot (a toolkit pivot of
    /// (0, 0), the top-left corner, puts the rect at x ≥ 0, y ≤ 0). X and Y are its minimum corner. As of the
    /// last rebuild.
    /// </summary>
    public Rect LocalRect { get; private set; }

    /// <summary>Rebuilds since creation; a steady screen keeps it still.</summary>
    public int RebuildCount { get; private set; }

    /// <summary>The texture the mesh's uv0 samples; none by default, when the mesh is drawn in its vertex colours.</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>Drawn from <see cref="Mesh"/> rather than from the settings: true when a mesh modifier is on the object.</summary>
    public virtual bool DrawsMesh => hasModifiers;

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
    /// Refills <see cref="Mesh"/> for a rect of <paramref name="size"/> (layout units) with the toolkit's
    /// y-down <paramref name="pivot"/>, when dirty or when the size or pivot changed: the graphic's own
    /// vertices, then every mesh modifier on the object in component order, disabled ones too.
    /// </summary>
    public void Rebuild(Vector2 size, Vector2 pivot, IRenderer? measurer = null)
    {
        if (measurer is not null)
            Measurer = measurer;
        if (!verticesDirty && size == builtSize && pivot == builtPivot)
            return;
        builtSize = size;
        builtPivot = pivot;
        LocalRect = new Rect(-pivot.X * size.X, -(1f - pivot.Y) * size.Y, size.X, size.Y);
        verticesDirty = false;
        RebuildCount++;
        vertexList.Clear();
        OnPopulateMesh(vertexList, LocalRect);
        hasModifiers = false;
        if (SceneObject is null)
            return;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IMeshModifier modifier)
            {
                hasModifiers = true;
                modifier.ModifyMesh(vertexList);
            }
        }
    }

    /// <summary>What text is measured with while the mesh is built: the renderer drawn to, else a fixed estimate.</summary>
    protected IRenderer Measurer { get; private set; } = NullMeasurer;

    /// <summary>Fills <paramref name="list"/> (cleared) with the graphic's shape in <paramref name="rect"/> (local space, y up); one quad in its colour by default.</summary>
    protected virtual void OnPopulateMesh(VertexList list, Rect rect) => AddQuad(list, rect, Color32.FromColor(color));

    /// <summary>A quad over <paramref name="rect"/> (local, y up) as (left, bottom), (left, top), (right, top), (right, bottom), with uv0 across it.</summary>
    protected static void AddQuad(VertexList list, Rect rect, Color32 c, Vector2 uvMin = default, Vector2? uvMax = null)
    {
        var uv1 = uvMax ?? Vector2.One;
        Span<UIVertex> quad = stackalloc UIVertex[4];
        quad[0] = Corner(rect.X, rect.Y, uvMin.X, uvMin.Y, c);
        quad[1] = Corner(rect.X, rect.Y + rect.Height, uvMin.X, uv1.Y, c);
        quad[2] = Corner(rect.X + rect.Width, rect.Y + rect.Height, uv1.X, uv1.Y, c);
        quad[3] = Corner(rect.X + rect.Width, rect.Y, uv1.X, uvMin.Y, c);
        list.AddUIVertexQuad(quad);
    }

    /// <summary>A vertex facing the viewer at (x, y) with uv0 (u, v).</summary>
    protected static UIVertex Corner(float x, float y, float u, float v, Color32 c) => new()
    {
        position = new Vector3(x, y, 0f),
        normal = Vector3.UnitZ,
        color = c,
        uv0 = new Vector4(u, v, 0f, 0f),
    };

    /// <summary>
    /// Draws <see cref="Mesh"/> through <paramref name="frame"/>: the one place local vertices become screen
    /// pixels. A local point p (y up, from the pivot) is turned by the object's own rotation, flipped to y-down
    /// about the pivot, and mapped by the frame (canvas scale and the local scales above); colours are tinted
    /// and faded by <paramref name="alpha"/>. With a <see cref="mainTexture"/> the triangles sample it at uv0,
    /// wrapped as the texture says.
    /// </summary>
    internal void DrawMesh(IRenderer renderer, in UiFrame frame, float alpha)
    {
        var indices = vertexList.Indices;
        if (indices.Length == 0)
            return;
        var texture = mainTexture;
        if (texture is null && screenVertices.Length < indices.Length)
            screenVertices = new Vertex[indices.Length];
        if (texture is not null && texturedVertices.Length < indices.Length)
            texturedVertices = new TexturedVertex[indices.Length];
        var local = frame.Local;
        var pivotPoint = local.Min + (rectTransform.pivot * local.Size);
        var rotation = Transform.LocalRotation;
        var turned = rotation != Quaternion.Identity;
        var vertices = vertexList.Vertices;
        for (var i = 0; i < indices.Length; i++)
        {
            var v = vertices[indices[i]];
            var p = turned ? Vector3.Transform(v.position, rotation) : v.position;
            var screen = frame.ToScreen(new Vector2(pivotPoint.X + p.X, pivotPoint.Y - p.Y));
            var c = v.color;
            var shaded = new Color(c.r / 255f * tint.r, c.g / 255f * tint.g, c.b / 255f * tint.b, c.a / 255f * tint.a * alpha);
            if (texture is null)
                screenVertices[i] = new Vertex(screen, shaded);
            else
                texturedVertices[i] = new TexturedVertex(screen, shaded, new Vector2(v.uv0.X, v.uv0.Y));
        }

        if (texture is null)
            renderer.FillTriangles(screenVertices.AsSpan(0, indices.Length));
        else
            renderer.FillTexturedTriangles(texturedVertices.AsSpan(0, indices.Length), texture, texture.WrapMode);
    }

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
