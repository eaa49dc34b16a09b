/*
 * Keeps the room palette as hex text and hands it out as Color values. Each colour exists twice: a
 * public string field that holds the text, and a read-only property of the same name in capitals
 * that turns it into a Color. The property parses its field anew at each read and stores nothing,
 * so a field changed while the game runs shows at the next read. A new colour needs both halves,
 * since drawing code that wants a Color goes through the property.
 */
using Engine.Content;
using Engine.Rendering;

namespace Game.UI;

/// <summary>The colours rooms are drawn with: tiles as bevelled blocks (a fill, a lit edge, a shaded edge), bridges, branches and the door.</summary>
public sealed class WorldColors
{
    /// <summary>
    /// Two hex digits each for red, green and blue: "#3d3030" is 61, 48, 48.
    /// </summary>
    [ColorText]
    public string groundFill = "#3d3030";
    [ColorText]
    public string groundLight = "#5c4843";
    [ColorText]
    public string groundDark = "#261d1e";
    [ColorText]
    public string groundSpeck = "#4a3a37";
    [ColorText]
    public string grass = "#4f9e55";
    [ColorText]
    public string grassLight = "#8bd46e";
    [ColorText]
    public string slabFill = "#463838";
    [ColorText]
    public string slabLight = "#6a5550";
    [ColorText]
    public string slabDark = "#2b2122";
    [ColorText]
    public string plank = "#a0703f";
    [ColorText]
    public string plankLight = "#d49b5c";
    [ColorText]
    public string plankDark = "#62401f";
    [ColorText]
    public string rope = "#d9c9a3";
    [ColorText]
    public string bark = "#6e4c30";
    [ColorText]
    public string barkLight = "#9a6d45";
    [ColorText]
    public string leaf = "#5aa650";
    [ColorText]
    public string doorFrame = "#2a3143";
    [ColorText]
    public string doorGlow = "#f2b134";
    [ColorText]
    public string heroStart = "#7fd3ff";

    /// <summary>
    /// Parsing happens here and not when the field is set, so a bad text in the field comes to
    /// light at the first read.
    /// </summary>
    public Color GroundFill => Color.FromHex(groundFill);

    public Color GroundLight => Color.FromHex(groundLight);

    public Color GroundDark => Color.FromHex(groundDark);

    public Color GroundSpeck => Color.FromHex(groundSpeck);

    public Color Grass => Color.FromHex(grass);

    public Color GrassLight => Color.FromHex(grassLight);

    public Color SlabFill => Color.FromHex(slabFill);

    public Color SlabLight => Color.FromHex(slabLight);

    public Color SlabDark => Color.FromHex(slabDark);

    public Color Plank => Color.FromHex(plank);

    public Color PlankLight => Color.FromHex(plankLight);

    public Color PlankDark => Color.FromHex(plankDark);

    public Color Rope => Color.FromHex(rope);

    public Color Bark => Color.FromHex(bark);

    public Color BarkLight => Color.FromHex(barkLight);

    public Color Leaf => Color.FromHex(leaf);

    public Color DoorFrame => Color.FromHex(doorFrame);

    public Color DoorGlow => Color.FromHex(doorGlow);

    public Color HeroStart => Color.FromHex(heroStart);
}
