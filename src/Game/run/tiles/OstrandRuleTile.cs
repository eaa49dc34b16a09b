using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Content;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Tiles;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>
/// The programmable tile of the rooms (content/tiles/rules). For each cell it tests its rules in order
/// against the tiles of the neighbouring cells; the first that matches (as authored, or turned or mirrored as
/// the rule allows) gives the cell's object, collision kind and transform. Random outputs pick their object
/// and orientation by Perlin noise of the cell, so a cell always gets the same pick.
///
/// Matrices are System.Numerics (row vectors): "A then B" is <c>A * B</c>. Where the rules speak of
/// "M0 times S" (S applied first) the code writes <c>S * M0</c>.
///
/// Placing an object (<see cref="StartUp"/>) reads a 2D transform back out of the cell's matrix by one
/// explicit rule: the rotation about z comes from the image of the y axis, the y scale is that image's
/// length, and the x scale is the x axis image's length with the sign of the determinant, so a mirror shows
/// as a negative x scale (a y mirror as a half turn with an x mirror, which looks the same).
/// </summary>
public partial class OstrandRuleTile : TileBase, IContentValidator
{
    public const int RotationAngle = 90;

    /// <summary>
    /// Per tile map: the set of tiles used in it and the union of the offsets its rule tiles inspect. One per
    /// thread: rooms live on the main thread, and tests on their own threads must not share it. Held weakly,
    /// so a map dropped without being destroyed does not keep its scene alive.
    /// </summary>
    [ThreadStatic]
    private static ConditionalWeakTable<TileMap, StrongBox<(HashSet<TileBase> Tiles, HashSet<Vector3Int> Offsets)>>? m_CacheTileMapsNeighborPositions;

    [ThreadStatic]
    private static TileBase[]? m_AllocatedUsedTileArr;

    public TileBase?[] siblingTiles = [];
    public TileBase?[] friendTiles = [];
    public TileShape? m_DefaultSceneObject;
    public int m_DefaultCollisionType = 1;
    public List<OstrandTilingRule> m_TilingRules = new();

    private readonly HashSet<Vector3Int> m_NeighborPositionsHashSet = new();

    public virtual int m_RotationAngle => RotationAngle;

    public int m_RotationCount => 360 / m_RotationAngle;

    /// <summary>Every offset a rule of this tile inspects, turned and mirrored forms included.</summary>
    public HashSet<Vector3Int> neighborPositions
    {
        get
        {
            if (m_NeighborPositionsHashSet.Count == 0)
                UpdateNeighborPositions();
            return m_NeighborPositionsHashSet;
        }
    }

    private static ConditionalWeakTable<TileMap, StrongBox<(HashSet<TileBase> Tiles, HashSet<Vector3Int> Offsets)>> Cache =>
        m_CacheTileMapsNeighborPositions ??= new();

