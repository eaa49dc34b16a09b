using _Wickerby.Scripts.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>Lays out the loading scene: a title, the progress bar with its percentage, the stand-by line and the fade.</summary>
public static class CoreLoadScreen
{
    public const string Title = "Into the depths";
    public const string StandBy = "Please stand by...";

    public static CoreSceneLoader Build(ScreenKit kit)
    {
        var ui = kit.Builder;
        var canvas = kit.Screen("Core Load Canvas", sortOrder: 50);
        var screen = ui.Group(canvas, "Load Screen", Placement.Fill());
        // The whole canvas is the load screen: hiding it uncovers the run. The loader lives beside it, so its
        // routine outlives the screen it hides.
        var loader = canvas.Runtime.CreateObject("Core Scene Loader").AddComponent(new CoreSceneLoader { loadScreen = canvas.SceneObject });

        ui.Label(screen, "Title", Title, Placement.Center(900f, 60f, 0f, -90f), 44f, Alignment.MiddleCenter);
        ui.Image(screen, "Underline", Placement.Center(160f, 6f, 0f, -48f), kit.Palette.Accent, 3f);

        var track = ui.Image(screen, "Bar", Placement.Center(loader.maxProgress + 16f, 40f, 0f, 24f), kit.Palette.Secondary, 20f);
        track.outlineColor = kit.Palette.PanelOutline;
        track.outlineWidth = 2f;
        var inner = ui.Group(track, "Track", Placement.Fill(8f));
        var fill = ui.Image(inner, "Fill", Placement.At(Alignment.MiddleLeft, 0f, 24f), kit.Palette.Accent, 12f);
        loader.fill = fill.rectTransform;

        var percent = ui.Label(screen, "Percentage", CoreSceneLoader.FormatPercent(CoreSceneLoader.FakeProgressStart), Placement.Center(loader.maxProgress, 32f, 0f, 72f), 22f, Alignment.MiddleRight);
        percent.color = kit.Palette.MutedText;
        loader.percentageText = percent;

        var fade = ui.Image(screen, "Fade To Black", Placement.Fill(), Color.Black.WithAlpha(0f));
        fade.raycastTarget = false;
        loader.fadeToBlack = fade;
        var standBy = ui.Label(fade, "Please Stand By", StandBy, Placement.Center(600f, 48f), 28f, Alignment.MiddleCenter);
        standBy.color = kit.Palette.MutedText;
        standBy.SceneObject.SetActive(false);
        loader.pleaseStandBy = standBy.SceneObject;
        return loader;
    }
}
