/*
 * Keeps each colour as hex text in a lower-case field, which is what content fills, and offers it
 * to the screens as a parsed Color through the property of the same name. The properties store
 * nothing, so each read parses the current text again. A new colour therefore needs both a field
 * marked ColorText, so that it is checked, and a matching property.
 */
using Engine.Content;
using Engine.Rendering;

namespace Game.UI;

/// <summary>The one set of colours every screen draws with; each is checked at load, so reading one never fails.</summary>
public sealed class Palette : ContentAsset
{
    [ColorText]
    public string background = "#14161c";

    [ColorText]
    public string backgroundGlow = "#1c2230";

    [ColorText]
    public string panel = "#232836";

    /// <summary>
    /// Eight digits instead of six: the last pair is the alpha, here 0x22, or 34 of 255, so the
    /// outline is faint.
    /// </summary>
    [ColorText]
    public string panelOutline = "#ffffff22";

    [ColorText]
    public string text = "#eef1f6";

    [ColorText]
    public string mutedText = "#9aa3b5";

    [ColorText]
    public string accent = "#f2b134";

    [ColorText]
    public string accentText = "#1b1407";

    [ColorText]
    public string secondary = "#34405a";

    [ColorText]
    public string secondaryText = "#dfe5f0";

    [ColorText]
    public string danger = "#e0574f";

    /// <summary>
    /// Alpha 0xe0 is 224 of 255, so a cover in this colour lets a little of the screen behind it
    /// through.
    /// </summary>
    [ColorText]
    public string overlay = "#0b0d12e0";

    /// <summary>The hero's body, its darker shade (feet, outline) and its eyes.</summary>
    [ColorText]
    public string hero = "#5ec8a0";
    [ColorText]
    public string heroShade = "#2c7560";
    [ColorText]
    public string heroEye = "#10141c";
    public WorldColors world = new();

    public Color Background => Color.FromHex(background);

    public Color BackgroundGlow => Color.FromHex(backgroundGlow);

    public Color Panel => Color.FromHex(panel);

    public Color PanelOutline => Color.FromHex(panelOutline);

    public Color Text => Color.FromHex(text);

    public Color MutedText => Color.FromHex(mutedText);

    public Color Accent => Color.FromHex(accent);

    public Color AccentText => Color.FromHex(accentText);

    public Color Secondary => Color.FromHex(secondary);

    public Color SecondaryText => Color.FromHex(secondaryText);

    public Color Danger => Color.FromHex(danger);

    public Color Overlay => Color.FromHex(overlay);

    public Color Hero => Color.FromHex(hero);

    public Color HeroShade => Color.FromHex(heroShade);

    public Color HeroEye => Color.FromHex(heroEye);

    /// <summary>
    /// Hands out the palette's own object, not a copy, so a change made through it reaches every
    /// reader.
    /// </summary>
    public WorldColors World => world;
}
