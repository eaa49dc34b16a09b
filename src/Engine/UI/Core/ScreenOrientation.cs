/*
 * Tells whether a screen is taller than wide; ScreenInfo.orientation reports a square one as
 * Landscape.
 */
namespace Engine.UI;

public enum ScreenOrientation
{
    Landscape,
    Portrait,
}
