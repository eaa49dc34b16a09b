using Game.UI.Boot;
using Engine.UI;

namespace Game.UI.Meta;

/// <summary>What the meta scene shows until its screens arrive: its name and a line on what it holds.</summary>
public static class MetaScreen
{
    public static void Build(ScreenKit kit)
    {
        var ui = kit.Builder;
        var canvas = kit.Screen("New Meta Canvas");
        var panel = ui.Panel(canvas, "Panel", Placement.Center(760f, 220f));
        ui.Label(panel, "Title", "New Meta", Placement.TopBand(56f, 40f, 40f, 40f), 40f, Alignment.MiddleCenter);
        ui.Image(panel, "Underline", Placement.Center(140f, 5f, 0f, -6f), kit.Palette.Accent, 2.5f);
        var line = ui.Label(panel, "Subtitle", "Your items, heroes and wallet live here. The loadout and hero screens arrive in a later version.", Placement.Stretch(48f, 124f, 48f, 24f), 22f, Alignment.TopCenter);
        line.color = kit.Palette.MutedText;
        VersionLabel.Build(kit, canvas);
    }
}
