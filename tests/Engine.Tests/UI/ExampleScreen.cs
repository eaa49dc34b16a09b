/*
 * Builds a complete pause window in its constructor: the canvas comes first, the window is its
 * child, and the texts and buttons are children of the window. The two actions are handed to the
 * buttons, and the created elements stay reachable through get-only properties.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A pause screen as game code would build it: a title, a wrapped paragraph and two buttons.</summary>
internal sealed class ExampleScreen
{
    public const string Paragraph =
        "The run is on hold. Resume to jump back in, or quit to the map; coins you picked up are kept either way.";

    public ExampleScreen(UiBuilder ui, Action resume, Action quit)
    {
        Canvas = ui.Canvas("PauseScreen", sortOrder: 10);
        Window = ui.Panel(Canvas, "Window", Placement.Center(640, 420));
        Title = ui.Label(Window, "Title", "Paused", Placement.TopBand(64, top: 24), fontSize: 44, alignment: Alignment.MiddleCenter);
        Body = ui.Label(Window, "Body", Paragraph, Placement.Stretch(40, 104, 40, 120));
        // The buttons mirror each other 40 in from the window's sides and 32 up from its bottom.
        // In a 640 wide window they span 40 to 300 and 340 to 600, which leaves a gap of 40.
        Resume = ui.Button(Window, "Resume", "Resume", Placement.At(Alignment.BottomLeft, 260, 64, 40, -32), resume);
        Quit = ui.Button(Window, "Quit", "Quit", Placement.At(Alignment.BottomRight, 260, 64, -40, -32), quit);
    }

    public Canvas Canvas { get; }

    public Image Window { get; }

    public Text Title { get; }

    public Text Body { get; }

    public Button Resume { get; }

    public Button Quit { get; }
}
