using System.Numerics;
using Brindlecove.UI;
using Engine.Input;
using Engine.Runtime;
using Engine.UI;

namespace Game.Tests.UiFramework;

/// <summary>A fresh runtime with one scene, a canvas at 1280x720, a pointer, and a log of what screens and items did.</summary>
internal sealed class UiWorld
{
    public UiWorld(float frameTime = 1f / 32f)
    {
        Runtime = new Runtime { RethrowExceptions = true };
        Runtime.Random.InitState(11);
        Pointer = new ManualInput { PointerPosition = new Vector2(-1f, -1f) };
        Runtime.InputSource = Pointer;
        Runtime.Scenes.Register("Test", _ => { });
        Runtime.Scenes.LoadSceneNow("Test");
        Sim = new Simulation(Runtime, frameTime);
        Ui = new UiBuilder(Runtime);
        Canvas = Ui.Canvas("Canvas");
    }

    public Runtime Runtime { get; }

    public Simulation Sim { get; }

    public ManualInput Pointer { get; }

    public UiBuilder Ui { get; }

    public Canvas Canvas { get; }

    public List<string> Log { get; } = new();

    /// <summary>A screen object on a new full-screen object under <paramref name="parent"/> (the canvas by default), logging its events.</summary>
    public T Screen<T>(string name, Component? parent = null, Action<T>? setUp = null)
        where T : UIObject, new()
    {
        var o = Ui.Group(parent ?? Canvas, name, Placement.Fill()).SceneObject;
        var screen = new T();
        setUp?.Invoke(screen);
        o.AddComponent(screen);
        screen.onVisibilityChangeBegan += v => Log.Add($"{name} began {v}");
        screen.onVisiblityChangeEnded += v => Log.Add($"{name} ended {v}");
        return screen;
    }

    public ProbeItem Item(Component parent, string name, int frames = 2)
    {
        var o = Ui.Group(parent, name, Placement.Fill()).SceneObject;
        return o.AddComponent(new ProbeItem { log = Log, frames = frames });
    }

    public void Step(int frames = 1) => Sim.Step(frames);

    /// <summary>Moves onto the control's centre, presses and releases the pointer, a frame each.</summary>
    public void Click(Button button) => Press(button);

    public void Press(Selectable control)
    {
        Pointer.PointerPosition = control.rectTransform.GetScreenRect().Center;
        Step();
        Pointer.PointerHeld = true;
        Step();
        Pointer.PointerHeld = false;
        Step();
    }

    public void PressBack()
    {
        Pointer.SetKey(Key.Escape, true);
        Step();
        Pointer.SetKey(Key.Escape, false);
        Step();
    }

    public List<string> TakeLog()
    {
        var copy = Log.ToList();
        Log.Clear();
        return copy;
    }
}
