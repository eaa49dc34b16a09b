/*
 * Loads the game's real content and checks that the sprite recipes and the mesh used by the effect
 * gallery cards are present and have the properties those cards rely on.
 */
using _Wickerby.Scripts.Content;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Dev;

namespace Game.Tests.UiFramework.Effects;

public sealed class EffectsContentTests
{
    [Fact]
    public void The_shipped_sprite_recipes_and_mesh_load_with_what_the_gallery_shows()
    {
        var set = GameContent.Load(GameContent.FindRoot()).Set;
        var atlas = set.Get<SpriteRecipe>(ShapeEffectCards.AtlasRecipe);
        var checker = set.Get<SpriteRecipe>(ShapeEffectCards.CheckerRecipe);
        var star = set.Get<MeshAsset>(ShapeEffectCards.StarMesh);

        // The named sprites must share the atlas's own texture object, not merely an equal one.
        Assert.All(new[] { "bar-cap", "frame", "icon" }, name => Assert.Same(atlas.Texture, atlas.Sprite(name).texture));
        Assert.All(atlas.SpriteNames, name => Assert.NotEqual(System.Numerics.Vector2.Zero, atlas.Sprite(name).rect.Min)); // none at the origin
        Assert.True(atlas.Sprite("frame").border.X > 0f);
        Assert.Equal(TextureWrap.Repeat, checker.Texture!.WrapMode);
        // Triangles holds vertex indices, three to a triangle, so the division gives the triangle
        // count.
        Assert.InRange(star.Triangles.Count / 3, 10, 30);
        Assert.NotNull(star.Colors);
        Assert.True(star.BoundsSize.X > 0f && star.BoundsSize.Y > 0f);
    }
}
