/*
 * Builds the small widgets that the meta screens create on demand, together with a few helpers the
 * screens share. Tiles packs the builders into delegates that capture the kit, so nothing is built
 * until a delegate is called with a parent. A tile builder makes its graphics first, then attaches
 * one component that holds references to them; the captions start empty and are left for later
 * code to fill. Colours come from the kit's palette, so the builders keep no state of their own.
 */
using _Wickerby.Scripts.Meta.UI;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Meta;

// The tiles the screens make as they go: item tiles, currency tiles and hero portraits.
public static partial class MetaScreens
{
    /// <summary>
    /// Used as scene object names. Tutorial overlay pages look up a hardwired button by object
    /// name, so a page spec that names one of these finds nothing if the string changes.
    /// </summary>
    public const string ItemTileName = "Item Tile";
    public const string PortraitName = "Portrait";

    private static UITileTemplates Tiles(ScreenKit kit, Sources sources) => new()
    {
        itemTile = parent => ItemTile(kit, parent, Placement.At(Alignment.TopLeft, 82f, 82f)),
        currencyTile = parent => CurrencyTile(kit, parent, Placement.At(Alignment.TopLeft, 150f, 44f)),
        portrait = parent => Portrait(kit, parent),
        milestone = parent => MilestoneTile(kit, parent),
    };

    /// <summary>
    /// Delegates receive a plain Transform, while the builder works on RectTransforms; GetOrAdd
    /// supplies one when the parent's object has none.
    /// </summary>
    private static RectTransform RectOf(Transform t) => RectTransform.GetOrAdd(t.SceneObject);

    // A rounded tile framed in the rarity's colour: the type's badge at the top left, the item in the middle,
    // its level caption at the bottom.
    private static UIInventoryItem ItemTile(ScreenKit kit, Transform parent, Placement placement) => ItemTile<UIInventoryItem>(kit, parent, placement);

    /// <summary>
    /// T is the component placed on the button, so a subclass of UIInventoryItem gets the same look
    /// and wiring without a second builder. The new() constraint is what allows the initializer
    /// below.
    /// </summary>
    private static T ItemTile<T>(ScreenKit kit, Transform parent, Placement placement)
        where T : UIInventoryItem, new()
    {
        var ui = kit.Builder;
        var button = ui.Button(RectOf(parent), ItemTileName, "", placement);
        var background = (Image)button.targetGraphic!;
        background.color = kit.Palette.Secondary;
        background.cornerRadius = 14f;
        background.outlineWidth = 3f;
        // Relies on the builder naming a button's text child "Label"; under another name the
        // lookup gives null and this line throws.
        var caption = button.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        Placement.BottomBand(22f, 4f).ApplyTo(RectTransform.GetOrAdd(caption.SceneObject));
        caption.fontSize = 18f;
        caption.color = kit.Palette.SecondaryText;
        var type = ui.Group(button, "Type Icon", Placement.At(Alignment.TopLeft, 18f, 18f, 7f, 7f)).SceneObject.AddComponent(new ShapeIconGraphic());
        // The bottom inset of 26 matches the caption band, 22 high plus a margin of 4, so icon and
        // caption don't overlap. In an 82 by 82 tile the icon gets 82 - 20 - 20 = 42 wide and 82 -
        // 14 - 26 = 42 high.
        var item = ui.Group(button, "Item Icon", Placement.Stretch(20f, 14f, 20f, 26f)).SceneObject.AddComponent(new ShapeIconGraphic());
        var tile = button.SceneObject.AddComponent(new T
        {
            button = button,
            typeIconImage = type,
            itemIconImage = item,
            rarityFrameImage = background,
            nameText = caption,
            tutorialTarget = button.rectTransform,
        });
        return tile;
    }

    private static UIUpgradeMaterialItem CurrencyTile(ScreenKit kit, Transform parent, Placement placement)
    {
        var ui = kit.Builder;
        var chip = ui.Image(RectOf(parent), "Currency Tile", placement, kit.Palette.Secondary, 22f);
        chip.raycastTarget = false;
        // The icon spans 8 to 40 from the left, so the quantity's left inset of 46 leaves a gap of
        // 6. Widening the icon means moving that inset too.
        var icon = CurrencyIcon(kit, chip, Placement.At(Alignment.MiddleLeft, 32f, 32f, 8f, 0f), 18f);
        var quantity = ui.Label(chip, "Quantity", "", Placement.Stretch(46f, 0f, 10f, 0f), 20f, Alignment.MiddleLeft);
        return chip.SceneObject.AddComponent(new UIUpgradeMaterialItem { icon = icon, quantity = quantity });
    }

