/*
 * Adds an empty, muted label and attaches a UIGameVersion to the label's own scene object with the
 * label as its versionText; the boot, kill-switch and terms screens each call this last.
 */
using _Wickerby.Scripts.Boot;
using Engine.UI;

namespace Game.UI.Boot;

public static class VersionLabel
{
    /// <summary>The version in the bottom-right corner of a screen.</summary>
    public static UIGameVersion Build(ScreenKit kit, Canvas canvas)
    {
        var label = kit.Builder.Label(canvas, "Version", "", Placement.At(Alignment.BottomRight, 240f, 30f, -24f, -16f), 18f, Alignment.MiddleRight);
        label.color = kit.Palette.MutedText;
        return label.SceneObject.AddComponent(new UIGameVersion { versionText = label });
    }
}
