using System.Numerics;
using Engine.Content;

namespace Engine.Rendering;

/// <summary>
/// A mesh from a data file: per vertex a position (x, y, z), optionally a normal, first texture coordinates (u, v;
/// required), optionally second ones and a colour ("#RRGGBB" or "#RRGGBBAA"); and a triangle list, three vertex
/// indices each. Its bounds (centre and size of the box around the positions) are computed when it loads. The
/// load refuses an index out of range, a vertex without first texture coordinates, a list that does not match the
/// vertex count and bounds of zero width or height, naming the file and the field.
/// </summary>
public sealed class MeshAsset : ContentAsset, IContentValidator
{
    public float[][] positions = [];
    public float[][]? normals;
    public float[][] uv0 = [];
    public float[][]? uv1;
    /// <summary>One colour per vertex, each checked when the mesh loads.</summary>
    [ColorText]
    public string[]? colors;
    public int[] triangles = [];

    private Vector3[] builtPositions = [];
    private Vector2[] builtUv0 = [];

    public IReadOnlyList<Vector3> Positions => builtPositions;

    public Vector3[]? Normals { get; private set; }

    public IReadOnlyList<Vector2> Uv0 => builtUv0;

    public Vector2[]? Uv1 { get; private set; }

    public Color32[]? Colors { get; private set; }

    public IReadOnlyList<int> Triangles => triangles;

    public Vector3 BoundsCenter { get; private set; }

    public Vector3 BoundsSize { get; private set; }

    public void Validate(ContentValidation validation)
    {
        var count = positions.Length;
        var ok = Points(validation, nameof(positions), positions, 3, required: true, out var p);
        ok &= Points(validation, nameof(normals), normals, 3, required: false, out var n);
        ok &= Points(validation, nameof(uv0), uv0, 2, required: true, out var t0);
        ok &= Points(validation, nameof(uv1), uv1, 2, required: false, out var t1);
        Color32[]? c = null;
        if (colors is not null)
        {
            if (colors.Length != count)
            {
                validation.Error(nameof(colors), $"has {colors.Length} colours for {count} vertices");
                ok = false;
            }
            else
            {
                c = new Color32[count];
                for (var i = 0; i < count; i++)
                {
                    if (Color.TryFromHex(colors[i], out var colour))
                    {
                        c[i] = Color32.FromColor(colour);
                    }
                    else
                    {
                        validation.Error($"{nameof(colors)}[{i}]", $"expected a colour as #RRGGBB or #RRGGBBAA, found \"{colors[i]}\"");
                        ok = false;
                    }
                }
            }
        }

        if (triangles.Length == 0 || triangles.Length % 3 != 0)
        {
            validation.Error(nameof(triangles), $"needs three vertex indices per triangle, found {triangles.Length}");
            ok = false;
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            if (triangles[i] < 0 || triangles[i] >= count)
            {
                validation.Error($"{nameof(triangles)}[{i}]", $"vertex index {triangles[i]} is out of range (the mesh has {count} vertices)");
                ok = false;
            }
        }

        if (!ok)
            return;
        Build(p!, n, t0!, t1, c);
        if (!(BoundsSize.X > 0f) || !(BoundsSize.Y > 0f))
            validation.Error(nameof(positions), $"the bounds are {BoundsSize.X} x {BoundsSize.Y}; a mesh needs a width and a height above zero");
    }

    private void Build(float[][] p, float[][]? n, float[][] t0, float[][]? t1, Color32[]? c)
    {
        builtPositions = p.Select(v => new Vector3(v[0], v[1], v[2])).ToArray();
        Normals = n?.Select(v => new Vector3(v[0], v[1], v[2])).ToArray();
        builtUv0 = t0.Select(v => new Vector2(v[0], v[1])).ToArray();
        Uv1 = t1?.Select(v => new Vector2(v[0], v[1])).ToArray();
        Colors = c;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var v in builtPositions)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        BoundsCenter = builtPositions.Length == 0 ? Vector3.Zero : (min + max) * 0.5f;
        BoundsSize = builtPositions.Length == 0 ? Vector3.Zero : max - min;
    }

    // Each entry needs exactly `width` finite numbers; an optional list may be left out but must then match the vertices.
    private bool Points(ContentValidation validation, string field, float[][]? list, int width, bool required, out float[][]? points)
    {
        points = list;
        if (list is null)
        {
            if (required)
                validation.Error(field, "is missing");
            return !required;
        }

        var ok = true;
        if (list.Length != positions.Length)
        {
            validation.Error(field, field == nameof(uv0) && list.Length < positions.Length
                ? $"vertex {list.Length} has no first texture coordinates (there are {list.Length} for {positions.Length} vertices)"
                : $"has {list.Length} entries for {positions.Length} vertices");
            ok = false;
        }

        for (var i = 0; i < list.Length; i++)
        {
            if (list[i] is not { } entry || entry.Length != width || entry.Any(x => !float.IsFinite(x)))
            {
                validation.Error($"{field}[{i}]", $"expected {width} finite numbers");
                ok = false;
            }
        }

        return ok;
    }
}
