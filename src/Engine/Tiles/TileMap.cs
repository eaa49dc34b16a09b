using System.Numerics;
using Engine.Mathematics;
using Engine.Runtime;

namespace Engine.Tiles;

/// <summary>
/// Tiles painted into the cells of a <see cref="Grid"/> (on this object or a parent; cells share the grid's
/// size, in this object's local space).
///
/// Painting is lazy: <see cref="SetTile"/> only stores the tile and marks the cell. A cell is computed (its
/// tile asked for <see cref="TileData"/>, its object placed, then the tile's start-up called) by
/// <see cref="RefreshTile"/>, <see cref="RefreshMarkedTiles"/> or <see cref="RefreshAllTiles"/>, all at once.
/// Paint a whole room, then refresh all: tiles that look at their neighbours see the finished room.
/// A query of a cell's data before then asks the tile for the data alone and keeps it.
///
/// Each cell holds at most one placed object, a child of this object, kept while the cell's template stays
/// the same and replaced when it changes. Cell look-ups allocate nothing.
/// </summary>
public sealed class TileMap : Component
{
    private readonly Dictionary<Vector3Int, TileCell> cells = new();
    private readonly List<Vector3Int> marked = new();
    private readonly List<Vector3Int> walk = new();
    private readonly Dictionary<TileBase, int> tileUse = new(ReferenceEqualityComparer.Instance);
    private readonly List<TileBase> usedTiles = new();
    private Grid? grid;
    private BoundsInt bounds;
    private bool boundsDirty;
    private bool walking;

    /// <summary>The grid whose cell size this map uses; found on this object or a parent when not set.</summary>
    public Grid Grid
    {
        get => grid ??= SceneObject.GetComponentInParent<Grid>(includeInactive: true)
            ?? throw new InvalidOperationException($"Tile map \"{Name}\" has no grid on its object or a parent.");
        set => grid = value;
    }

    /// <summary>Applied before each cell's own transform when tiles orient their placed objects.</summary>
    public Matrix4x4 OrientationMatrix { get; set; } = Matrix4x4.Identity;

    /// <summary>Where in its cell (cell units) a placed object starts: the centre by default.</summary>
    public Vector3 TileAnchor { get; set; } = new(0.5f, 0.5f, 0f);

    /// <summary>
    /// How cell objects are made (template, parent); by default <see cref="Runtime.Instantiate"/>. Set it to
    /// let a container inject the copies.
    /// </summary>
    public Func<Template, Transform, SceneObject>? Instantiator { get; set; }

    /// <summary>Raised after each refresh that computed cells (the per-cell colliders rebuild here).</summary>
    public event Action<TileMap>? Refreshed;

    /// <summary>Number of painted cells.</summary>
    public int TileCount => cells.Count;

    /// <summary>
    /// Moves on whenever a cell's tile, placed object or transform may have changed, so a reader that kept
    /// what it looked up knows it still holds while this stays. A placed object destroyed from outside does
    /// not move it: check the object.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>The smallest box holding every painted cell (empty when none is painted).</summary>
    public BoundsInt CellBounds
    {
        get
        {
            if (boundsDirty)
                bounds = ComputeBounds();
            boundsDirty = false;
            return bounds;
        }
    }

    /// <summary>The distinct tiles painted, in the order each was first painted.</summary>
    public IReadOnlyList<TileBase> UsedTiles => usedTiles;

    public int GetUsedTilesCount() => usedTiles.Count;

    /// <summary>Copies the distinct used tiles into <paramref name="into"/>; returns how many were written.</summary>
    public int GetUsedTilesNonAlloc(TileBase[] into)
    {
        var n = Math.Min(into.Length, usedTiles.Count);
        for (var i = 0; i < n; i++)
            into[i] = usedTiles[i];
        return n;
    }

    public bool HasTile(Vector3Int cell) => cells.ContainsKey(cell);

    public TileBase? GetTile(Vector3Int cell) => cells.TryGetValue(cell, out var c) ? c.Tile : null;

    public T? GetTile<T>(Vector3Int cell)
        where T : TileBase => GetTile(cell) as T;

    /// <summary>Paints (or with null, erases) a cell. The cell is marked, not computed; an erased cell's object is destroyed.</summary>
    public void SetTile(Vector3Int cell, TileBase? tile)
    {
        if (cells.TryGetValue(cell, out var existing))
        {
            if (ReferenceEquals(existing.Tile, tile))
                return;
            Version++;
            Release(existing.Tile);
            if (tile is null)
            {
                cells.Remove(cell);
                if (existing.Placed is not null)
                    Runtime.Destroy(existing.Placed);
                boundsDirty = true;
                return;
            }

            existing.Tile = tile;
            existing.DataValid = false;
            Use(tile);
            Mark(cell, existing);
            return;
        }

        if (tile is null)
            return;
        Version++;
        var fresh = new TileCell(tile);
        cells.Add(cell, fresh);
        Use(tile);
        Mark(cell, fresh);
        boundsDirty = true;
    }

