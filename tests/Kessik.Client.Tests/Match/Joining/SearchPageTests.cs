using Features.Core.DataManagement;
using Kessik.Client.Match.Joining;
using Kessik.Client.Match.Joining.Page;
using Kessik.Core.Data;

namespace Kessik.Client.Tests.Match.Joining;

/// <summary>The host-run search page's seats: each one found lights, and nothing else does.</summary>
public sealed class SearchPageTests
{
    [Fact]
    public void A_seat_lights_for_each_one_the_search_has_found_and_every_seat_once_the_table_is_set()
    {
        using var client = new TestClient();
        _ = client.Popups;
        // However generous the configured cap, the page shows nobody who is not there.
        DataStore.Set<MatchmakingIndicatorCap>(12);
        var search = new Search();
        var page = new Page(search);
        client.Game.Show(page.Node);
        page.PrepareState(() => { });

        client.Game.Advance(30);
        Assert.Equal(0, page.LitCount);

        search.Found = 1;
        client.Game.Advance(0.5);
        Assert.Equal(1, page.LitCount);
        client.Game.Advance(30);
        Assert.Equal(1, page.LitCount);

        page.DisableBackButton();
        client.Game.Advance(1.5);
        Assert.Equal(12, page.LitCount);
        page.OnBeforeStateChange(() => { });
    }

    private sealed class Search : MatchJoinFlowHandlerService
    {
        public int Found { get; set; }

        public override int SeatsFound() => Found;
    }

    /// <summary>The page watching a search of the test's own, which the relay never hears of.</summary>
    private sealed class Page(Search search) : MatchJoinFlowPage
    {
        protected override MatchJoinFlowHandlerService Service => search;

        protected override MatchJoinFlowHandlerService StartSearch() => search;
    }
}
