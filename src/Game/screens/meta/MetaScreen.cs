using Game.UI.Boot;
using Engine.UI;

namespace Game.UI.Meta;

/// <summary>What the meta scene shows until its screens arrive (PENDING: meta shell and loadout): a title, the version and the extras the game adds (the developer panel of the meta goals).</summary>
public static class MetaScreen
{
    public static void Build(ScreenKit kit, IEnumerable<Action<ScreenKit, Engine.Runtime.Component>> extras)
    {
        var canvas = kit.Screen("New Meta Canvas");
        foreach (var extra in extras)
            extra(kit, canvas);
        var title = kit.Builder.Label(canvas, "Title", "New Meta", Placement.At(Alignment.BottomLeft, 400f, 30f, 28f, -16f), 18f, Alignment.MiddleLeft);
        title.color = kit.Palette.MutedText;
        VersionLabel.Build(kit, canvas);
    }
}