    public override void GetTileData(Vector3Int position, TileMap tileMap, ref TileData tileData)
    {
        tileData.ObjectTemplate = m_DefaultSceneObject?.Template;
        tileData.ColliderType = (TileColliderKind)m_DefaultCollisionType;
        tileData.Flags = TileFlags.LockTransform;
        tileData.Transform = Matrix4x4.Identity;
        foreach (var rule in m_TilingRules)
        {
            var transform = Matrix4x4.Identity;
            if (!RuleMatches(rule, position, tileMap, ref transform))
                continue;
            switch (rule.m_OutputSceneObject)
            {
                case OstrandTilingRuleOutput.OutputSceneObject.Single:
                    tileData.ObjectTemplate = rule.m_SceneObjects[0]?.Template;
                    break;
                case OstrandTilingRuleOutput.OutputSceneObject.Random:
                    var count = rule.m_SceneObjects.Length;
                    var index = Math.Clamp((int)MathF.Floor(GetPerlinValue(position, rule.m_PerlinScale, 100000f) * count), 0, count - 1);
                    tileData.ObjectTemplate = rule.m_SceneObjects[index]?.Template;
                    if (rule.m_RandomTransform != OstrandTilingRuleOutput.Transform.Fixed)
                        transform = ApplyRandomTransform(rule.m_RandomTransform, transform, rule.m_PerlinScale, position);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(rule.m_OutputSceneObject), rule.m_OutputSceneObject, "Unknown output mode.");
            }

            tileData.Transform = transform;
            tileData.ColliderType = (TileColliderKind)rule.m_CollisionType;
            return;
        }
    }

    public override bool StartUp(Vector3Int position, TileMap tileMap, SceneObject? placedObject)
    {
        if (placedObject is null)
            return true;
        var m = tileMap.OrientationMatrix;
        foreach (var rule in m_TilingRules)
        {
            var transform = Matrix4x4.Identity;
            if (RuleMatches(rule, position, tileMap, ref transform))
            {
                m = transform * tileMap.OrientationMatrix;
                break;
            }
        }

        var (rotation, scale) = Decompose2D(m);
        var anchor = tileMap.TileAnchor;
        var t = placedObject.Transform;
        t.LocalPosition = m.Translation + tileMap.CellToLocalInterpolated(new Vector3(position.X + anchor.X, position.Y + anchor.Y, position.Z + anchor.Z));
        t.LocalRotation = rotation;
        t.LocalScale = scale;
        return true;
    }

    public override void RefreshTile(Vector3Int position, TileMap tileMap)
    {
        base.RefreshTile(position, tileMap);
        ReleaseDestroyedTileMapCacheData();
        if (IsTileMapUsedTilesChange(tileMap))
            CachingTileMapNeighborPositions(tileMap);
        foreach (var offset in Cache.TryGetValue(tileMap, out var cached) ? cached.Value.Offsets : [])
        {
            var q = GetOffsetPositionReverse(position, offset);
            if (tileMap.GetTile(q) is OstrandRuleTile other && other.neighborPositions.Contains(offset))
                tileMap.MarkForRefresh(q);
        }
    }

    public bool CanApplyRule(Vector3Int position, TileMap tileMap) => GetFirstMatchingRule(position, tileMap) is not null;

    public OstrandTilingRule? GetFirstMatchingRule(Vector3Int position, TileMap tileMap)
    {
        foreach (var rule in m_TilingRules)
        {
            var transform = Matrix4x4.Identity;
            if (RuleMatches(rule, position, tileMap, ref transform))
                return rule;
        }

        return null;
    }

    /// <summary>Tries the rule as authored, then turned or mirrored as it allows; the transform of the first success.</summary>
    public virtual bool RuleMatches(OstrandTilingRule rule, Vector3Int position, TileMap tileMap, ref Matrix4x4 transform)
    {
        if (RuleMatches(rule, position, tileMap, 0))
        {
            transform = Matrix4x4.Identity;
            return true;
        }

        switch (rule.m_RuleTransform)
        {
            case OstrandTilingRuleOutput.Transform.Rotated:
                for (var angle = m_RotationAngle; angle < 360; angle += m_RotationAngle)
                {
                    if (RuleMatches(rule, position, tileMap, angle))
                    {
                        transform = RotationZ(-angle);
                        return true;
                    }
                }

                break;
            case OstrandTilingRuleOutput.Transform.MirrorXY:
                if (Mirrored(true, true, -1f, -1f, ref transform) || Mirrored(true, false, -1f, 1f, ref transform) || Mirrored(false, true, 1f, -1f, ref transform))
                    return true;
                break;
            case OstrandTilingRuleOutput.Transform.MirrorX:
                if (Mirrored(true, false, -1f, 1f, ref transform))
                    return true;
                break;
            case OstrandTilingRuleOutput.Transform.MirrorY:
                if (Mirrored(false, true, 1f, -1f, ref transform))
                    return true;
                break;
        }

        return false;

        bool Mirrored(bool x, bool y, float sx, float sy, ref Matrix4x4 result)
        {
            if (!RuleMatches(rule, position, tileMap, x, y))
                return false;
            result = Matrix4x4.CreateScale(sx, sy, 1f);
            return true;
        }
    }

    public bool RuleMatches(OstrandTilingRule rule, Vector3Int position, TileMap tileMap, int angle)
    {
        var n = Math.Min(rule.m_Neighbors.Count, rule.m_NeighborPositions.Count);
        for (var i = 0; i < n; i++)
        {
            var offset = GetRotatedPosition(rule.m_NeighborPositions[i], angle);
            if (!RuleMatch(rule.m_Neighbors[i], tileMap.GetTile(GetOffsetPosition(position, offset))))
                return false;
        }

        return true;
    }

    public bool RuleMatches(OstrandTilingRule rule, Vector3Int position, TileMap tileMap, bool mirrorX, bool mirrorY)
    {
        var n = Math.Min(rule.m_Neighbors.Count, rule.m_NeighborPositions.Count);
        for (var i = 0; i < n; i++)
        {
            var offset = GetMirroredPosition(rule.m_NeighborPositions[i], mirrorX, mirrorY);
            if (!RuleMatch(rule.m_Neighbors[i], tileMap.GetTile(GetOffsetPosition(position, offset))))
                return false;
        }

        return true;
    }

    /// <summary>One neighbour code against the tile in the inspected cell (null for an empty cell).</summary>
    public virtual bool RuleMatch(int neighbor, TileBase? other) => neighbor switch
    {
        OstrandTilingRuleOutput.Neighbor.This => ReferenceEquals(other, this),
        OstrandTilingRuleOutput.Neighbor.NotThis => !ReferenceEquals(other, this),
        OstrandTilingRuleOutput.Neighbor.Sibling => Contains(siblingTiles, other),
        OstrandTilingRuleOutput.Neighbor.NotSibling => !Contains(siblingTiles, other),
        OstrandTilingRuleOutput.Neighbor.Friend => Contains(friendTiles, other),
        OstrandTilingRuleOutput.Neighbor.NotFriend => !Contains(friendTiles, other),
        _ => true,
    };

    /// <summary>The random orientation of a cell, by noise with offset 200000; a turn replaces <paramref name="m0"/>.</summary>
    public virtual Matrix4x4 ApplyRandomTransform(OstrandTilingRuleOutput.Transform type, Matrix4x4 m0, float perlinScale, Vector3Int position)
    {
        var p = GetPerlinValue(position, perlinScale, 200000f);
        var s2 = p < 0.5f ? 1f : -1f;
        switch (type)
        {
            case OstrandTilingRuleOutput.Transform.MirrorXY:
                var s1 = MathF.Abs(p - 0.5f) > 0.25f ? 1f : -1f;
                return Matrix4x4.CreateScale(s1, s2, 1f) * m0;
            case OstrandTilingRuleOutput.Transform.MirrorX:
                return Matrix4x4.CreateScale(s2, 1f, 1f) * m0;
            case OstrandTilingRuleOutput.Transform.MirrorY:
                return Matrix4x4.CreateScale(1f, s2, 1f) * m0;
            case OstrandTilingRuleOutput.Transform.Rotated:
                var k = Math.Clamp((int)MathF.Floor(p * m_RotationCount), 0, m_RotationCount - 1);
                return RotationZ(-k * m_RotationAngle);
            default:
                return m0;
        }
    }

    /// <summary>Perlin noise of the cell in [0, 1]: noise((x + offset)·scale, (y + offset)·scale); z is ignored.</summary>
    public static float GetPerlinValue(Vector3Int position, float scale, float offset) =>
        PerlinNoise.Noise((position.X + offset) * scale, (position.Y + offset) * scale);

    /// <summary>
    /// 90 gives (y, −x, 0), 180 (−x, −y, 0), 270 (−y, x, 0): a quarter turn drops z. Any other angle (0 included)
    /// leaves the offset as it is, z kept.
    /// </summary>
    public virtual Vector3Int GetRotatedPosition(Vector3Int position, int rotation) => rotation switch
    {
        90 => new Vector3Int(position.Y, -position.X, 0),
        180 => new Vector3Int(-position.X, -position.Y, 0),
        270 => new Vector3Int(-position.Y, position.X, 0),
        _ => position,
    };

    public virtual Vector3Int GetMirroredPosition(Vector3Int position, bool mirrorX, bool mirrorY) =>
        new(mirrorX ? -position.X : position.X, mirrorY ? -position.Y : position.Y, position.Z);

    public virtual Vector3Int GetOffsetPosition(Vector3Int position, Vector3Int offset) => position + offset;

    public virtual Vector3Int GetOffsetPositionReverse(Vector3Int position, Vector3Int offset) => position - offset;

    /// <summary>Rebuilds this tile's offset set; clears the whole tile-map cache, since its unions may change.</summary>
    public void UpdateNeighborPositions()
    {
        Cache.Clear();
        m_NeighborPositionsHashSet.Clear();
        foreach (var rule in m_TilingRules)
        {
            foreach (var offset in rule.GetNeighbors().Keys)
            {
                m_NeighborPositionsHashSet.Add(offset);
                switch (rule.m_RuleTransform)
                {
                    case OstrandTilingRuleOutput.Transform.Rotated:
                        for (var angle = m_RotationAngle; angle < 360; angle += m_RotationAngle)
                            m_NeighborPositionsHashSet.Add(GetRotatedPosition(offset, angle));
                        break;
                    case OstrandTilingRuleOutput.Transform.MirrorXY:
                        m_NeighborPositionsHashSet.Add(GetMirroredPosition(offset, true, true));
                        m_NeighborPositionsHashSet.Add(GetMirroredPosition(offset, true, false));
                        m_NeighborPositionsHashSet.Add(GetMirroredPosition(offset, false, true));
                        break;
                    case OstrandTilingRuleOutput.Transform.MirrorX:
                        m_NeighborPositionsHashSet.Add(GetMirroredPosition(offset, true, false));
                        break;
                    case OstrandTilingRuleOutput.Transform.MirrorY:
                        m_NeighborPositionsHashSet.Add(GetMirroredPosition(offset, false, true));
                        break;
                }
            }
        }
    }

    /// <summary>Whether the tile map's set of used tiles differs from the one cached for it (true when none is cached).</summary>
    public static bool IsTileMapUsedTilesChange(TileMap tileMap)
    {
        if (!Cache.TryGetValue(tileMap, out var box))
            return true;
        var cached = box.Value;
        var count = tileMap.GetUsedTilesCount();
        if (count != cached.Tiles.Count)
            return true;
        var used = UsedTiles(tileMap, count);
        for (var i = 0; i < count; i++)
        {
            if (!cached.Tiles.Contains(used[i]))
                return true;
        }

        return false;
    }

    public static void CachingTileMapNeighborPositions(TileMap tileMap)
    {
        var count = tileMap.GetUsedTilesCount();
        var used = UsedTiles(tileMap, count);
        var tiles = new HashSet<TileBase>(ReferenceEqualityComparer.Instance);
        var offsets = new HashSet<Vector3Int>();
        for (var i = 0; i < count; i++)
        {
            tiles.Add(used[i]);
            if (used[i] is OstrandRuleTile rule)
                offsets.UnionWith(rule.neighborPositions);
        }

        Cache.AddOrUpdate(tileMap, new StrongBox<(HashSet<TileBase> Tiles, HashSet<Vector3Int> Offsets)>((tiles, offsets)));
    }

    /// <summary>Drops the entries of tile maps that no longer exist.</summary>
    public static void ReleaseDestroyedTileMapCacheData()
    {
        var cache = Cache;
        foreach (var map in cache.Select(entry => entry.Key).Where(m => m.IsDestroyed).ToList())
            cache.Remove(map);
    }

    public virtual void Validate(ContentValidation validation)
    {
        for (var i = 0; i < m_TilingRules.Count; i++)
        {
            var rule = m_TilingRules[i];
            if (rule.m_OutputSceneObject == OstrandTilingRuleOutput.OutputSceneObject.Single && rule.m_SceneObjects.Length == 0)
                validation.Error($"m_TilingRules[{i}].m_SceneObjects", "a single output needs an object slot");
            if (rule.m_OutputSceneObject == OstrandTilingRuleOutput.OutputSceneObject.Random && rule.m_SceneObjects.Length == 0)
                validation.Error($"m_TilingRules[{i}].m_SceneObjects", "a random output needs objects to choose from");
            if (rule.m_NeighborPositions.Distinct().Count() != rule.m_NeighborPositions.Count)
                validation.Error($"m_TilingRules[{i}].m_NeighborPositions", "an offset is listed twice");
            if (rule.m_BlockedNeighborPositions.Distinct().Count() != rule.m_BlockedNeighborPositions.Count)
                validation.Error($"m_TilingRules[{i}].m_BlockedNeighborPositions", "an offset is listed twice");
            if (rule.m_BlockedNeighborPositions.Count < rule.m_BlockedNeighbours.Count)
                validation.Error($"m_TilingRules[{i}].m_BlockedNeighborPositions", "lists fewer offsets than m_BlockedNeighbours has codes");
        }
    }

    private static TileBase[] UsedTiles(TileMap tileMap, int count)
    {
        if (m_AllocatedUsedTileArr is null || m_AllocatedUsedTileArr.Length < count)
            m_AllocatedUsedTileArr = new TileBase[count];
        tileMap.GetUsedTilesNonAlloc(m_AllocatedUsedTileArr);
        return m_AllocatedUsedTileArr;
    }

    private static bool Contains(TileBase?[] list, TileBase? tile)
    {
        foreach (var t in list)
        {
            if (ReferenceEquals(t, tile))
                return true;
        }

        return false;
    }

    private static Matrix4x4 RotationZ(float degrees) => Matrix4x4.CreateRotationZ(degrees * MathF.PI / 180f);

    /// <summary>The 2D rotation and scale of a cell matrix, by the rule in the class summary.</summary>
    public static (Quaternion Rotation, Vector3 Scale) Decompose2D(Matrix4x4 m)
    {
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        var det = (ax.X * ay.Y) - (ax.Y * ay.X);
        var angle = MathF.Atan2(-ay.X, ay.Y);
        var sx = ax.Length() * (det < 0f ? -1f : 1f);
        return (Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle), new Vector3(sx, ay.Length(), 1f));
    }
}
