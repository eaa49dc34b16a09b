/*
 * Launches the game on a memory store whose saves can be made to fail per key, and reads the text
 * that the on-screen notice shows. One test fails every key and then lifts the failure; the other
 * fails only the backup key, so an unusable old state cannot be copied aside. The failure function
 * must be set before the launch or save it is meant to affect.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.Managers;
using Game.Tests.Support;

namespace Game.Tests.foundation.playerdata;

/// <summary>A save that fails is shown on screen, over every page, until a save succeeds.</summary>
public sealed class SaveFailureNoticeTests
{
    [Fact]
    public void A_failing_disk_shows_the_notice_from_the_first_failed_save_until_a_save_succeeds()
    {
        using var h = new GameHarness();
        // The function gets the key being saved and returns the problem text; null lets that save
        // succeed.
        h.MemoryStore.SaveProblemFor = _ => "Read-only file system";
        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        var notice = h.Boot<UISaveFailureNotice>();

        h.Click(h.Button("Accept Button"));
        h.RunUntil("the notice shows", () => notice.ShownText != null, 10);
        Assert.Equal("Progress could not be saved: Read-only file system", notice.ShownText);

        h.RunUntil("the tutorial run loads", () => h.InScene(SceneNames.CoreLoader));
        Assert.NotNull(notice.ShownText);

        h.MemoryStore.SaveProblemFor = null;
        // A new change makes the player data save again. The terms were accepted while saving
        // failed, so finding them in the store below shows that the later save carries the whole
        // state.
        h.Boot<LocalPlayerData>().IncrementGlobalRunCount();
        h.RunUntil("the notice goes once a save succeeds", () => notice.ShownText == null, 5);
        Assert.Contains("\"hasAcceptedTermsOfUse\":true", h.MemoryStore.Saved["ostrand.v1.gamestate"]);
    }

    [Fact]
    public void An_old_state_that_cannot_be_kept_aside_is_left_untouched_and_the_notice_says_so()
    {
        using var h = new GameHarness();
        // The null item makes this state unusable, so the launch has to set it aside before
        // writing a new one.
        const string stored = "{\"_version\":6,\"globalRunCount\":30,\"items\":[null]}";
        h.Store.SetString("ostrand.v1.gamestate", stored);
        h.Store.Save();
        // The main key could still be written here, so its unchanged text below comes from the
        // game holding back its saves, not from the store refusing them.
        h.MemoryStore.SaveProblemFor = key => key.EndsWith(".backup", StringComparison.Ordinal) ? "No space left on device" : null;

        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        h.Click(h.Button("Accept Button"));
        h.RunUntil("the tutorial run loads", () => h.InScene(SceneNames.CoreLoader));

        Assert.Equal(stored, h.MemoryStore.Saved["ostrand.v1.gamestate"]);
        Assert.StartsWith(SaveFailureNotice.Prefix + "the old game state could not be kept aside", h.Boot<UISaveFailureNotice>().ShownText);
    }
}
