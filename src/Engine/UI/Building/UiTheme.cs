using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The look <see cref="UiBuilder"/> gives what it makes. The game fills one from its palette; the
/// defaults are a dark, readable set. Sizes are canvas units.
/// </summary>
public sealed class UiTheme
{
    public Color panelColor { get; set; } = Color.FromHex("#1d2230f2");

    public Color panelOutlineColor { get; set; } = Color.FromHex("#ffffff1f");

    public float panelRadius { get; set; } = 18f;

    public float outlineWidth { get; set; } = 2f;

    public Color textColor { get; set; } = Color.FromHex("#e9edf4");

    public float fontSize { get; set; } = 24f;

    public Color buttonColor { get; set; } = Color.FromHex("#3d7fd9");

    public Color buttonOutlineColor { get; set; } = Color.FromHex("#ffffff33");

    public Color buttonTextColor { get; set; } = Color.White;

    public float buttonRadius { get; set; } = 12f;

    /// <summary>Tints for control states: a resting control is a little dimmer, so hovering brightens it.</summary>
    public Color normalTint { get; set; } = new(0.88f, 0.88f, 0.88f);

    public Color highlightedTint { get; set; } = Color.White;

    public Color pressedTint { get; set; } = new(0.7f, 0.7f, 0.7f);

    public Color disabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.6f);

    public Color toggleBoxColor { get; set; } = Color.FromHex("#2b3244");

    public Color accentColor { get; set; } = Color.FromHex("#5fd08a");

    public float spacing { get; set; } = 12f;
}
