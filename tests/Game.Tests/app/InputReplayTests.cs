/*
 * Covers input files from both ends: a whole headless replay that must get past the terms, and the
 * parser by itself on small JSON texts. The parser tests set the script's Frame by hand and ask
 * what is held then, so they need no runtime.
 */
using _Wickerby.Scripts.Boot;
using App;
using Engine.Input;
using Engine.Runtime;
using Engine.Storage;

namespace Game.Tests.App;

public class InputReplayTests
{
    /// <summary>
    /// The recording lies in an "app" folder beside the fixture content root, not inside it.
    /// </summary>
    private static readonly string AcceptTerms = Path.GetFullPath(Path.Combine(Game.Harness.FixtureContent.Root, "..", "app", "accept-terms.input.json"));

    [Fact]
    public void A_headless_replay_that_accepts_the_terms_leaves_the_terms_scene()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ostrand-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // The store is kept in a variable so that the saved game state can be read after the
            // loop has ended.
            var store = new MemoryPreferenceStore();
            var runtime = new Runtime(new ManualClock(new DateTime(2026, 3, 14, 9, 30, 0), TimeSpan.FromHours(1))) { Preferences = store };
            Assert.True(CommandLine.TryParse(["--headless", "--frames", "400", "--input", AcceptTerms], out var options, out _));
            var game = GameStart.Create(runtime, options, dir);

            var exit = new HeadlessLoop(runtime, options, ScriptedInputFile.Load(options.InputPath!), () => GameStart.SettleBackgroundWork(game)).Run(game.FirstScene);

            Assert.Equal(0, exit);
            Assert.NotEqual(SceneNames.TermsOfUse, runtime.Scenes.ActiveSceneName);
            // Leaving the scene is not enough: the acceptance must also have been stored.
            Assert.Contains("\"hasAcceptedTermsOfUse\":true", store.GetString("ostrand.v1.gamestate"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// A null error marks a text that must be accepted; otherwise it is a fragment the message must
    /// contain. In the fourth row the first step has neither "key" nor "pointer", so step 0 is
    /// named although a valid step follows it.
    /// </summary>
    [Theory]
    [InlineData("{\"steps\": [{\"key\": \"Space\", \"from\": 3, \"to\": 5}]}", null)]
    [InlineData("[]", "needs an object with a \"steps\" array")]
    [InlineData("{\"steps\": [{\"key\": \"Spacebar\", \"frame\": 1}]}", "step 0: \"key\" must name a key")]
    [InlineData("{\"steps\": [{\"frame\": 1}, {\"pointer\": [1], \"frame\": 2}]}", "step 0 needs exactly one of \"key\" and \"pointer\"")]
    [InlineData("{\"steps\": [{\"key\": \"A\", \"from\": 4, \"to\": 2}]}", "step 0: \"to\" (2) is before \"from\" (4)")]
    [InlineData("{\"steps\": [{\"key\": \"A\", \"frame\": -1}]}", "step 0: \"frame\" must be a whole frame number")]
    [InlineData("{\"steps\": [{\"key\": \"A\", \"frame\": 1, \"hold\": 2}]}", "step 0: unknown field \"hold\"")]
    [InlineData("{\"steps\": [{\"pointer\": [10, 20], \"dragTo\": [30, \"x\"], \"from\": 0, \"to\": 2}]}", "step 0: \"dragTo\" must be a point")]
    public void An_input_file_is_read_or_refused_naming_the_file_step_and_field(string json, string? error)
    {
        if (error is null)
        {
            var script = ScriptedInputFile.Parse(json, "run.json");
            // The key is held from frame 3 to 5, so frame 4 lies inside the step and frame 6 is
            // past it.
            script.Frame = 4;
            Assert.True(script.IsKeyHeld(Key.Space));
            script.Frame = 6;
            Assert.False(script.IsKeyHeld(Key.Space));
            return;
        }

        var e = Assert.Throws<FormatException>(() => ScriptedInputFile.Parse(json, "run.json"));
        Assert.StartsWith("run.json", e.Message);
        Assert.Contains(error, e.Message);
    }

    [Fact]
    public void A_pointer_step_presses_and_drags_at_screen_points()
    {
        var script = ScriptedInputFile.Parse("{\"steps\": [{\"pointer\": [100, 200], \"dragTo\": [300, 200], \"from\": 10, \"to\": 12}]}", "drag.json");
        // Frame 11 is halfway from 10 to 12, so x is 100 + (300 - 100) / 2 = 200, while y stays at
        // 200.
        script.Frame = 11;
        Assert.True(script.IsPointerHeld(PointerButton.Primary));
        Assert.Equal(new System.Numerics.Vector2(200, 200), script.PointerPosition);
        script.Frame = 13;
        Assert.False(script.IsPointerHeld(PointerButton.Primary));
    }
}
