using Brindlecove.UI;
using Engine.UI;

namespace Game.Tests.UiFramework;

public class PopItemTests
{
    /// <summary>0.28 s at 60 frames a second: 17 steps from hidden to shown, the first on the frame of the show.</summary>
    [Theory]
    [InlineData(false, 1f, 17)]
    [InlineData(true, 0f, 17)]
    [InlineData(false, 0f, 0)] // scaled time stopped: it waits
    public void A_pop_runs_its_duration_on_scaled_or_unscaled_time(bool unscaled, float timeScale, int framesToDone)
    {
        var world = new UiWorld(1f / 60f);
        var item = world.Ui.Group(world.Canvas, "Item", Placement.Fill()).SceneObject.AddComponent(new UIPopItem { unscaledTime = unscaled });
        world.Step();
        item.OnInvisible(immediate: true);
        world.Runtime.Time.TimeScale = timeScale;

        item.OnVisible(immediate: false);
        var frames = 0;
        while (!item.IsVisibleComplete() && frames < 40)
        {
            world.Step();
            frames++;
        }

        if (framesToDone == 0)
        {
            Assert.Equal(0f, item.Progress);
            return;
        }

        Assert.Equal(framesToDone, frames);
        Assert.Equal(1f, item.Progress);
        Assert.Equal(1f, item.Transform.LocalScale.X, 4);
    }
}
