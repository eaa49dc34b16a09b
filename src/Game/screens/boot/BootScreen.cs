/*
 * Builds the start-up canvas on the kit's backdrop: a fixed title, an accent underline, a muted
 * status line and the version label. The status text is set once here, and no reference to it is
 * returned.
 */
using Engine.UI;

namespace Game.UI.Boot;

/// <summary>What shows while the game starts: the title and the version.</summary>
public static class BootScreen
{
    public static void Build(ScreenKit kit)
    {
        var ui = kit.Builder;
        var canvas = kit.Screen("Boot Canvas");
        ui.Label(canvas, "Title", "OSTRAND", Placement.Center(600f, 80f, 0f, -24f), 60f, Alignment.MiddleCenter);
        ui.Image(canvas, "Underline", Placement.Center(180f, 6f, 0f, 32f), kit.Palette.Accent, 3f);
        var status = ui.Label(canvas, "Status", "Starting...", Placement.Center(600f, 40f, 0f, 76f), 22f, Alignment.MiddleCenter);
        status.color = kit.Palette.MutedText;
        VersionLabel.Build(kit, canvas);
    }
}
