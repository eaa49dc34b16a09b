/*
 * Checks how accepting the terms is stored and how the two legal pages are opened. Setup builds a
 * manager and player data over one TestWorld, so a test can act through the manager and read the
 * result from the player data, the store, the log or the platform's list of opened addresses. The
 * last two page tests cover refusal: a host that is not https logs an error, while an undefined
 * page value throws.
 */
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.TermsOfUse;
using Engine.Runtime;
using Game.Tests.Support;

namespace Game.Tests.foundation;

public class TermsOfUseTests
{
    private static (TermsOfUseManager, LocalPlayerData, TestWorld) Setup(string host = "https://docs.example")
    {
        var world = new TestWorld();
        var data = new LocalPlayerData(world.Store, world.Clock, world.Runtime.Log);
        return (new TermsOfUseManager(data, new WebPageSettings { host = host }), data, world);
    }

    [Fact]
    public void Accepting_twice_stores_the_flag_and_runs_the_continuation_once()
    {
        var (manager, data, world) = Setup();
        var runs = 0;
        manager.SetOnTermsAcceptedCallback(() => runs++);
        manager.MarkUserAsHavingAcceptedTermsOfUse();
        manager.MarkUserAsHavingAcceptedTermsOfUse();
        // The second acceptance must not call the continuation again, so the count stays at 1.
        Assert.Equal(1, runs);
        Assert.True(data.HasAcceptedTermsOfUse());
        Assert.Contains("\"hasAcceptedTermsOfUse\":true", world.Store.GetString("ostrand.v1.gamestate"));
    }

    [Fact]
    public void Accepting_without_a_continuation_only_stores_the_flag()
    {
        var (manager, data, _) = Setup();
        manager.MarkUserAsHavingAcceptedTermsOfUse();
        Assert.True(data.HasAcceptedTermsOfUse());
    }

    [Theory]
    [InlineData(WebPageHelper.WebPage.Privacy, "https://docs.example/ostrand/privacy-policy/")]
    [InlineData(WebPageHelper.WebPage.TermsOfUse, "https://docs.example/ostrand/terms-of-use/")]
    public void Web_pages_open_on_the_configured_host(WebPageHelper.WebPage page, string expected)
    {
        // OpenWebPage is not handed this world, yet the address it opens is read from the world's
        // platform, so the world must exist before the call.
        var (_, _, world) = Setup();
        WebPageHelper.OpenWebPage(page, new WebPageSettings { host = "https://docs.example" });
        Assert.Equal([expected], ((HeadlessPlatform)world.Runtime.Platform).OpenedUrls);
    }

    [Theory]
    [InlineData("http://docs.example")]
    [InlineData("file:///etc")]
    [InlineData("")]
    public void A_host_that_is_not_https_opens_nothing(string host)
    {
        var (manager, _, world) = Setup(host);
        manager.OpenPrivacyUrl();
        Assert.Empty(((HeadlessPlatform)world.Runtime.Platform).OpenedUrls);
        Assert.Contains(world.Runtime.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void An_unknown_page_is_out_of_range_naming_the_parameter()
    {
        // The value 7 names no page, and the exception must carry the parameter name, so renaming
        // that parameter breaks this test.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => WebPageHelper.OpenWebPage((WebPageHelper.WebPage)7, new WebPageSettings()));
        Assert.Equal("webPage", e.ParamName);
    }
}
