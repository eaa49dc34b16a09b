/*
 * The constructor builds the gallery in a small UI world, attaches a recording renderer and steps
 * it, so each test starts from a gallery that has already been running. The tests then look at it
 * from three sides: the card objects and their meshes, the draw calls of a single frame, and which
 * graphics rebuild as time goes on.
 */
using _Wickerby.Scripts.Content;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.Tests.UiFramework;
using Game.UI;
using Game.UI.Dev;

namespace Game.Tests.Dev.Screens;

/// <summary>The effects gallery on the shipped content, played headless for two seconds and recorded.</summary>
public sealed class UIEffectsGalleryTests
{
    /// <summary>
    /// Static and lazy, because xUnit creates the class anew for each test and the content needs
    /// loading only once.
    /// </summary>
    private static readonly Lazy<GameContent> Content = new(() => GameContent.Load(GameContent.FindRoot()));

    private readonly UiWorld world = new(1f / 60f);
    private readonly RecordingRenderer renderer = new();
    private readonly UIEffectsGallery gallery;

    public UIEffectsGalleryTests()
    {
        // Set before the first step, so every frame is drawn into the recorder.
        world.Sim.Renderer = renderer;
        gallery = UIEffectsGalleryScreen.Build(new ScreenKit(world.Runtime, Content.Value.Palette), Content.Value.Set);
        // 120 steps of a sixtieth of a second make the two seconds.
        world.Step(120);
    }

    [Fact]
    public void Every_card_is_captioned_and_shows_a_graphic_with_geometry()
    {
        var cards = gallery.CardPanels.ToList();
        Assert.True(cards.Count >= 16);
        // More cards than columns times rows would not fit the grid.
        Assert.True(cards.Count <= GalleryCard.Columns * GalleryCard.Rows);
        foreach (var card in cards)
        {
            var caption = card.SceneObject.FindChild("Class")!.GetComponent<Text>()!.text;
            var stage = card.SceneObject.FindChild("Stage")!;
            var shown = stage.GetComponentsInChildren<Graphic>(includeInactive: false);
            Assert.NotEmpty(shown);
            // A graphic without indices draws nothing, so a card could look empty although its
            // object exists.
            Assert.All(shown, g => Assert.True(g.Mesh.IndexCount > 0, $"{caption}: {g.Name} has no triangles"));
            Assert.All(shown, g => Assert.InRange(g.rectTransform.GetScreenRect().Max.Y, 0f, 720f));
        }

        string[] expected = ["UITriangle", "UICone", "UITopCone", "UICircleLine", "UIGlow", "UIMirrorFill", "UISlicedImage", "UINativeImage", "UIMesh", "UIFlip", "UIFlipUVs", "UIGradient", "UIHorizontalGradient", "UIVerticalGradient", "UICustomUvSet", "UISkew"];
        var captions = cards.Select(c => c.SceneObject.FindChild("Class")!.GetComponent<Text>()!.text).ToList();
        // Further captions are allowed; only the listed ones must be there.
        Assert.All(expected, name => Assert.Contains(name, captions));
    }

    [Fact]
    public void Sprites_are_drawn_as_textured_triangles_from_the_recipes_textures()
    {
        // Drops the draws of the first two seconds, so the counts below are those of one frame.
        renderer.Clear();
        world.Step();

        var textured = renderer.OfKind(DrawKind.FillTexturedTriangles);
        var atlas = Content.Value.Set.Get<SpriteRecipe>(ShapeEffectCards.AtlasRecipe).Texture;
        var checker = Content.Value.Set.Get<SpriteRecipe>(ShapeEffectCards.CheckerRecipe).Texture;
        // The two recipes also differ in wrap mode: the atlas is clamped, while the checker
        // repeats.
        Assert.Contains(textured, c => c.Texture == atlas && c.Wrap == TextureWrap.Clamp);
        Assert.Contains(textured, c => c.Texture == checker && c.Wrap == TextureWrap.Repeat);

        // The flips, texture flips, native image, mirror fill and sliced frames all sample the atlas.
        Assert.True(textured.Count(c => c.Texture == atlas) >= 12);
    }

    [Fact]
    public void The_animated_arc_rebuilds_while_the_still_cards_keep_their_meshes()
    {
        var graphics = gallery.Canvas.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: false);
        // Counts are taken after the start-up steps, so first builds do not pass for animation.
        var before = graphics.ToDictionary(g => g, g => g.RebuildCount);
        world.Step(10);

        var rebuilt = graphics.Where(g => g.RebuildCount != before[g]).Select(g => g.Name).ToList();
        // The typed text rebuilds only on the frames a letter comes in.
        Assert.Equal(["Arc", "Filled Text"], rebuilt.Where(n => n != "Typed Text"));
    }
}
