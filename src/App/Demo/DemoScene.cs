using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Runtime.Scenes;

namespace App.Demo;

/// <summary>
/// A small scene the front end starts in until the game's boot scene exists: a tiled floor and two
/// ledges, glowing orbs bobbing and a bar spinning (per-frame updates), a walker pacing a ledge (a
/// routine with timed pauses), and a title with a frame and time readout on screen.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>Pixels per world unit: the 1280 x 720 window shows 40 x 22.5 tiles.</summary>
    public const float Zoom = 32f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, scene => Build(runtime, scene));

    private static void Build(Runtime runtime, Scene scene)
    {
        runtime.Camera = new Camera2D(Vector2.Zero, Zoom, runtime.Camera.Offset);
        runtime.ClearColor = DemoPalette.SkyBottom;

        runtime.CreateObject("Backdrop").AddComponent<Backdrop>();

        Add(runtime, "Floor", new TileBlock { Cells = new Rect(-24f, -11f, 48f, 3f), Mossy = true });
        Add(runtime, "Left ledge", new TileBlock { Cells = new Rect(-15f, -3f, 7f, 1f), Mossy = true });
        Add(runtime, "Right ledge", new TileBlock { Cells = new Rect(5f, -4f, 9f, 1f), Mossy = true });
        Add(runtime, "Pillar", new TileBlock { Cells = new Rect(-1f, -8f, 2f, 5f) });

        Add(runtime, "Orb teal", new BobbingOrb { Color = DemoPalette.Teal, Phase = 0f }, new Vector2(-13f, 0.5f));
        Add(runtime, "Orb amber", new BobbingOrb { Color = DemoPalette.Amber, Phase = 1.2f }, new Vector2(-11.5f, 1.2f));
        Add(runtime, "Orb rose", new BobbingOrb { Color = DemoPalette.Rose, Phase = 2.4f }, new Vector2(-10f, 0.5f));

        Add(runtime, "Spinner", new SpinningBar(), new Vector2(0f, 0.5f));
        Add(runtime, "Walker", new PacingWalker { From = 6.2f, To = 12.8f }, new Vector2(6.2f, -3f));

        runtime.CreateObject("Readout").AddComponent<DemoReadout>();
    }

    private static void Add<T>(Runtime runtime, string name, T component, Vector2 position = default)
        where T : Component
    {
        var o = runtime.CreateObject(name);
        o.Transform.Position2D = position;
        o.AddComponent(component);
    }
}
