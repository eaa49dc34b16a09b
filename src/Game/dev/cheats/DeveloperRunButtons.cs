using System.Globalization;
using _Wickerby.Scripts.UI.Core;
using Engine.Runtime.Scenes;
using Engine.UI;
using Game.UI;

namespace _Wickerby.Scripts.Core.Cheats;

/// <summary>
/// What the run shows with the developer switch: a kill-all button and the time-scale buttons down the right
/// edge, under the pause button, and the crosshair naming its target.
/// </summary>
public static class DeveloperRunButtons
{
    public const string CanvasName = "Developer Run Canvas";
    public const string KillAllButtonName = "Kill All Button";

    /// <summary>The time scales offered, slowest first.</summary>
    public static readonly float[] TimeScales = [0.25f, 0.5f, 1f, 2f];

    public static string TimeScaleButtonName(float scale) => "Time Scale " + Label(scale);

    public static void Build(ScreenKit kit, Scene scene)
    {
        var ui = kit.Builder;
        var canvas = ui.Canvas(CanvasName, 14);
        var column = ui.Group(canvas, "Cheats", Placement.At(Alignment.TopRight, 120f, 56f + (TimeScales.Length * 48f), -24f, 104f));
        var killAll = kit.SecondaryButton(column, KillAllButtonName, "Kill all", Placement.At(Alignment.TopCenter, 120f, 44f));
        var kill = killAll.SceneObject.AddComponent<UIKillAllButton>();
        killAll.onClick.AddListener(kill.OnButtonDown);
        for (var i = 0; i < TimeScales.Length; i++)
        {
            var button = kit.SecondaryButton(column, TimeScaleButtonName(TimeScales[i]), Label(TimeScales[i]), Placement.At(Alignment.TopCenter, 120f, 40f, 0f, 56f + (i * 48f)));
            var scale = button.SceneObject.AddComponent(new UITimeScaleButton { timeScale = TimeScales[i] });
            button.onClick.AddListener(scale.OnButtonDown);
        }

        foreach (var crosshair in scene.FindAll<UICrosshair>(includeInactive: true))
            crosshair.showTargetName = true;
    }

    private static string Label(float scale) => scale.ToString("0.##", CultureInfo.InvariantCulture) + "x";
}
