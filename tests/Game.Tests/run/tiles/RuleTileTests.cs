/*
 * Checks the rule tile from its smallest parts up to the placed object: the test of one neighbour,
 * the turning of offsets, the match of a whole rule with its transform, the choice among rules,
 * and the refresh of a map. The lower tests call the tile's methods directly; the others paint a
 * map through the fixture, refresh it and read the output name, collider or transform.
 * AssertMatrix compares transforms with a tolerance, because turned matrices carry rounding
 * errors.
 */
using System.Numerics;
using _Wickerby.Scripts.LevelEditor;
using Engine.Mathematics;
using Engine.Tiles;
using static _Wickerby.Scripts.LevelEditor.OstrandRuleTile.OstrandTilingRuleOutput;

namespace Game.Tests.run.tiles;

public class RuleTileTests
{
    private static readonly TileShape Out = TileFixture.Shape("out");

    /// <summary>
    /// The cases pair each positive code with its negation: an empty cell fails the positive ones
    /// and passes the negative ones. The groups do not include one another, so a sibling is not
    /// This and a friend is not a Sibling. The plain numbers 0 and 7 set no condition and accept
    /// whatever their cases put in the cell.
    /// </summary>
    [Theory]
    [InlineData(Neighbor.This, "empty", false)]
    [InlineData(Neighbor.This, "this", true)]
    [InlineData(Neighbor.This, "sibling", false)]
    [InlineData(Neighbor.NotThis, "empty", true)]
    [InlineData(Neighbor.NotThis, "this", false)]
    [InlineData(Neighbor.Sibling, "empty", false)]
    [InlineData(Neighbor.Sibling, "sibling", true)]
    [InlineData(Neighbor.Sibling, "friend", false)]
    [InlineData(Neighbor.NotSibling, "empty", true)]
    [InlineData(Neighbor.NotSibling, "sibling", false)]
    [InlineData(Neighbor.Friend, "friend", true)]
    [InlineData(Neighbor.Friend, "other", false)]
    [InlineData(Neighbor.NotFriend, "friend", false)]
    [InlineData(Neighbor.NotFriend, "empty", true)]
    [InlineData(0, "empty", true)]
    [InlineData(0, "other", true)]
    [InlineData(7, "this", true)]
    public void Each_neighbour_code_tests_the_inspected_cell(int code, string inCell, bool matches)
    {
        var sibling = new Tile();
        var friend = new Tile();
        var tile = new OstrandRuleTile { siblingTiles = [sibling], friendTiles = [friend] };
        TileBase? other = inCell switch
        {
            "this" => tile,
            "sibling" => sibling,
            "friend" => friend,
            "other" => new Tile(),
            _ => null,
        };
        Assert.Equal(matches, tile.RuleMatch(code, other));
    }

    [Fact]
    public void An_empty_entry_in_the_sibling_list_makes_an_empty_cell_a_sibling()
    {
        // Null is looked up in the list like a tile, so a null entry makes an empty cell, or the
        // edge of the painted area, count as a sibling.
        var tile = new OstrandRuleTile { siblingTiles = [null] };
        Assert.True(tile.RuleMatch(Neighbor.Sibling, null));
        Assert.False(tile.RuleMatch(Neighbor.NotSibling, null));
    }

    /// <summary>
    /// Positive angles turn clockwise: (x, y) becomes (y, -x) at 90, so (1, 2) becomes (2, -1). An
    /// angle that is not handled, such as 45, returns the offset untouched with its z.
    /// </summary>
    [Theory]
    [InlineData(90, 2, -1, 0)]
    [InlineData(180, -1, -2, 0)]
    [InlineData(270, -2, 1, 0)]
    [InlineData(45, 1, 2, 3)]
    [InlineData(0, 1, 2, 3)]
    public void Offsets_turn_in_steps_of_ninety_degrees_only_and_a_turn_drops_z(int angle, int x, int y, int z)
    {
        var turned = new OstrandRuleTile().GetRotatedPosition(new Vector3Int(1, 2, 3), angle);
        Assert.Equal(new Vector3Int(x, y, z), turned);
    }

