/*
 * Sets up a runtime, simulation, builder, canvas and event system for UI tests to share within one
 * fixture. A test adds elements through Ui or Box, picks an input source, steps Sim and reads the
 * result, or asks HitNames what lies under a point.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tests.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A fresh runtime with one canvas at the reference resolution (1280x720, scale 1) and a builder.</summary>
internal sealed class UiFixture
{
    public static readonly Vector2 ScreenCentre = new(640f, 360f);

    public UiFixture()
    {
        (Runtime, Sim) = TestRuntime.Create();
        Ui = new UiBuilder(Runtime);
        Canvas = Ui.Canvas("Canvas");
        // The lookup comes after the builder has made the canvas, and the fixture relies on an
        // event system existing by then.
        Events = EventSystem.Find(Runtime)!;
    }

    public Engine.Runtime.Runtime Runtime { get; }

    public Simulation Sim { get; }

    public UiBuilder Ui { get; }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public ManualInput UseManualInput()
    {
        // The pointer starts off the screen, so it is over no element until a test moves it.
        var input = new ManualInput { PointerPosition = new Vector2(-1f, -1f) };
        Runtime.InputSource = input;
        return input;
    }

    /// <summary>
    /// Replaces the runtime's input source, as UseManualInput does, so the later call of the two
    /// wins.
    /// </summary>
    public ScriptedInput UseScript()
    {
        var script = new ScriptedInput();
        Runtime.InputSource = script;
        return script;
    }

    public Image Box(Component parent, string name, Placement placement, string hex = "#808080") =>
        Ui.Image(parent, name, placement, Color.FromHex(hex));

    /// <summary>The names of the objects under a screen point, top-most first.</summary>
    public List<string> HitNames(Vector2 point)
    {
        var results = new List<RaycastResult>();
        Events.RaycastAll(point, results);
        return results.Select(r => r.sceneObject.Name).ToList();
    }
}
