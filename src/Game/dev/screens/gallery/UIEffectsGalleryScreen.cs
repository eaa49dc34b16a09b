using Engine.Content;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Dev;

/// <summary>
/// A developer scene that shows every mesh effect on its own labelled card, captioned with the effect's class
/// name and key settings, in a grid of six columns and four rows at 1280 x 720. Sprites come from the recipes in
/// content/sprites/ and the mesh from content/meshes/. Tests and the benchmark use the same layout.
/// </summary>
public static class UIEffectsGalleryScreen
{
    public const string SceneName = "UI Effects Gallery";

    public static UIEffectsGallery Build(ScreenKit kit, ContentSet content)
    {
        var ui = kit.Builder;
        var canvas = kit.Screen("UI Effects Gallery Canvas");
        var header = ui.Group(canvas, "Header", Placement.TopBand(48f, 12f, 15f, 15f));
        ui.Label(header, "Title", "UI EFFECTS", Placement.Fill(), 32f, Alignment.MiddleLeft);
        var hint = ui.Label(header, "Hint", "Each card: the effect's class and its key settings", Placement.Fill(), 18f, Alignment.MiddleRight);
        hint.color = kit.Palette.MutedText;

        var width = (GalleryCard.Columns * GalleryCard.Width) + ((GalleryCard.Columns - 1) * GalleryCard.Gap);
        var cards = ui.Group(canvas, "Cards", Placement.At(Alignment.TopCenter, width, GalleryCard.Rows * (GalleryCard.Height + GalleryCard.Gap), 0f, 72f));

        // Cards of other effects join here, each set through its own Add(kit, cards).
        ShapeEffectCards.Add(
            kit,
            cards,
            content.Get<SpriteRecipe>(ShapeEffectCards.AtlasRecipe),
            content.Get<SpriteRecipe>(ShapeEffectCards.CheckerRecipe),
            content.Get<MeshAsset>(ShapeEffectCards.StarMesh));
        TextEffectCards.Add(kit, cards);
        return new UIEffectsGallery(canvas, cards);
    }
}