    // The rule looks for a sibling above; each case puts the only sibling on one side of (1, 1).
    [Theory]
    [InlineData(Transform.Rotated, 1, 2, 0f, 1f, 1f)]
    [InlineData(Transform.Rotated, 2, 1, -90f, 1f, 1f)]
    [InlineData(Transform.Rotated, 1, 0, -180f, 1f, 1f)]
    [InlineData(Transform.Rotated, 0, 1, -270f, 1f, 1f)]
    [InlineData(Transform.MirrorY, 1, 0, 0f, 1f, -1f)]
    [InlineData(Transform.Fixed, 2, 1, float.NaN, 0f, 0f)]
    public void A_rule_is_tried_as_authored_then_turned_or_mirrored_in_order(Transform allowed, int x, int y, float degrees, float sx, float sy)
    {
        var f = new TileFixture();
        var sibling = new Tile();
        var tile = new OstrandRuleTile { siblingTiles = [sibling] };
        var rule = TileFixture.Rule(Out, (0, 1, Neighbor.Sibling));
        rule.m_RuleTransform = allowed;
        tile.m_TilingRules.Add(rule);
        f.Map.SetTile(new Vector3Int(1, 1), tile);
        // For the second case the sibling is at (2, 1), to the right. The authored offset (0, 1)
        // finds nothing, the clockwise quarter turn gives (1, 0) and matches, and the transform is
        // a rotation of -90 degrees, as positive Z rotation is counter-clockwise.
        f.Map.SetTile(new Vector3Int(x, y), sibling);

        var transform = Matrix4x4.Identity;
        var matched = tile.RuleMatches(rule, new Vector3Int(1, 1), f.Map, ref transform);
        // NaN in the case data stands for no match: a Fixed rule is tried only as authored, so a
        // sibling to the right does not satisfy it.
        Assert.Equal(!float.IsNaN(degrees), matched);
        if (!matched)
            return;
        // Unit scales mark the cases that expect a rotation, and zero degrees gives the identity
        // for a rule that matched as authored.
        var expected = sx == 1f && sy == 1f
            ? Matrix4x4.CreateRotationZ(degrees * MathF.PI / 180f)
            : Matrix4x4.CreateScale(sx, sy, 1f);
        AssertMatrix(expected, transform);
    }

    [Fact]
    public void A_mirror_xy_rule_that_matches_in_x_alone_and_in_both_axes_takes_both_axes()
    {
        var f = new TileFixture();
        var sibling = new Tile();
        var tile = new OstrandRuleTile { siblingTiles = [sibling] };
        // Up-left is a sibling: mirrored in x it is up-right, in both axes down-right.
        var rule = TileFixture.Rule(Out, (-1, 1, Neighbor.Sibling));
        rule.m_RuleTransform = Transform.MirrorXY;
        f.Map.SetTile(new Vector3Int(1, 1), tile);
        f.Map.SetTile(new Vector3Int(2, 2), sibling);
        // As authored the rule looks at (0, 2), which is empty. Mirrored in x it finds (2, 2) and
        // mirrored in both axes (2, 0), so both forms match and the expected scale shows which one
        // is preferred.
        f.Map.SetTile(new Vector3Int(2, 0), sibling);
        var transform = Matrix4x4.Identity;
        Assert.True(tile.RuleMatches(rule, new Vector3Int(1, 1), f.Map, ref transform));
        AssertMatrix(Matrix4x4.CreateScale(-1f, -1f, 1f), transform);
    }

    [Fact]
    public void A_tile_without_rules_gives_its_default_object_collision_and_the_identity()
    {
        var f = new TileFixture();
        // Collision types are stored as numbers: 2 comes out as Grid here, and 1 as Sprite in the
        // test of the first matching rule.
        var tile = new OstrandRuleTile { m_DefaultSceneObject = Out, m_DefaultCollisionType = 2 };
        f.Map.SetTile(new Vector3Int(4, 4), tile);
        var data = f.Map.GetTileData(new Vector3Int(4, 4));
        Assert.Same(Out.Template, data.ObjectTemplate);
        Assert.Equal(TileColliderKind.Grid, data.ColliderType);
        Assert.Equal(Matrix4x4.Identity, data.Transform);
    }

