using Engine.Runtime;
using Engine.UI;

namespace Game.UI;

/// <summary>The game's look on top of the UI builder: backdrops, panels and the two kinds of button.</summary>
public sealed class ScreenKit
{
    public ScreenKit(Runtime runtime, Palette palette)
    {
        Palette = palette;
        Builder = new UiBuilder(runtime, new UiTheme
        {
            panelColor = palette.Panel,
            panelOutlineColor = palette.PanelOutline,
            panelRadius = 28f,
            textColor = palette.Text,
            fontSize = 24f,
            buttonColor = palette.Accent,
            buttonTextColor = palette.AccentText,
            buttonRadius = 16f,
        });
    }

    public Palette Palette { get; }

    public UiBuilder Builder { get; }

    /// <summary>A full-screen canvas with the game's backdrop: a dark field with a soft glow behind the centre.</summary>
    public Canvas Screen(string name, int sortOrder = 0)
    {
        var canvas = Builder.Canvas(name, sortOrder);
        Builder.Image(canvas, "Backdrop", Placement.Fill(), Palette.Background);
        // Inset from the edges rather than a fixed size, so a narrow window keeps it on the screen.
        Builder.Image(canvas, "Glow", Placement.Stretch(60f, 40f, 60f, 40f), Palette.BackgroundGlow, 320f).raycastTarget = false;
        return canvas;
    }

    public Button PrimaryButton(Component parent, string name, string label, Placement placement, Action? onClick = null) =>
        Builder.Button(parent, name, label, placement, onClick);

    public Button SecondaryButton(Component parent, string name, string label, Placement placement, Action? onClick = null)
    {
        var button = Builder.Button(parent, name, label, placement, onClick);
        if (button.targetGraphic is Image image)
            image.color = Palette.Secondary;
        var text = button.SceneObject.FindChild("Label")?.GetComponent<Text>();
        if (text is not null)
        {
            text.color = Palette.SecondaryText;
            text.fontSize = 22f;
        }

        return button;
    }
}