    /// <summary>Erases every cell and destroys the placed objects.</summary>
    public void ClearAllTiles()
    {
        foreach (var c in cells.Values)
        {
            if (c.Placed is not null)
                Runtime.Destroy(c.Placed);
        }

        Version++;
        cells.Clear();
        tileUse.Clear();
        usedTiles.Clear();
        marked.Clear();
        boundsDirty = true;
        Refreshed?.Invoke(this);
    }

    /// <summary>Adds a painted cell to those to compute at the next refresh; an empty cell is ignored.</summary>
    public void MarkForRefresh(Vector3Int cell)
    {
        if (cells.TryGetValue(cell, out var c))
            Mark(cell, c);
    }

    /// <summary>Lets the cell's tile mark what depends on the cell, then computes every marked cell.</summary>
    public void RefreshTile(Vector3Int cell)
    {
        if (cells.TryGetValue(cell, out var c))
            c.Tile.RefreshTile(cell, this);
        RefreshMarkedTiles();
    }

    /// <summary>Computes every marked cell, in marking order (cells marked meanwhile included).</summary>
    public void RefreshMarkedTiles()
    {
        if (marked.Count == 0)
            return;
        for (var i = 0; i < marked.Count; i++)
        {
            if (cells.TryGetValue(marked[i], out var c) && c.Marked)
                Compute(marked[i], c);
        }

        marked.Clear();
        Refreshed?.Invoke(this);
    }

    /// <summary>Computes every painted cell at once, walking z, then y, then x; clears all marks.</summary>
    public void RefreshAllTiles()
    {
        // A tile that refreshes the whole map from inside a refresh gets its own walk.
        var walk = walking ? new List<Vector3Int>() : this.walk;
        walk.Clear();
        foreach (var key in cells.Keys)
            walk.Add(key);
        walk.Sort(CompareCells);
        marked.Clear();
        foreach (var c in cells.Values)
        {
            c.Marked = false;
            c.DataValid = false;
        }

        var wasWalking = walking;
        walking = true;
        try
        {
            for (var i = 0; i < walk.Count; i++)
            {
                if (cells.TryGetValue(walk[i], out var c))
                    Compute(walk[i], c);
            }
        }
        finally
        {
            walking = wasWalking;
        }

        // Cells a start-up marked while the walk ran are already computed.
        for (var i = 0; i < marked.Count; i++)
        {
            if (cells.TryGetValue(marked[i], out var c))
                c.Marked = false;
        }

        marked.Clear();
        Refreshed?.Invoke(this);
    }

    /// <summary>The cell's data as last computed (asking the tile now if it never was); default data for an empty cell.</summary>
    public TileData GetTileData(Vector3Int cell)
    {
        if (!cells.TryGetValue(cell, out var c))
            return new TileData();
        EnsureData(cell, c);
        return c.Data;
    }

    /// <summary>The template the cell places (or would place), or null.</summary>
    public Template? GetObjectTemplate(Vector3Int cell)
    {
        if (!cells.TryGetValue(cell, out var c))
            return null;
        EnsureData(cell, c);
        return c.Data.ObjectTemplate;
    }

    public TileColliderKind GetColliderType(Vector3Int cell)
    {
        if (!cells.TryGetValue(cell, out var c))
            return TileColliderKind.None;
        EnsureData(cell, c);
        return c.Data.ColliderType;
    }

    /// <summary>The object placed for the cell by the last refresh, or null.</summary>
    public SceneObject? GetPlacedObject(Vector3Int cell) =>
        cells.TryGetValue(cell, out var c) && c.Placed is { IsDestroyed: false } placed ? placed : null;

    /// <summary>The object placed at the cell and the cell's transform, found with one lookup (drawing a room reads both per cell).</summary>
    public bool TryGetPlacedObject(Vector3Int cell, out SceneObject placed, out Matrix4x4 matrix)
    {
        if (cells.TryGetValue(cell, out var c) && c.Placed is { IsDestroyed: false } p)
        {
            placed = p;
            matrix = c.Matrix;
            return true;
        }

        placed = null!;
        matrix = Matrix4x4.Identity;
        return false;
    }

