/*
 * Adds sixteen cards to the gallery's grid, each showing one effect, or several settings of it, on
 * a small graphic. Every block works alike: GalleryCard.Add makes the card and returns its stage,
 * Subject or Picture puts a graphic there, and the effect is added to that graphic's object.
 * Captions are plain strings, so a changed setting needs its caption changed by hand. Just the arc
 * moves; the other effects keep the values they are given here.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using UIEffects;

namespace Game.UI.Dev;

/// <summary>
/// The gallery's cards of the shape, image, mesh and gradient effects and the game's own mesh modifiers, each on a
/// plain graphic or a sprite from the gallery's sprite recipes.
/// </summary>
public static class ShapeEffectCards
{
    public const string AtlasRecipe = "ui-effects";
    public const string CheckerRecipe = "checker";
    public const string StarMesh = "star";

    /// <summary>
    /// The order of the blocks is the order on screen, since GalleryCard.Add takes its slot from
    /// the grid's child count. The sixteen cards fill 16 of the 6 * 4 = 24 slots. The atlas must
    /// hold the sprites "bar-cap", "frame" and "icon", and the checker recipe "checker".
    /// </summary>
    public static void Add(ScreenKit kit, RectTransform cards, SpriteRecipe atlas, SpriteRecipe checker, MeshAsset star)
    {
        var p = kit.Palette;
        var warm = new Color(1f, 0.85f, 0.55f);

        var stage = GalleryCard.Add(kit, cards, nameof(UITriangle), "border 0.25");
        GalleryCard.Subject(kit, stage, "Triangle", 100f, 72f, p.Accent).SceneObject.AddComponent(new UITriangle { _border = 0.25f });

        stage = GalleryCard.Add(kit, cards, nameof(UICone), "topConeSize 0.3, split 0.5, topAlpha 0.2");
        GalleryCard.Subject(kit, stage, "Cone", 150f, 72f, warm).SceneObject.AddComponent(new UICone { _topConeSize = 0.3f, _horizontalSplit = 0.5f, _topAlpha = 0.2f });

        stage = GalleryCard.Add(kit, cards, nameof(UITopCone), "size 0.5, split 0.4, alpha 0.6");
        GalleryCard.Subject(kit, stage, "Top Cone", 150f, 72f, p.Hero).SceneObject.AddComponent(new UITopCone { _size = 0.5f, _split = 0.4f, _alpha = 0.6f });

        stage = GalleryCard.Add(kit, cards, nameof(UICircleLine), "ring: thickness 10, border 0.6; arc: range 0.15 to 0.95");
        // Ring and arc are 72 wide and centred at -46 and 46, so they stand 20 apart and end at 82
        // either side, inside the stage's half width of (200 - 16) / 2 = 92.
        GalleryCard.Subject(kit, stage, "Ring", 72f, 72f, p.Hero, -46f).SceneObject.AddComponent(new UICircleLine { _segments = 48, _thickness = 10f, _border = 0.6f });
        var arcImage = GalleryCard.Subject(kit, stage, "Arc", 72f, 72f, p.Accent, 46f);
        var arc = arcImage.SceneObject.AddComponent(new UICircleLine { _segments = 40, _thickness = 12f, _border = 0.3f, _range = 0.6f });
        // The driver writes arc.range each frame, so the 0.6 above holds just until its first
        // update. A swing there and back takes 5 seconds; a quarter of the way through, the eased
        // value is halfway, 0.55.
        arcImage.SceneObject.AddComponent(new GalleryValueDriver { from = 0.15f, to = 0.95f, period = 5f, apply = v => arc.range = v });

        stage = GalleryCard.Add(kit, cards, nameof(UIGlow), "intensity 0.35, warm colour stops");
        // The second colour has alpha 0, so the glow runs out to full transparency instead of
        // ending in an orange edge.
        GalleryCard.Subject(kit, stage, "Glow", 150f, 72f, Color.White).SceneObject.AddComponent(new UIGlow
        {
            _intensity = 0.35f,
            _color1 = new Color32(255, 214, 120, 220),
            _color2 = new Color32(255, 140, 40, 0),
            _segments = 48,
        });

        stage = GalleryCard.Add(kit, cards, nameof(UIMirrorFill), "fillUvMinX 0.5, fillUvMaxX 0.75");
        var bar = GalleryCard.Picture(kit, stage, "Bar", atlas.Sprite("bar-cap"), 170f, 34f);
        bar.SceneObject.AddComponent(new UIMirrorFill { _fillUvMinX = 0.5f, _fillUvMaxX = 0.75f });

        stage = GalleryCard.Add(kit, cards, nameof(UISlicedImage), "modifier 0.5, 1, 2");
        float[] modifiers = [0.5f, 1f, 2f];
        for (var i = 0; i < modifiers.Length; i++)
        {
            // Offsets are -62, 0 and 62; frames 52 wide leave gaps of 10. Sprite, size and type
            // are the same for the three, so what differs between them comes from the modifier.
            var frame = GalleryCard.Subject(kit, stage, "Frame " + modifiers[i], 52f, 74f, Color.White, (i - 1) * 62f);
            frame.sprite = atlas.Sprite("frame");
            frame.type = ImageType.Sliced;
            frame.SceneObject.AddComponent(new UISlicedImage { _modifier = modifiers[i] });
        }

        stage = GalleryCard.Add(kit, cards, nameof(UINativeImage), "useNativeSize, scalingValue 0.6");
        // A plain backdrop of the same 170 by 72 as the picture's own rectangle, so the size the
        // effect gives the icon can be compared with the size it was placed at.
        GalleryCard.Subject(kit, stage, "Native Bounds", 170f, 72f, p.Secondary).cornerRadius = 8f;
        GalleryCard.Picture(kit, stage, "Native", atlas.Sprite("icon"), 170f, 72f).SceneObject.AddComponent(new UINativeImage { _useNativeSize = true, _allowScaling = true, _scalingValue = 0.6f });

        stage = GalleryCard.Add(kit, cards, nameof(UIMesh), "star mesh (10 triangles), preserve aspect");
        var gem = GalleryCard.Subject(kit, stage, "Star", 150f, 74f, Color.White);
        // The rectangle is about twice as wide as it is high, so without this the star would be
        // stretched to fit.
        gem.preserveAspect = true;
        gem.SceneObject.AddComponent(new UIMesh { _mesh = star });

        stage = GalleryCard.Add(kit, cards, nameof(UIFlip), "none, flipX, flipY, both");
        (bool X, bool Y)[] flips = [(false, false), (true, false), (false, true), (true, true)];
        for (var i = 0; i < flips.Length; i++)
        {
            // Four icons centre on zero by using i - 1.5: offsets of -66, -22, 22 and 66, with
            // gaps of 6 between icons 38 wide.
            var icon = GalleryCard.Picture(kit, stage, "Flip " + i, atlas.Sprite("icon"), 38f, 38f, (i - 1.5f) * 44f);
            icon.SceneObject.AddComponent(new UIFlip { _flipX = flips[i].X, _flipY = flips[i].Y });
        }

        stage = GalleryCard.Add(kit, cards, nameof(UIFlipUVs), "none, flipX, flipY");
        for (var i = 0; i < 3; i++)
        {
            var icon = GalleryCard.Picture(kit, stage, "Flip UVs " + i, atlas.Sprite("icon"), 48f, 48f, (i - 1) * 58f);
            // Index 0 stays unflipped for comparison, 1 flips X and 2 flips Y, in the order of the
            // caption.
            icon.SceneObject.AddComponent(new UIFlipUVs { _flipX = i == 1, _flipY = i == 2 });
        }

        stage = GalleryCard.Add(kit, cards, nameof(UIGradient), "from: one green tint");
        // Only _from is set here, to show a single tint; the two cards after it set both ends.
        Rounded(kit, stage, "Tint").SceneObject.AddComponent(new UIGradient { _from = new Color32(94, 200, 160, 255) });

        stage = GalleryCard.Add(kit, cards, nameof(UIHorizontalGradient), "gold (left) to red (right)");
        Rounded(kit, stage, "Horizontal").SceneObject.AddComponent(new UIHorizontalGradient { _from = new Color32(242, 177, 52, 255), _to = new Color32(224, 87, 79, 255) });

        stage = GalleryCard.Add(kit, cards, nameof(UIVerticalGradient), "blue (bottom) to green (top)");
        Rounded(kit, stage, "Vertical").SceneObject.AddComponent(new UIVerticalGradient { _from = new Color32(52, 64, 140, 255), _to = new Color32(94, 200, 160, 255) });

        stage = GalleryCard.Add(kit, cards, nameof(UICustomUvSet), "UV0: FullNormalized; FullMult, multiplier 2");
        // The same sprite is shown twice at one size, so the difference between the halves comes
        // from the UV behaviour.
        var normalized = GalleryCard.Picture(kit, stage, "Checker Normalized", checker.Sprite("checker"), 84f, 60f, -46f);
        normalized.SceneObject.AddComponent(new UICustomUvSet { set = UICustomUvSet.EUVSet.UV0, behaviour = UICustomUvSet.EBehaviour.FullNormalized });
        var tiled = GalleryCard.Picture(kit, stage, "Checker Mult", checker.Sprite("checker"), 84f, 60f, 46f);
        tiled.SceneObject.AddComponent(new UICustomUvSet { set = UICustomUvSet.EUVSet.UV0, behaviour = UICustomUvSet.EBehaviour.FullMult, multiplier = 2f });

        stage = GalleryCard.Add(kit, cards, nameof(UISkew), "amount 0.6");
        // The outline and rounded corners make the slant of the edges easy to see on a plain fill.
        var skewed = GalleryCard.Subject(kit, stage, "Skewed", 100f, 56f, p.Secondary);
        skewed.cornerRadius = 10f;
        skewed.outlineColor = p.Accent;
        skewed.outlineWidth = 3f;
        skewed.SceneObject.AddComponent(new UISkew { amount = 0.6f });
    }

    /// <summary>
    /// The shared base for the three gradient cards. It is white, so the hue seen on the card comes
    /// from the effect.
    /// </summary>
    private static Image Rounded(ScreenKit kit, RectTransform stage, string name)
    {
        var image = GalleryCard.Subject(kit, stage, name, 160f, 60f, Color.White);
        image.cornerRadius = 14f;
        return image;
    }
}
