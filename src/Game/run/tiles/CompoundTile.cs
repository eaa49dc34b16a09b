using System.Runtime.CompilerServices;
using Engine.Content;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Tiles;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>
/// One paintable tile standing for a ranked list of rule tiles, the most basic last (content/tiles/compound).
/// Over a whole tile map it packs the painted cells into blocks: where a piece's rule matches and every cell
/// the piece covers is still free, the cell becomes the block's master and shows the piece; the covered
/// cells show nothing but still collide (<see cref="collisionType"/>). The map's block table is built on its
/// first tile-data request, so paint the whole room before computing it. A refresh rebuilds the table,
/// recomputes every cell and then empties the table, after which blocks are ignored.
/// </summary>
public sealed partial class CompoundTile : TileBase, IContentValidator
{
    /// <summary>
    /// Each tile map's block table. One per thread, like the rule tiles' cache; held weakly, so a map that is
    /// dropped without being destroyed (a run abandoned with its runtime) does not keep its scene alive.
    /// </summary>
    [ThreadStatic]
    private static ConditionalWeakTable<TileMap, BlockTable>? _dictionary;

    public OstrandRuleTile[] ruleTiles = [];
    public CompoundTileHierachy? hierachy;
    public int collisionType = 2;

    public OstrandRuleTile[] RuleTiles => ruleTiles;

    public CompoundTileHierachy? Hierachy
    {
        get => hierachy;
        set => hierachy = value;
    }

    private static ConditionalWeakTable<TileMap, BlockTable> Tables => _dictionary ??= new();

    /// <summary>The table a map's cells were computed with, if any.</summary>
    public static BlockTable? GetBlockTable(TileMap tileMap) => Tables.TryGetValue(tileMap, out var table) ? table : null;

    public override void GetTileData(Vector3Int position, TileMap tileMap, ref TileData tileData)
    {
        if (!Tables.TryGetValue(tileMap, out var table))
            table = CreateBlockInfo(tileMap);
        var offset = hierachy?.GetRuleOffset(this) ?? 0;
        for (var i = 0; i < ruleTiles.Length; i++)
        {
            if (Helper.CanPositionSelf(table, position, offset + i))
            {
                if (ruleTiles[i].CanApplyRule(position, tileMap))
                {
                    ruleTiles[i].GetTileData(position, tileMap, ref tileData);
                    return;
                }
            }
            else
            {
                tileData.ObjectTemplate = null;
                tileData.ColliderType = (TileColliderKind)collisionType;
            }
        }
    }

    public override bool StartUp(Vector3Int position, TileMap tileMap, SceneObject? placedObject)
    {
        base.StartUp(position, tileMap, placedObject);
        if (placedObject is not null)
            placedObject.Transform.LocalScale *= 1.5f;
        return true;
    }

    public override void RefreshTile(Vector3Int position, TileMap tileMap)
    {
        ReleaseDestroyedTileMapsFromCache();
        CreateBlockInfo(tileMap);
        base.RefreshTile(position, tileMap);
        RefreshAllTiles(tileMap);
        if (Tables.TryGetValue(tileMap, out var table))
            table.Clear();
    }

    /// <summary>Builds and keeps the map's block table: each rule tile of each compound tile, in global rank order, claims its blocks.</summary>
    public BlockTable CreateBlockInfo(TileMap tileMap)
    {
        var table = Helper.PrepDict(tileMap);
        var level = 0;
        foreach (var compound in hierachy?.compoundTiles ?? [this])
        {
            foreach (var ruleTile in compound.ruleTiles)
            {
                foreach (var cell in table.Cells)
                {
                    table.TryGetValue(cell, out var status);
                    if (level >= status.blockRank || status.hasBlockMaster)
                        continue;
                    if (!ReferenceEquals(tileMap.GetTile(cell), compound))
                        continue;
                    var rule = ruleTile.GetFirstMatchingRule(cell, tileMap);
                    if (rule is null)
                        continue;
                    if (Helper.CanBlockNeighbours(table, cell, rule, level))
                    {
                        Helper.SetAsOwnBlockMaster(table, cell, level);
                        Helper.BlockNeighbours(table, cell, rule, level);
                    }
                }

                level++;
            }
        }

        Tables.AddOrUpdate(tileMap, table);
        return table;
    }

    public void RefreshAllTiles(TileMap tileMap) => tileMap.RefreshAllTiles();

    public static void ReleaseDestroyedTileMapsFromCache()
    {
        foreach (var map in Tables.Select(entry => entry.Key).Where(m => m.IsDestroyed).ToList())
            Tables.Remove(map);
    }

    /// <summary>The first object of the last rule of the last rule tile (authoring support).</summary>
    public TileShape? GetMostBasicSceneObject() =>
        ruleTiles.LastOrDefault()?.m_TilingRules.LastOrDefault()?.m_SceneObjects.FirstOrDefault();

    public void Validate(ContentValidation validation)
    {
        if (hierachy is null)
            validation.Error(nameof(hierachy), "a compound tile is ranked by a hierarchy");
        else if (!hierachy.compoundTiles.Contains(this))
            validation.ErrorAt(this, nameof(hierachy), hierachy, nameof(CompoundTileHierachy.compoundTiles), $"the hierarchy does not list '{name}', so it would never claim a cell");
    }
}
