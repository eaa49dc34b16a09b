/*
 * Sends Escape into a running room and checks that the pause page opens and time stops, while the
 * core scene stays loaded and the platform is not asked to quit.
 */
using _Wickerby.Scripts.Boot;
using Engine.Input;
using Game.Tests.Support;

namespace Game.Tests.hero.input;

public class RunBackKeyTests
{
    [Fact]
    public void Escape_in_a_run_is_the_back_key_and_opens_the_pause_page()
    {
        using var room = new HeroRoom();
        // Escape comes twice, and the page must still be open after the ten steps.
        room.H.Runtime.InputSource = new ScriptedInput().TapWithinFrame(Key.Escape, 0).Press(Key.Escape, 3);
        room.H.Sim.Step(10);

        Assert.NotNull(room.H.Runtime.Scenes.GetScene(SceneNames.Core));
        Assert.False(room.H.Platform.QuitRequested);
        Assert.Equal(0f, room.H.Runtime.Time.TimeScale);
        Assert.True(room.Container.Resolve<_Wickerby.Scripts.UI.Core.UIFormPause>().pagePauseMain!.IsVisible());
    }
}