    /// <summary>The cell's own transform (the tile's when it locks the transform).</summary>
    public Matrix4x4 GetTransformMatrix(Vector3Int cell) => cells.TryGetValue(cell, out var c) ? c.Matrix : Matrix4x4.Identity;

    public void SetTransformMatrix(Vector3Int cell, Matrix4x4 matrix)
    {
        if (cells.TryGetValue(cell, out var c))
        {
            c.Matrix = matrix;
            Version++;
        }
    }

    /// <summary>Calls <paramref name="visit"/> for each painted cell, in no fixed order. Do not paint from it.</summary>
    public void ForEachCell<TState>(ref TState state, TileCellVisitor<TState> visit)
    {
        foreach (var pair in cells)
            visit(ref state, pair.Key, pair.Value.Tile);
    }

    public Vector3 CellToLocal(Vector3Int cell) => Grid.CellToLocal(cell);

    public Vector3 CellToLocalInterpolated(Vector3 cellPosition) => Grid.CellToLocalInterpolated(cellPosition);

    public Vector3 CellToWorld(Vector3Int cell) => Transform.TransformPoint(Grid.CellToLocal(cell));

    public Vector3Int WorldToCell(Vector3 world) => Grid.LocalToCell(Transform.InverseTransformPoint(world));

    public Vector3Int LocalToCell(Vector3 local) => Grid.LocalToCell(local);

    public Vector3 GetCellCenterLocal(Vector3Int cell) => Grid.GetCellCenterLocal(cell);

    public Vector3 GetCellCenterWorld(Vector3Int cell) => Transform.TransformPoint(Grid.GetCellCenterLocal(cell));

    private void EnsureData(Vector3Int cell, TileCell c)
    {
        if (c.DataValid)
            return;
        var data = new TileData();
        c.Tile.GetTileData(cell, this, ref data);
        c.Data = data;
        c.DataValid = true;
    }

    private void Compute(Vector3Int cell, TileCell c)
    {
        Version++;
        c.Marked = false;
        c.DataValid = false;
        EnsureData(cell, c);
        if ((c.Data.Flags & TileFlags.LockTransform) != 0)
            c.Matrix = c.Data.Transform;
        Place(cell, c);
        c.Tile.StartUp(cell, this, GetPlacedObject(cell));
    }

    private void Place(Vector3Int cell, TileCell c)
    {
        var template = c.Data.ObjectTemplate;
        if (c.Placed is not null && (c.Placed.IsDestroyed || !ReferenceEquals(c.PlacedTemplate, template)))
        {
            if (!c.Placed.IsDestroyed)
                Runtime.Destroy(c.Placed);
            c.Placed = null;
            c.PlacedTemplate = null;
        }

        if (template is null)
            return;
        if (c.Placed is null)
        {
            c.Placed = Instantiator is null ? Runtime.Instantiate(template, Transform) : Instantiator(template, Transform);
            c.PlacedTemplate = template;
        }

        var t = c.Placed.Transform;
        t.LocalPosition = Grid.CellToLocalInterpolated(new Vector3(cell.X, cell.Y, cell.Z) + TileAnchor);
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    private void Mark(Vector3Int cell, TileCell c)
    {
        if (c.Marked)
            return;
        c.Marked = true;
        marked.Add(cell);
    }

    private void Use(TileBase tile)
    {
        if (tileUse.TryGetValue(tile, out var n))
        {
            tileUse[tile] = n + 1;
            return;
        }

        tileUse.Add(tile, 1);
        usedTiles.Add(tile);
    }

    private void Release(TileBase tile)
    {
        var n = tileUse[tile] - 1;
        if (n > 0)
        {
            tileUse[tile] = n;
            return;
        }

        tileUse.Remove(tile);
        usedTiles.Remove(tile);
    }

    private BoundsInt ComputeBounds()
    {
        if (cells.Count == 0)
            return default;
        int minX = int.MaxValue, minY = int.MaxValue, minZ = int.MaxValue;
        int maxX = int.MinValue, maxY = int.MinValue, maxZ = int.MinValue;
        foreach (var p in cells.Keys)
        {
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            minZ = Math.Min(minZ, p.Z);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
            maxZ = Math.Max(maxZ, p.Z);
        }

        return new BoundsInt(new Vector3Int(minX, minY, minZ), new Vector3Int(maxX - minX + 1, maxY - minY + 1, maxZ - minZ + 1));
    }

    private static int CompareCells(Vector3Int a, Vector3Int b)
    {
        if (a.Z != b.Z)
            return a.Z.CompareTo(b.Z);
        return a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X);
    }
}