    [Fact]
    public void Only_the_pairs_up_to_the_shorter_list_are_tested()
    {
        var f = new TileFixture();
        var tile = new OstrandRuleTile();
        // Four conditions are set against the default eight positions, so the last four positions
        // have no partner.
        var rule = new OstrandRuleTile.OstrandTilingRule { m_SceneObjects = [Out], m_Neighbors = [Neighbor.NotThis, Neighbor.NotThis, Neighbor.NotThis, Neighbor.NotThis] };
        tile.m_TilingRules.Add(rule);
        // The first four of the default eight are the row above and the left; the right and the row below hold
        // this tile, which NotThis would refuse, but they are not tested.
        f.Paint(new Dictionary<char, TileBase> { ['t'] = tile }, "...", ".tt", "ttt");
        Assert.Equal(8, rule.m_NeighborPositions.Count);
        Assert.Equal("out", f.OutputName(1, 1));
        // (1, 2) is directly above the inspected cell and among the four tested positions, so
        // NotThis now refuses it. The tile has no default object, hence no output.
        f.Map.SetTile(new Vector3Int(1, 2), tile);
        f.Map.RefreshAllTiles();
        Assert.Null(f.OutputName(1, 1));
    }

    [Fact]
    public void A_random_output_picks_by_the_cell_alone_and_a_random_turn_replaces_the_matching_transform()
    {
        var f = new TileFixture();
        var shapes = new[] { TileFixture.Shape("a"), TileFixture.Shape("b"), TileFixture.Shape("c") };
        var tile = new OstrandRuleTile();
        var rule = new OstrandRuleTile.OstrandTilingRule
        {
            m_SceneObjects = shapes,
            m_OutputSceneObject = OutputSceneObject.Random,
            m_RandomTransform = Transform.Rotated,
            m_PerlinScale = 0.37f,
            m_Neighbors = [],
        };
        tile.m_TilingRules.Add(rule);
        var picks = new HashSet<string>();
        for (var x = 0; x < 12; x++)
        {
            for (var y = 0; y < 4; y++)
            {
                // Each cell is painted on two levels, to show below that z has no part in the
                // pick.
                foreach (var z in new[] { 0, 3 })
                    f.Map.SetTile(new Vector3Int(x, y, z), tile);
            }
        }

        f.Map.RefreshAllTiles();
        for (var x = 0; x < 12; x++)
        {
            for (var y = 0; y < 4; y++)
            {
                var cell = new Vector3Int(x, y);
                var p = OstrandRuleTile.GetPerlinValue(cell, 0.37f, 100000f);
                // The noise value is scaled to the number of shapes, floored and clamped: 0.5
                // gives 1.5 and so index 1, while a value of 1 would give 3 and is held at 2.
                var expected = shapes[Math.Clamp((int)MathF.Floor(p * 3), 0, 2)].name;
                Assert.Equal(expected, f.OutputName(x, y));
                Assert.Equal(f.OutputName(x, y), f.OutputName(x, y, 3));
                picks.Add(expected);

                // The turn reads the noise at another offset than the shape, so the two choices
                // are separate. Here 0.5 gives k = 2, a half turn clockwise.
                var k = Math.Clamp((int)MathF.Floor(OstrandRuleTile.GetPerlinValue(cell, 0.37f, 200000f) * 4), 0, 3);
                AssertMatrix(Matrix4x4.CreateRotationZ(-k * MathF.PI / 2f), f.Map.GetTileData(cell).Transform);
            }
        }

        // Without this check, noise that gave one value everywhere would satisfy the loop above.
        Assert.True(picks.Count > 1, "the noise should pick more than one object over 48 cells");
        f.Map.RefreshAllTiles();
        // A second refresh must give the same shape, since the pick depends on the cell and not on
        // a running random state.
        Assert.Equal(shapes[Math.Clamp((int)MathF.Floor(OstrandRuleTile.GetPerlinValue(new Vector3Int(5, 2), 0.37f, 100000f) * 3), 0, 2)].name, f.OutputName(5, 2));
    }

