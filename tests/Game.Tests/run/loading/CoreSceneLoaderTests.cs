/*
 * Checks the loading screen's progress bar, first through its pure helpers for creeping progress
 * and percentage text, then in a running game. The game tests launch world one through the
 * tutorial manager and step once before looking up the loader, then read its shown progress frame
 * by frame.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Tutorial;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.run.loading;

public class CoreSceneLoaderTests
{
    /// <summary>
    /// From 0.2, a sixtieth of a second adds 0.1 / 60 to give 0.2016667. From 0.87, half a second
    /// would reach 0.92 but is cut to the ceiling of 0.88, and a zero time step changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1f / 60f, 0.2016667f)]
    [InlineData(0.87f, 0.5f, 0.88f)]
    [InlineData(0.88f, 10f, 0.88f)]
    [InlineData(0.2f, 0f, 0.2f)]
    public void Fake_progress_creeps_at_a_tenth_a_second_and_stops_at_its_ceiling(float fake, float dt, float next) =>
        Assert.Equal(next, CoreSceneLoader.AdvanceFakeProgress(fake, dt, CoreSceneLoader.FakeProgressSpeed, CoreSceneLoader.MaxFakeProgress), 5);

    [Theory]
    [InlineData(0.2f, "20.00 %")]
    [InlineData(0.8834f, "88.34 %")]
    [InlineData(1f, "100.00 %")]
    public void The_percentage_is_printed_the_same_on_every_machine(float shown, string text) =>
        Assert.Equal(text, CoreSceneLoader.FormatPercent(shown));

    [Fact]
    public void The_bar_starts_at_a_fifth_never_goes_back_and_is_full_while_the_screen_fades()
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        h.Boot<FtueCoreTutorialManager>().LaunchWorldOne();
        h.Sim.Step();
        var loader = h.Find<CoreSceneLoader>();
        var shown = new List<float>();
        var fading = new List<float>();
        // Samples are taken before each step and only until the run scene exists, so the last one
        // belongs to the frame before the scene appears.
        while (h.Runtime.Scenes.GetScene(SceneNames.Core) is null)
        {
            Assert.Equal(loader.maxProgress * loader.ShownProgress, loader.fill!.sizeDelta.X, 3);
            Assert.Equal(CoreSceneLoader.FormatPercent(loader.ShownProgress), loader.percentageText!.text);
            shown.Add(loader.ShownProgress);
            if (loader.fadeToBlack!.color.a > 0f)
                fading.Add(loader.ShownProgress);
            h.Sim.Step();
            // Stops the test after 200 frames if the scene never loads, where the loop would
            // otherwise run forever.
            Assert.True(shown.Count < 200, "the run scene should load");
        }

        Assert.Equal(0.2f, shown[0], 5);
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"{pair.Second} after {pair.First}"));
        // At least one value between 0.2 and 0.5 must be seen, so a bar that jumps straight past
        // the early loads fails.
        Assert.Contains(shown, s => s > 0.2f && s < 0.5f);
        Assert.NotEmpty(fading);
        Assert.All(fading, s => Assert.Equal(1f, s));
        Assert.True(loader.pleaseStandBy!.ActiveSelf);
        Assert.Contains(h.Runtime.Log.Lines, l => l.Text.StartsWith("Analytics screen: CoreLoadScreen"));
    }

    [Fact]
    public void A_second_run_takes_over_the_finished_loads_and_starts_the_scene_phase_in_the_same_frame()
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        h.Boot<FtueCoreTutorialManager>().LaunchWorldOne();
        h.Sim.Step();
        // The first run has to finish building its rooms before the second launch, since the
        // second run is meant to find those loads already done.
        RunStart.RunUntilRoomsBuilt(h);
        h.Boot<FtueCoreTutorialManager>().LaunchWorldOne();
        h.Sim.Step();
        var loader = h.Find<CoreSceneLoader>();
        // Frame 1 shows the start; frame 2 starts the loads, all kept from the first run; frame 3 is already in the scene phase.
        h.Sim.Step(2);
        Assert.True(loader.ShownProgress >= 0.5f, $"shown {loader.ShownProgress}");
    }
}
