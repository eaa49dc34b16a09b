using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Game.UI.Dev;

/// <summary>
/// One card of the effects gallery: a panel captioned with an effect's class name and its key settings, over a
/// stage where the effect is shown. Cards fill the gallery's grid in the order they are added, row by row, so any
/// set of cards can join by calling <see cref="Add"/> on the gallery's card grid.
/// </summary>
public static class GalleryCard
{
    public const int Columns = 6;
    public const int Rows = 4;
    public const float Width = 200f;
    public const float Height = 148f;
    public const float Gap = 10f;

    /// <summary>Where a card's stage starts below its captions (a class line and up to two lines of settings), in canvas units from the card's top.</summary>
    public const float StageTop = 62f;

    /// <summary>Adds the next card to <paramref name="grid"/> and returns its stage (centre pivot), where the shown graphic goes.</summary>
    public static RectTransform Add(ScreenKit kit, RectTransform grid, string className, string settings)
    {
        var ui = kit.Builder;
        var slot = grid.SceneObject.Transform.ChildCount;
        var x = (slot % Columns) * (Width + Gap);
        var y = (slot / Columns) * (Height + Gap);
        var card = ui.Panel(grid, "Card " + className + " " + slot, Placement.At(Alignment.TopLeft, Width, Height, x, y));
        card.raycastTarget = false;
        card.cornerRadius = 14f;
        ui.Label(card, "Class", className, Placement.TopBand(20f, 8f, 12f, 12f), 16f, Alignment.MiddleLeft);
        var caption = ui.Label(card, "Settings", settings, Placement.TopBand(30f, 29f, 12f, 12f), 13f, Alignment.TopLeft);
        caption.color = kit.Palette.MutedText;
        return ui.Group(card, "Stage", Placement.Stretch(8f, StageTop, 8f, 8f));
    }

    /// <summary>A plain graphic for an effect to work on, centred on the stage.</summary>
    public static Image Subject(ScreenKit kit, RectTransform stage, string name, float width, float height, Color color, float x = 0f, float y = 0f)
    {
        var image = kit.Builder.Image(stage, name, Placement.Center(width, height, x, y), color);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A graphic showing <paramref name="sprite"/> as one quad, centred on the stage.</summary>
    public static Image Picture(ScreenKit kit, RectTransform stage, string name, Sprite sprite, float width, float height, float x = 0f, float y = 0f)
    {
        var image = Subject(kit, stage, name, width, height, Color.White, x, y);
        image.sprite = sprite;
        image.type = ImageType.Simple;
        return image;
    }
}
