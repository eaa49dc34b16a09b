using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using UIEffects;

namespace Game.UI.Dev;

/// <summary>
/// The gallery's cards of the text effects (fill, animated typing, bent text) and of the stencil cutout, whose
/// mask cuts a rect, a rounded rect and an ellipse out of a dark cover. Texts with an effect are drawn from their
/// glyph quads.
/// </summary>
public static class TextEffectCards
{
    public const string FillText = "FILLING";
    public const string TypedText = "Hello, hero!";
    public const string BentText = "ARCHED TITLE";

    public static void Add(ScreenKit kit, RectTransform cards)
    {
        var ui = kit.Builder;
        var p = kit.Palette;

        var stage = GalleryCard.Add(kit, cards, nameof(UITextFill), "fillAmount swings 0.05 to 0.95, colorEmpty slate");
        // The fill runs across the label's rect, so the rect is about as wide as the word.
        var filled = Label(kit, stage, "Filled Text", FillText, 30f, Placement.Center(96f, 40f));
        filled.color = p.Accent;
        var fill = filled.SceneObject.AddComponent(new UITextFill { _colorEmpty = p.Secondary });
        filled.SceneObject.AddComponent(new GalleryValueDriver { from = 0.05f, to = 0.95f, period = 4f, apply = v => fill.fillAmount = v });

        stage = GalleryCard.Add(kit, cards, nameof(UIAnimationTextType), "speed 3, scale 8, rotation 30, gold to white");
        var typed = Label(kit, stage, "Typed Text", TypedText, 20f);
        typed.SceneObject.AddComponent(new UIAnimationTextType
        {
            _speed = 3f,
            _useScaling = true,
            _scale = 8f,
            _useRotation = true,
            _rotation = 30f,
            _useColor = true,
            _colorFrom = new Color32(242, 177, 52, 255),
            _colorTo = new Color32(255, 255, 255, 255),
        });
        typed.SceneObject.AddComponent(new GalleryTextTyper { target = typed, fullText = TypedText, interval = 0.15f, hold = 1.5f });

        stage = GalleryCard.Add(kit, cards, nameof(UIBendText), "arch curve, multiplier 40, axis X");
        var bent = Label(kit, stage, "Bent Text", BentText, 20f);
        bent.color = p.Hero;
        bent.SceneObject.AddComponent(new UIBendText
        {
            _curve = new AnimationCurve(new Keyframe(0f, -0.5f, 0f, 4f), new Keyframe(0.5f, 0.5f), new Keyframe(1f, -0.5f, -4f, 0f)),
            _multiplier = 40f,
        });

        stage = GalleryCard.Add(kit, cards, nameof(UICutout), "masks: rect, rounded, ellipse; not equal (6)");
        Hole(kit, ui.Image(Tile(kit, stage, "Rect Hole", -60f), "Mask", Placement.Center(30f, 30f), Color.White));
        Hole(kit, ui.Image(Tile(kit, stage, "Rounded Hole", 0f), "Mask", Placement.Center(34f, 34f), Color.White, 11f));
        var ellipse = ui.Group(Tile(kit, stage, "Ellipse Hole", 60f), "Mask", Placement.Center(42f, 26f));
        Hole(kit, ellipse.SceneObject.AddComponent(new Shape { shape = ShapeKind.Ellipse, color = Color.White }));
    }

    private static Text Label(ScreenKit kit, RectTransform stage, string name, string text, float size, Placement? placement = null)
    {
        var label = kit.Builder.Label(stage, name, text, placement ?? Placement.Fill(), size, Alignment.MiddleCenter);
        label.wordWrap = false;
        return label;
    }

    private const float TileWidth = 54f;
    private const float TileHeight = 70f;

    // A lit tile for a hole to show.
    private static Image Tile(ScreenKit kit, RectTransform stage, string name, float x)
    {
        var tile = kit.Builder.Image(stage, name, Placement.Center(TileWidth, TileHeight, x), kit.Palette.Accent, 8f);
        tile.raycastTarget = false;
        kit.Builder.Label(tile, "Go", "GO", Placement.Fill(), 20f, Alignment.MiddleCenter).color = kit.Palette.AccentText;
        return tile;
    }

    // The hole's graphic masks a dark cover over the whole tile, which the graphic's shape cuts through.
    private static void Hole(ScreenKit kit, Graphic hole)
    {
        hole.raycastTarget = false;
        hole.SceneObject.AddComponent(new Mask { showMaskGraphic = false });
        var size = hole.rectTransform.sizeDelta;
        var dx = (TileWidth - size.X) * 0.5f;
        var dy = (TileHeight - size.Y) * 0.5f;
        var cover = kit.Builder.Group(hole.rectTransform, "Cover", Placement.Stretch(-dx, -dy, -dx, -dy));
        cover.SceneObject.AddComponent(new UICutout { color = kit.Palette.Background, cornerRadius = 8f, raycastTarget = false });
    }
}
