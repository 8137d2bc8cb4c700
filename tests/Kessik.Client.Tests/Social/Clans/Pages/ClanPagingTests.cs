/*
 * Checks how the clan lists ask for further pages, without opening a screen. LoadObjectsScrollView
 * turns a scroll position into a call of its end-reached action, and the two pagination
 * controllers turn a request for more into a page number for their loader. A counter and recording
 * loaders take the calls, so the assertions compare which pages were asked for and in what order.
 */
using Kessik.Client.Social.Clans.JoinRequests;

namespace Kessik.Client.Tests.Social.Clans.Pages;

public sealed class ClanPagingTests
{
    private sealed class Loader : PageLoader
    {
        public List<int> Asked { get; } = [];

        public void LoadPage(int pageNumber) => Asked.Add(pageNumber);
    }

    /// <summary>
    /// Both bounds are inclusive: a list growing from below asks at 0.25 but not at 0.26, one
    /// growing from above at 0.75 but not at 0.74. With neither flag set, even the extremes 0 and 1
    /// ask for nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.25f, true)]
    [InlineData(true, false, 0.26f, false)]
    [InlineData(false, true, 0.75f, true)]
    [InlineData(false, true, 0.74f, false)]
    [InlineData(false, false, 0f, false)]
    [InlineData(false, false, 1f, false)]
    public void The_next_page_is_asked_for_only_near_the_end_that_grows(bool fromDown, bool fromUp, float positionFromEnd, bool asks)
    {
        var reached = 0;
        var view = new LoadObjectsScrollView { isEndLessFromDown = fromDown, isEndLessFromUp = fromUp };
        view.SetScrollEndReachedAction(() => reached++);

        view.OnScrolled(positionFromEnd);

        Assert.Equal(asks ? 1 : 0, reached);
    }

    [Fact]
    public void A_load_under_way_or_a_list_without_a_next_page_asks_for_nothing_more()
    {
        var reached = 0;
        var view = new LoadObjectsScrollView { isEndLessFromDown = true };
        view.SetScrollEndReachedAction(() => reached++);

        view.OnScrolled(0.1f);
        // The call before this one started a load, so this one is swallowed until FinishLoading is
        // called.
        view.OnScrolled(0);
        Assert.Equal(1, reached);

        view.FinishLoading();
        view.OnScrolled(0);
        Assert.Equal(2, reached);

        view.FinishLoading();
        view.SetCanLoadMore(false);
        view.OnScrolled(0);
        Assert.Equal(2, reached);
    }

    [Fact]
    public void The_requests_and_the_history_ask_for_page_two_first_and_the_clan_list_for_the_list_it_shows()
    {
        var pages = new Loader();
        var paging = new PaginationLoadingController { pageLoader = pages };
        paging.LoadNextPage();
        paging.ResetPageNumber();
        paging.LoadNextPage();
        paging.LoadNextPage();
        Assert.Equal([2, 2, 3], pages.Asked);

        var (suggested, searched) = (new Loader(), new Loader());
        var list = new SearchAndSuggestedSectionPaginationController { suggestedPresenter = suggested, searchPresenter = searched };
        list.ResetPageNumber();
        list.LoadMorePages();
        list.LoadMorePages();
        list.SetSearchedState(true);
        list.ResetPageNumber();
        list.LoadMorePages();
        Assert.Equal([2, 3], suggested.Asked);
        Assert.Equal([2], searched.Asked);

        // pageNumber holds the page to ask for next. The reset leaves 2, the searched load moves
        // it to 3, and this load, which has no presenter to go to, still moves it to 4.
        list.searchPresenter = null;
        list.LoadMorePages();
        Assert.Equal(4, list.pageNumber);
    }
}
