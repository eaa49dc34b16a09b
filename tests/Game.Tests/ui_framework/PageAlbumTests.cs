/*
 * Tests how a page album chooses, switches and remembers its current page. The nested Album
 * fixture builds a hidden album with three pages whose items take 3 frames to show or hide, and
 * logs each page change. Tests show the album, switch pages, call Settle to let the transitions
 * finish, and then read Shown, the current page or the log. Skipping Settle leaves a switch half
 * done, which the test of overlapping switches uses on purpose.
 */
using Brindlecove.UI;

namespace Game.Tests.UiFramework;

public sealed class PageAlbumTests
{
    private sealed class Album
    {
        public Album(bool defaultOnVisible = false, bool alwaysVisible = false)
        {
            World = new UiWorld();
            Root = World.Screen<UIPageAlbum>("Album", setUp: a => { a.defaultOnVisible = defaultOnVisible; a._alwaysVisible = alwaysVisible; });
            Pages = ["P0", "P1", "P2"];
            // Pages need transition settings and a slow item, or a switch would leave no time in
            // which to see the hide before the show or to interrupt it.
            var pages = Pages.Select(n => World.Screen<UIPage>(n, Root, p => p.settingsVisible = p.settingsInvisible = new UITransitionSettings())).ToArray();
            foreach (var page in pages)
                World.Item(page, page.Name + " item", frames: 3);
            Root.pages = pages;
            Root.defaultPage = pages[0];
            // A missing page is logged as "none", so a switch from P0 to no page reads "changed
            // none from P0".
            Root.onCurrentPageChanged += (now, old) => World.Log.Add($"changed {now?.Name ?? "none"} from {old?.Name ?? "none"}");
            World.Step(2);
        }

        public UiWorld World { get; }

        public UIPageAlbum Root { get; }

        public string[] Pages { get; }

        public UIPage Page(int i) => Root.pages[i];

        /// <summary>
        /// Asks the pages themselves, not the album's current page, so a current page that is
        /// hidden does not appear here.
        /// </summary>
        public string Shown => string.Join(",", Root.pages.Where(p => p.IsVisible()).Select(p => p.Name));

        /// <summary>
        /// A switch is a 3-frame hide followed by a 3-frame show, so 12 steps leave room to spare.
        /// </summary>
        public void Settle() => World.Step(12);
    }

    [Fact]
    public void The_first_show_goes_to_the_default_page_and_a_later_one_keeps_the_current_page()
    {
        var album = new Album();
        // The default page already counts as active before the album has ever been shown.
        Assert.Equal(album.Page(0), album.Root.GetActivePage());
        album.Root.SetVisibility(true);
        album.Settle();
        Assert.Equal("P0", album.Shown);

        album.Root.SetActivePage(2);
        album.Settle();
        album.Root.SetVisibility(false);
        album.Settle();
        album.Root.SetVisibility(true);
        album.Settle();
        Assert.Equal("P2", album.Shown);
        Assert.Equal(album.Page(2), album.Root.current);
    }

    /// <summary>
    /// P1 is current when the album is hidden, yet the next show goes back to P0. Without the flag
    /// it would have kept P1.
    /// </summary>
    [Fact]
    public void With_default_on_visible_every_show_returns_to_the_default_page()
    {
        var album = new Album(defaultOnVisible: true);
        album.Root.SetVisibility(true);
        album.Root.SetActivePage(1);
        album.Settle();
        album.Root.SetVisibility(false);
        album.Settle();
        album.Root.SetVisibility(true);
        album.Settle();
        Assert.Equal("P0", album.Shown);
    }

    [Fact]
    public void A_switch_hides_the_others_first_then_shows_the_page()
    {
        var album = new Album();
        album.Root.SetVisibility(true);
        album.Settle();
        album.World.TakeLog();

        album.Root.SetActivePage(1);
        album.Settle();
        var log = album.World.Log;
        // The new page's item may start only after the old page has fully ended its hide, so the
        // two never overlap.
        Assert.True(log.IndexOf("P0 ended False") < log.FindIndex(l => l.StartsWith("P1 item show", StringComparison.Ordinal)), string.Join(" | ", log));
        Assert.Equal("P1", album.Shown);
        Assert.Contains("changed P1 from P0", log);
    }

