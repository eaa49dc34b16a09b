/*
 * Drives the debug form from its opening button to its effects, which are read from the launch
 * configuration, the signal bus, the stored state or the rebuilt scene. A test first launches the
 * meta scene, then opens the form, then turns to a tab, and clicks entries found by their label.
 * The meta field holds the test's one scene; H and Scene read through it, so it must be assigned
 * before either is used.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.DevPanel;
using _Wickerby.Scripts.Meta.UI.Playtest;
using Engine.Diagnostics;
using Engine.Runtime.Scenes;
using Engine.UI;
using Game.Tests.meta;
using Game.Tests.Support;
using Signal;

namespace Game.Tests.dev.debug;

/// <summary>The debug form of the meta scene, as a developer plays it with <c>--dev</c>: pressed through the pointer.</summary>
public sealed class DebugFormTests : IDisposable
{
    /// <summary>
    /// Created inside each test, because some need no developer switch or a starting state set
    /// before launch. Dispose accepts null in case a test fails before that.
    /// </summary>
    private MetaScene? meta;

    private GameHarness H => meta!.Harness;

    /// <summary>
    /// Looked up anew at each use, so after a reload it gives the new scene. Tests that wait for a
    /// rebuild keep the old one in a local to compare.
    /// </summary>
    private Scene Scene => H.Runtime.Scenes.ActiveScene!;

    public void Dispose() => meta?.Dispose();

    [Fact]
    public void Without_the_switch_the_meta_scene_builds_no_developer_screen()
    {
        meta = new MetaScene();
        meta.LaunchThroughBoot();
        // Inactive objects are included, so a form that was built but hidden would fail here too.
        Assert.Empty(Scene.FindAll<UIFormDebug>(includeInactive: true));
        Assert.Empty(Scene.FindAll<MetaGoalsPanel>(includeInactive: true));
        Assert.Null(Scene.Find(DeveloperMetaScreens.DevButtonName));
    }

    [Fact]
    public void Opening_the_launcher_preselects_the_first_world_only_and_leaves_the_launch_mode()
    {
        Open();
        var config = H.Game.Contexts.Container.Resolve<CoreLaunchConfig>();
        var content = H.Game.Content.Set;
        // These picks differ from what the form preselects, so an overwrite would show.
        config.worldSettings = content.Get<WorldSettingsProvider>("world2").worldSettings;
        config.playerCharacterConfiguration = content.Get<PlayerCharacterConfiguration>("vela");
        config.weaponConfiguration = content.Get<WeaponConfiguration>("w4");
        var mode = config.LaunchMode;
        H.Step(); // The scene starts; the closed form picks nothing.
        Assert.Same(content.Get<WorldSettingsProvider>("world2").worldSettings, config.worldSettings);

        OpenForm();

        // Opening the form replaces world2 with the tutorial world, while vela and w4 stay as they
        // were set.
        Assert.Same(content.Get<WorldSettingsProvider>("tutorial").worldSettings, config.worldSettings);
        Assert.Equal("vela", config.playerCharacterConfiguration!.name);
        Assert.Equal("w4", config.weaponConfiguration!.name);
        Assert.Equal(mode, config.LaunchMode);
        Assert.Equal(["tutorial", "world1", "world2"], Scene.FindAll<UIWorldElement>().Select(e => e.weaponNameText!.text));
        Assert.Equal("tutorial", Scene.FindAll<UIWorldSelector>().Single().selectedItemText!.text);
        // The character selector shows no pick even though the configuration still holds vela: it
        // does not mirror the stored choice.
        Assert.Equal("", Scene.FindAll<UICharacterSelector>().Single().selectedItemText!.text);
    }

    [Fact]
    public void The_launchers_picks_reach_the_run_when_the_launch_mode_keeps_them()
    {
        Open();
        var config = H.Game.Contexts.Container.Resolve<CoreLaunchConfig>();
        // As the room test leaves the configuration: its mode keeps the picks. The launcher never sets it.
        NullCoreLauncher.Fill(config, H.Game.Content.RoomTest, H.Game.Content.RoomTest.coreData);
        // Confirms the precondition of this test, a launch mode that keeps the picks.
        Assert.Equal(CoreLaunchMode.LevelEditor, config.LaunchMode);
        OpenForm();

        // World entries carry their name in a field called weaponNameText, the same field name as
        // on the weapon entries.
        H.Click(Entry<UIWorldElement>(e => e.weaponNameText, "world2").button!);
        H.Click(Entry<UICharacterElement>(e => e.characterNameText, "rook").button!);
        H.Click(Entry<UIWeaponElement>(e => e.weaponNameText, "w3").button!);
        Assert.Equal("world2", Scene.FindAll<UIWorldSelector>().Single().selectedItemText!.text);
        H.Click(H.Button(DeveloperMetaScreens.LaunchButtonName));

        Assert.True(H.InScene(SceneNames.CoreLoader));
        // The picks are checked only once the rooms are built, so anything the loader does to the
        // configuration has already happened.
        RunStart.RunUntilRoomsBuilt(H);
        Assert.Same(H.Game.Content.Set.Get<WorldSettingsProvider>("world2").worldSettings, config.worldSettings);
        Assert.Equal("rook", config.playerCharacterConfiguration!.name);
        Assert.Equal("w3", config.weaponConfiguration!.name);
        // The log shows that the run really started in the picked world, beyond the configuration
        // still naming it.
        Assert.Contains(H.Runtime.Log.Lines, l => l.Text.Contains("room_start world_name=world_2", StringComparison.Ordinal));
    }

    [Fact]
    public void The_campaign_picker_selects_any_campaign_and_says_so()
    {
        Open();
        var changed = new List<string>();
        // Subscribed before the click, so the list catches a signal sent during it and would show
        // a duplicate.
        meta!.Bus.Subscribe<CampaignChanged>(c => changed.Add(c.NewCampaignId.ShortId));
        OpenForm();
        ShowTab(1);

        // The entry is found by its display name; the signal and the provider use the id
        // campaign_world_2.
        H.Click(Entry<UIWorldElement>(e => e.weaponNameText, "Emberdeep").button!);

        Assert.Equal(["campaign_world_2"], changed);
        Assert.Equal("campaign_world_2", meta.Container.Resolve<ISelectedCampaignProvider>().GetSelectedCampaignId().ShortId);
        Assert.Equal("Emberdeep", Scene.FindAll<UITempSelectCampaign>().Single().selectedItemText!.text);
    }

    [Fact]
    public void A_picked_preset_is_stored_and_the_meta_scene_is_rebuilt_on_it()
    {
        Open();
        // The rebuilt scene has the same name, so only comparing instances can tell that the
        // reload happened.
        var before = Scene;
        OpenForm();
        ShowTab(1);
        Assert.Equal([PresetStates.AfterTerms, PresetStates.AfterTutorial, PresetStates.MidGame, PresetStates.EndGame], Scene.FindAll<UIGameStateButton>().Select(b => b.nameText!.text));

        H.Click(Entry<UIGameStateButton>(b => b.nameText, PresetStates.EndGame).button!);
        H.RunUntil("the meta scene is built again", () => H.InScene(SceneNames.Meta) && Scene != before);

        var data = meta!.PlayerData;
        Assert.Equal("rook", data.GetSelectedCharacterIdentifier());
        Assert.Equal(64, data.GetGlobalRunCount());
        Assert.All(data.GetCampaignStats(), s => Assert.Equal(CampaignManager.RoomsPerCampaign, s.roomsCountCompleted));
        // The rebuilt scene has exactly one form again, so the reload neither loses nor doubles
        // it.
        Assert.Single(Scene.FindAll<UIFormDebug>(includeInactive: true));
    }

    /// <summary>
    /// The two buttons that overwrite the stored game state; the theory below runs each with and
    /// without a storage failure.
    /// </summary>
    public enum Write { Preset, TutorialState }

    [Theory]
    [InlineData(Write.Preset, false)]
    [InlineData(Write.Preset, true)]
    [InlineData(Write.TutorialState, false)]
    [InlineData(Write.TutorialState, true)]
    public void A_developer_write_keeps_the_old_state_under_its_own_key_first_and_writes_nothing_when_that_fails(Write write, bool keepingFails)
    {
        meta = new MetaScene(dev: true);
        // Nine runs mark the old state, so it can be told from the preset and from a new state,
        // which has 0.
        meta.StartWith(s => s.globalRunCount = 9);
        meta.LaunchThroughBoot();
        var store = H.MemoryStore;
        // Taken before the form writes anything, as the text that must be preserved.
        var old = store.GetString(RawGameState.GameStateV1Key);
        // Only the key for the previous state fails. The main key could still be written, so
        // finding it unchanged shows that the write was held back.
        if (keepingFails)
            store.SaveProblemFor = key => key == DeveloperGameStateWriter.PreviousStateKey ? "the disk is full" : null;
        var before = Scene;
        OpenForm();
        ShowTab(1);

        H.Click(write == Write.Preset
            ? Entry<UIGameStateButton>(b => b.nameText, PresetStates.MidGame).button!
            : H.Button(DeveloperMetaScreens.TutorialStateButtonName));

        if (keepingFails)
        {
            // There is no rebuild to wait for here; the steps give a wrongly started one time to
            // show.
            H.Sim.Step(3);
            Assert.Same(before, Scene);
            Assert.Equal(old, store.Saved[RawGameState.GameStateV1Key]);
            Assert.Equal(9, meta.PlayerData.GetGlobalRunCount());
            Assert.Contains(H.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("the disk is full", StringComparison.Ordinal));
            return;
        }

        H.RunUntil("the meta scene is built again", () => H.InScene(SceneNames.Meta) && Scene != before);
        // Whichever button was pressed, the earlier text ends up unchanged under the separate key.
        Assert.Equal(old, store.Saved[DeveloperGameStateWriter.PreviousStateKey]);
        if (write == Write.Preset)
        {
            // The expected count is read from the preset itself, so editing the preset does not
            // break this test.
            Assert.Equal(PresetStates.Load(PresetStates.MidGame).globalRunCount, meta.PlayerData.GetGlobalRunCount());
        }
        else
        {
            // Version 4 is no longer read: the reader keeps the text aside and a new state starts.
            Assert.Equal(TutorialGameState.Json, store.Saved[RawGameState.GameStateV1Key + ".backup"]);
            Assert.Equal(0, meta.PlayerData.GetGlobalRunCount());
        }
    }

    [Fact]
    public void The_state_page_copies_the_stored_state_and_opens_the_goals_panel_which_the_dev_button_closes()
    {
        Open();
        OpenForm();
        ShowTab(1);

        H.Click(H.Button(DeveloperMetaScreens.CopyStateButtonName));
        Assert.Equal(H.Store.GetString(RawGameState.GameStateV1Key), H.Platform.Clipboard);

        H.Click(H.Button(DeveloperMetaScreens.GoalsPanelButtonName));
        H.Step();
        Assert.Single(Scene.FindAll<MetaGoalsPanel>());
        // While the goals panel is open the same button closes it; the search skips inactive
        // objects, so hiding the panel is enough.
        H.Click(H.Button(DeveloperMetaScreens.DevButtonName));
        Assert.Empty(Scene.FindAll<MetaGoalsPanel>());
    }

    [Fact]
    public void The_notifications_page_lists_the_channels_and_the_scheduled_reminder()
    {
        Open();
        OpenForm();
        ShowTab(2);

        var page = Scene.FindAll<UIPageDebugNotifications>().Single();
        Assert.StartsWith("daily_gifts: Daily gifts", page.channelsText!.text);
        Assert.Contains(": ", page.scheduledText!.text);
        Assert.StartsWith("#", page.scheduledText.text);
        Assert.Equal("Nothing displayed.", page.displayedText!.text);
    }

    // A returning player's launch, through the start-up, with the developer switch.
    private void Open()
    {
        meta = new MetaScene(dev: true);
        meta.LaunchThroughBoot();
    }

    private void OpenForm()
    {
        H.Click(H.Button(DeveloperMetaScreens.DevButtonName));
        // While the form is inactive the search yields null and the pattern is simply false, so
        // the wait goes on. The steps afterwards let the form settle before anything is clicked.
        H.RunUntil("the debug form is open", () => Scene.FindAll<UIFormDebug>().SingleOrDefault() is { } form && form.IsVisible(), 30);
        H.Sim.Step(20);
    }

    // The album hides the shown page before it shows the next one.
    private void ShowTab(int page)
    {
        H.Click(H.Button(DeveloperMetaScreens.TabButtonName(page)));
        // The page is recognised by its object name, so the index has to mean the same page in
        // PageNames as on the tab buttons.
        H.RunUntil("the page shows", () => Scene.FindAll<Brindlecove.UI.UIPage>().SingleOrDefault(p => p.SceneObject.Name == PageNames[page]) is { } shown && shown.IsVisible(), 60);
        H.Sim.Step(20);
    }

    /// <summary>
    /// Ordered by tab index: ShowTab(1) waits for UIPageMetaDebug.
    /// </summary>
    private static readonly string[] PageNames = ["UIPageDebugMain", "UIPageMetaDebug", "UIPageDebugNotifications"];

    /// <summary>
    /// Finds the one active entry with this label. Single throws when none or several match, and an
    /// entry without a label is passed over.
    /// </summary>
    private T Entry<T>(Func<T, Text?> label, string text)
        where T : Engine.Runtime.Component =>
        Scene.FindAll<T>().Single(e => label(e)?.text == text);
}