    [Fact]
    public void The_first_matching_rule_wins_and_its_collision_kind_is_the_cells()
    {
        var f = new TileFixture();
        var top = TileFixture.Shape("top");
        var tile = new OstrandRuleTile();
        var topRule = TileFixture.Rule(top, (0, 1, Neighbor.NotThis));
        topRule.m_CollisionType = 1;
        var fillRule = TileFixture.Rule(Out);
        fillRule.m_CollisionType = 2;
        tile.m_TilingRules.AddRange([topRule, fillRule]);
        f.Paint(new Dictionary<char, TileBase> { ['t'] = tile }, "t", "t");
        f.Map.RefreshAllTiles();
        // Both rules match the upper cell, and the one listed first decides object and collider
        // together. The lower cell has this tile above it, so only the fill rule is left.
        Assert.Equal(("top", TileColliderKind.Sprite), (f.OutputName(0, 1), f.Map.GetColliderType(new Vector3Int(0, 1))));
        Assert.Equal(("out", TileColliderKind.Grid), (f.OutputName(0, 0), f.Map.GetColliderType(new Vector3Int(0, 0))));
        Assert.Same(topRule, tile.GetFirstMatchingRule(new Vector3Int(0, 1), f.Map));
        Assert.True(tile.CanApplyRule(new Vector3Int(0, 0), f.Map));
    }

    [Fact]
    public void Refreshing_a_cell_rebuilds_the_maps_cache_only_when_a_new_kind_of_tile_was_painted()
    {
        var f = new TileFixture();
        var tile = new OstrandRuleTile();
        tile.m_TilingRules.Add(TileFixture.Rule(Out, (0, 1, Neighbor.NotThis)));
        f.Map.SetTile(new Vector3Int(0, 0), tile);
        // Nothing has been cached for this map yet, which counts as a change; the caching call
        // below sets the state that later checks compare with.
        Assert.True(OstrandRuleTile.IsTileMapUsedTilesChange(f.Map));
        OstrandRuleTile.CachingTileMapNeighborPositions(f.Map);
        Assert.False(OstrandRuleTile.IsTileMapUsedTilesChange(f.Map));
        f.Map.SetTile(new Vector3Int(1, 0), tile);
        // Another cell with a tile already in use does not change the set of used tiles, so the
        // cache stays valid.
        Assert.False(OstrandRuleTile.IsTileMapUsedTilesChange(f.Map));
        f.Map.SetTile(new Vector3Int(2, 0), new Tile());
        Assert.True(OstrandRuleTile.IsTileMapUsedTilesChange(f.Map));

        // Painting above (0, 0) and refreshing that cell recomputes (0, 0), which looks up.
        f.Map.RefreshAllTiles();
        Assert.Equal("out", f.OutputName(0, 0));
        f.Map.SetTile(new Vector3Int(0, 1), tile);
        f.Map.RefreshTile(new Vector3Int(0, 1));
        // The tile above now fails the only rule, and there is no default object to fall back on.
        Assert.Null(f.OutputName(0, 0));
    }

    [Fact]
    public void Placing_an_object_orients_it_by_the_matching_transform()
    {
        var f = new TileFixture();
        var tile = new OstrandRuleTile();
        var rule = TileFixture.Rule(Out, (-1, 0, Neighbor.NotThis));
        rule.m_RuleTransform = Transform.MirrorX;
        tile.m_TilingRules.Add(rule);
        f.Paint(new Dictionary<char, TileBase> { ['t'] = tile }, ".tt.");
        f.Map.RefreshAllTiles();
        var left = f.Map.GetPlacedObject(new Vector3Int(1, 0))!.Transform;
        // The right cell has this tile on its left, so the rule fails as authored; mirrored in x
        // it looks at the empty cell (3, 0) and matches, which flips the object.
        var right = f.Map.GetPlacedObject(new Vector3Int(2, 0))!.Transform;
        Assert.Equal(new Vector3(1f, 1f, 1f), left.LocalScale);
        Assert.Equal(new Vector3(-1f, 1f, 1f), right.LocalScale);
        // Objects sit at the centre of cells 3 units wide: (2 + 0.5) * 3 = 7.5 and 0.5 * 3 = 1.5.
        // Mirroring does not shift them.
        Assert.Equal(new Vector3(7.5f, 1.5f, 0f), right.LocalPosition);
    }

    private static void AssertMatrix(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 4; c++)
                Assert.Equal(expected[r, c], actual[r, c], 4);
        }
    }
}