    /// <summary>
    /// The two overloads differ. The index one stops when the index is already current, so hidden
    /// P0 stays hidden; the page one shows P0 again. Neither raises the change event, since the
    /// current page is P0 throughout.
    /// </summary>
    [Fact]
    public void The_current_index_is_a_no_op_even_when_hidden_but_the_current_page_itself_shows_again()
    {
        var album = new Album();
        album.Root.SetVisibility(true);
        album.Settle();
        album.Page(0).SetVisibility(false);
        album.Settle();
        album.World.TakeLog();

        album.Root.SetActivePage(0);
        album.Settle();
        Assert.Equal("", album.Shown);

        album.Root.SetActivePage(album.Page(0));
        album.Settle();
        Assert.Equal("P0", album.Shown);
        Assert.DoesNotContain(album.World.Log, l => l.StartsWith("changed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_switch_stops_the_first_and_both_raise_the_change_event()
    {
        var album = new Album();
        album.Root.SetVisibility(true);
        album.Settle();
        album.World.TakeLog();

        album.Root.SetActivePage(1);
        // One step is less than P0's 3-frame hide, so the first switch is still waiting when the
        // second arrives. The current page has already moved to P1, which is why the second event
        // says "from P1" although P1 never began to show.
        album.World.Step();
        album.Root.SetActivePage(2);
        album.Settle();

        Assert.Equal("P2", album.Shown);
        Assert.Equal(["changed P1 from P0", "changed P2 from P1"], album.World.Log.Where(l => l.StartsWith("changed", StringComparison.Ordinal)));
        Assert.DoesNotContain("P1 began True", album.World.Log);
    }

    /// <summary>
    /// Null is a valid target: the current page becomes null and the event carries null as the new
    /// page.
    /// </summary>
    [Fact]
    public void Switching_to_no_page_hides_all_and_still_raises_the_event()
    {
        var album = new Album();
        album.Root.SetVisibility(true);
        album.Settle();
        album.Root.SetActivePage((UIPage?)null);
        album.Settle();

        Assert.Equal("", album.Shown);
        Assert.Null(album.Root.current);
        Assert.Contains("changed none from P0", album.World.Log);
    }

    /// <summary>
    /// With three pages the valid indexes are 0 to 2, so -1 and 3 are the nearest values outside on
    /// each side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_index_out_of_range_warns_and_keeps_the_page(int index)
    {
        var album = new Album();
        album.Root.SetVisibility(true);
        album.Settle();
        album.Root.SetActivePage(index);

        Assert.Contains($"UIForm - SetActivePage: Index out of range <{index}>", album.World.Runtime.Log.Lines.Select(l => l.Text));
        Assert.Equal(album.Page(0), album.Root.current);
    }

    [Fact]
    public void Hiding_an_always_visible_album_shows_it_and_keeps_its_current_page()
    {
        var album = new Album(alwaysVisible: true);
        album.Root.SetVisibility(true);
        album.Root.SetActivePage(1);
        album.Settle();
        album.World.TakeLog();

        album.Root.SetVisibility(false);
        album.Settle();
        Assert.Equal("P1", album.Shown);
        // Hiding was asked for, but both entries say True: the request is turned into a show. The
        // end is logged ahead of the begin, and the list checks that order.
        Assert.Equal(["Album ended True", "Album began True"], album.World.Log.Where(l => l.StartsWith("Album", StringComparison.Ordinal)));
    }

    [Fact]
    public void Typed_look_ups_find_pages_by_type()
    {
        var album = new Album();
        Assert.Equal(album.Page(0), album.Root.GetPage<UIPage>());
        // An index past the last page gives null here and does not throw.
        Assert.Null(album.Root.GetPageAt(5));
        Assert.Equal(3, album.Root.PageCount);
    }
}
