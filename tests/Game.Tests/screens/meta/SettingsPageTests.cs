/*
 * Opens the settings page from a mid-game meta scene whose music switch is stored off, and checks
 * that the toggles mirror storage and that a pointer press flips it. The test's order matters:
 * main page ready, audio log cleared, page opened, toggles compared, then both pressed. Toggle and
 * Any search the active scene and demand exactly one match, so a duplicate fails the test too.
 */
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Engine.UI;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>The settings page's two mute toggles over the stored switches.</summary>
public sealed class SettingsPageTests : IDisposable
{
    private readonly MetaScene meta = MidGame.Launch(s => s.musicEnabled = false);

    public void Dispose() => meta.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    [Fact]
    public void The_toggles_show_the_stored_switches_without_writing_them_back_and_a_press_sets_the_switch()
    {
        var main = Any<UIPageMain>();
        H.RunUntil("the main page shows", () => main.IsVisible() && H.Find<UIFormMeta>().InputBlocker is { Enabled: false });
        // Cleared before the page opens, so the empty check below catches a toggle that reports
        // its initial value as if it had been pressed.
        H.Audio.Clear();
        H.Click(H.Button(MetaScreens.SettingsButtonName));
        H.RunUntil("the settings page shows", Any<UIPageSettings>().IsVisible);
        H.Sim.Step(30);

        var music = Toggle("Music Toggle");
        var sound = Toggle("Sound Toggle");
        Assert.Equal((false, true), (music.isOn, sound.isOn));
        Assert.Empty(H.Audio.Calls);
        Assert.Equal((false, true), (meta.Stored.musicEnabled, meta.Stored.sfxEnabled));

        Press(music);
        Assert.True(meta.Stored.musicEnabled);
        Assert.NotEmpty(H.Audio.Calls);
        Press(sound);
        Assert.False(meta.Stored.sfxEnabled);
    }

    private Toggle Toggle(string name) => H.Runtime.Scenes.ActiveScene!.FindAll<Toggle>().Single(t => t.Name == name);

    /// <summary>
    /// Gives the pointer one frame at the toggle's centre, one held and one released, because a
    /// press and release within a single frame would not be seen.
    /// </summary>
    private void Press(Toggle toggle)
    {
        H.Pointer.PointerPosition = toggle.rectTransform.GetScreenRect().Center;
        H.Sim.Step();
        H.Pointer.PointerHeld = true;
        H.Sim.Step();
        H.Pointer.PointerHeld = false;
        H.Sim.Step();
    }

    private T Any<T>()
        where T : class => H.Runtime.Scenes.ActiveScene!.FindAll<T>(includeInactive: true).Single();
}
