/*
 * Lists suggested clans under a loading, failed, empty or filled state. Requests go out through
 * the setupper and answers come back through Propagate, for which Awake registers this object and
 * OnDestroy removes it. Setup clears the rows and asks for page 1; reaching the scroll's end asks
 * the pagination controller for more, and each answer adds its rows below the earlier ones.
 */
using Kessik.Client.Social.Clans.Detail;
using Kessik.Client.Social.Clans.JoinRequests;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>The clans that the server suggests to a player without one, a page at a time as the player scrolls.</summary>
public sealed class SuggestedClansPresenter : Component, SuggestedClanDataPropagatorSecondaryPort, PageLoader
{
    private readonly ListView list = new(ClanShowcaseTexts.NoSuggestion, Glyph.Group);
    // Made afresh at each set-up and kept; each row gets a builder of its own.
    private ClanPresenterBuilder _clanPresenterBuilder = new ClanPresenterBuilderImplementation();

    public SuggestedClansPresenter()
    {
        suggestedClansScrollView = list.Scroll.Attach(new LoadObjectsScrollView { isEndLessFromDown = true });
    }

    public Template<ClanRowItemPresenter> presenterPrefab { get; init; } = ClanShowcaseTemplates.RowItem;

    public Node presentersContainer => list.Scroll.Content;

    public ListView Rows => list;

    public LoadObjectsScrollView suggestedClansScrollView { get; }

    public OtherClanDetailPresenter? otherClanDetailPresenter { get; set; }

    public SearchAndSuggestedSectionPaginationController? searchAndSuggestedSectionPaginationController { get; set; }

    public void Setup()
    {
        // The controller is read when the end is reached, not now, so one assigned after Setup is
        // still used.
        suggestedClansScrollView.SetScrollEndReachedAction(() => searchAndSuggestedSectionPaginationController?.LoadMorePages());
        // ClanSearchPresenter sets the searched state to true, so a return to the suggestions has
        // to turn it back and restart the page count.
        searchAndSuggestedSectionPaginationController?.ResetPageNumber();
        searchAndSuggestedSectionPaginationController?.SetSearchedState(false);
        _clanPresenterBuilder = new ClanPresenterBuilderImplementation();
        // Goes from the last child down, so that a removal does not shift the indexes still to be
        // visited.
        for (var index = presentersContainer.Children.Count - 1; index >= 0; index--)
            presentersContainer.Children[index].DestroyNow();
        list.ShowLoading();
        LoadSuggestedClansPage(1);
    }

    public void LoadPage(int pageNumber) => LoadSuggestedClansPage(pageNumber);

    public void LoadSuggestedClansPage(int pageNumber) =>
        ServiceLocator.FindOrNull<ClanDataSetuperService>()?.RetrieveDataSetuper<SuggestedClanDataSetupper>()?.Setup(pageNumber);

    public void Propagate(List<ClanData>? clans, int? nextPageNumber)
    {
        // Both calls come before the null check, so that a failed page ends the loading too.
        // Without a next page number, further loading is turned off.
        suggestedClansScrollView.SetCanLoadMore(nextPageNumber is not null);
        suggestedClansScrollView.FinishLoading();
        if (clans is null)
        {
            // A failure takes over the list only while it has no rows: if page 1 filled it and
            // page 2 fails, the rows stay. The retry can therefore ask for page 1.
            if (presentersContainer.Children.Count == 0)
                list.ShowFailed(() => LoadSuggestedClansPage(1));
            return;
        }
        // A builder keeps one presenter per type, so a shared one would refill the first row's
        // presenters with the next clan's data.
        foreach (var clan in clans)
            presenterPrefab.Instantiate(presentersContainer)
                .Setup(clan.GetClanAttributes(), new ClanPresenterBuilderImplementation(), otherClanDetailPresenter);
        // Counts the rows in the list, not this page's clans, so an empty later page leaves the
        // earlier rows in view.
        if (presentersContainer.Children.Count > 0)
            list.ShowContent();
        else
            list.ShowEmpty();
    }

    protected override Node Layout() => list.Fill();

    protected override void Awake() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<SuggestedClansDataPropagator>()?.Register(this);

    protected override void OnDestroy() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<SuggestedClansDataPropagator>()?.UnRegister(this);
}