    private static UICharacterPortrait Portrait(ScreenKit kit, Transform parent)
    {
        var ui = kit.Builder;
        var button = ui.Button(RectOf(parent), PortraitName, "", Placement.At(Alignment.TopLeft, 78f, 78f));
        var frame = (Image)button.targetGraphic!;
        frame.color = kit.Palette.Secondary;
        // Half of the 78 side, which rounds the square button into a circle; change the two
        // together.
        frame.cornerRadius = 39f;
        frame.outlineWidth = 3f;
        var icon = ui.Group(button, "Icon", Placement.Fill(16f)).SceneObject.AddComponent(new ShapeIconGraphic());
        return button.SceneObject.AddComponent(new UICharacterPortrait { button = button, icon = icon, frame = frame });
    }

    // A milestone in a reward's list: its drawn icon and its title on a chip.
    private static UIMilestoneItem MilestoneTile(ScreenKit kit, Transform parent)
    {
        var ui = kit.Builder;
        var chip = ui.Image(RectOf(parent), "Milestone Tile", Placement.At(Alignment.TopLeft, 220f, 44f), kit.Palette.Secondary, 22f);
        chip.raycastTarget = false;
        var icon = ui.Group(chip, "Icon", Placement.At(Alignment.MiddleLeft, 30f, 30f, 8f, 0f)).SceneObject.AddComponent(new ShapeIconGraphic());
        var name = ui.Label(chip, "Title", "", Placement.Stretch(46f, 0f, 10f, 0f), 18f, Alignment.MiddleLeft);
        return chip.SceneObject.AddComponent(new UIMilestoneItem { image = icon, nameText = name });
    }

    // A notification dot: a small disc in the danger colour at the parent's top-right corner.
    private static SceneObject Dot(ScreenKit kit, Component parent, string name)
    {
        // The offset pushes the 20-unit dot 4 units beyond the parent's right and top edges, so a
        // parent that clips its children would cut it.
        var dot = kit.Builder.Group(parent, name, Placement.At(Alignment.TopRight, 20f, 20f, 4f, -4f));
        dot.SceneObject.AddComponent(new Shape { color = kit.Palette.Danger, raycastTarget = false });
        return dot.SceneObject;
    }

    private static Text Caption(ScreenKit kit, Component parent, string name, string text, Placement placement, float size = 18f, Alignment alignment = Alignment.MiddleLeft)
    {
        var label = kit.Builder.Label(parent, name, text, placement, size, alignment);
        label.color = kit.Palette.MutedText;
        return label;
    }

    // A progress bar: the accent fill over a rounded track, filled from the left. Neither takes the pointer.
    private static Image FillBar(ScreenKit kit, Component parent, Placement placement, float radius, Color track)
    {
        var ui = kit.Builder;
        var back = ui.Image(parent, "Bar Track", placement, track, radius);
        back.raycastTarget = false;
        // The fill covers the whole track and is cut horizontally by its fill method, so progress
        // is shown through the fill amount, not by resizing. The fill is what gets returned, since
        // it is the part a caller has to drive; the track stays reachable as its parent.
        var fill = ui.Image(back, "Bar", Placement.Fill(), kit.Palette.Accent, radius);
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>
    /// Only x is a parameter: the vertical offset is fixed at 0 and the scale factor at 0.96.
    /// </summary>
    private static void Slide(Component panel, float x) =>
        panel.SceneObject.AddComponent(new UITweenFadeMove { offset = new System.Numerics.Vector2(x, 0f), scaleFactor = 0.96f });

    /// <summary>
    /// Replaces the alpha instead of multiplying it: a colour with alpha 0.5 passed with 0.7 comes
    /// out at 0.7.
    /// </summary>
    private static Color Faded(Color c, float alpha) => new(c.r, c.g, c.b, alpha);
}
