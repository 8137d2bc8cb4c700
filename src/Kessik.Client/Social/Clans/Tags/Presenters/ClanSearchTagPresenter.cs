/*
 * Lists released tags page by page and searches among them. Setup and SearchTag each start a new
 * listing: they empty the rows, raise a counter and ask for page 1 through LoadPage. The answer
 * arrives in PropagateData, which drops it if the counter has moved on and otherwise adds a row
 * per tag. Reaching the end of the scroll asks for more through the pagination controller, which
 * calls back into this class as its page loader. Awake must have registered the component before
 * an answer can reach it.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.JoinRequests;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>
/// The tags that clans gave up or lost, a page at a time as the player scrolls, and a search among them. A new search starts
/// from its first page and drops whatever an older one still brings.
/// </summary>
public sealed class ClanSearchTagPresenter : Component, ClanReleasedTagsDataPropagatorSecondaryPort, PageLoader
{
    public const string Placeholder = "حروف تگ را بنویس";
    public const string NoTags = "تگ آزادی پیدا نشد.";
    /// <summary>
    /// The most characters the search field takes; Layout applies it to the input.
    /// </summary>
    public const int QueryLongest = 3;
    public const float ToastSeconds = 3;

    private readonly ListView list = new(NoTags, Glyph.Tag);
    /// <summary>
    /// The first counts listings started, the second remembers which one the page now out was asked
    /// for; an answer counts only while they are equal.
    /// </summary>
    private int listing, askedListing;
    /// <summary>
    /// True from the moment a page is asked for until PropagateData is called, with or without
    /// tags.
    /// </summary>
    private bool asking;
    /// <summary>
    /// Holds one page number, so a later request replaces an earlier one that is still waiting.
    /// </summary>
    private int? waitingPage;
    private ClanDataSetuperService? clanDataSetupperService;

    public ClanSearchTagPresenter()
    {
        releasedTagsScrollView = list.Scroll.Attach(new LoadObjectsScrollView { isEndLessFromDown = true });
        // This object serves as both presenters, so plain listing and search load through the same
        // LoadPage; searchQuery makes the difference.
        searchAndSuggestedSectionPaginationController = new SearchAndSuggestedSectionPaginationController { searchPresenter = this, suggestedPresenter = this };
    }

    /// <summary>
    /// Created on first use and then shared by the instances that are given no repository of their
    /// own.
    /// </summary>
    public static ClanPresenterRepository TagPresenters => field ??= new(
        ClanPresenterConfigImplementation.Of<ClanTagPresenter, ClanTagData>(Template.Of<ClanTagPresenter>()));

    public ClanPresenterRepository clanPresenterRepository { get; init; } = TagPresenters;

    public Template<ClanReleasedTagRowItemPresenter> releasedTagRowItemPresenterPrefab { get; init; } = Template.Of<ClanReleasedTagRowItemPresenter>();

    public SearchPresentation tagSearchPresentation { get; } = new();

    public SubmitPresetTagPresenter clanSubmitPresetTagPresenter { get; init; } = new();

    public Node searchedClanContainer => list.Scroll.Content;

    public ListView Rows => list;

    public ClanPresenterBuilderImplementation clanPresenterBuilder { get; private set; } = new();

    public ReleasedTagUIData? releasedTagUIData { get; private set; }

    public SearchAndSuggestedSectionPaginationController searchAndSuggestedSectionPaginationController { get; }

    public LoadObjectsScrollView releasedTagsScrollView { get; }

    public string searchQuery { get; private set; } = "";

    /// <summary>
    /// Starts over with an empty query, which lists the tags without a search. Runs each time the
    /// released tab is clicked.
    /// </summary>
    public void Setup()
    {
        searchQuery = "";
        EmptyRows();
        clanPresenterBuilder = new();
        clanDataSetupperService = ServiceLocator.FindOrNull<ClanDataSetuperService>();
        searchAndSuggestedSectionPaginationController.ResetPageNumber();
        // Raised before LoadPage, so that an answer still on its way for the older listing is
        // recognised as stale.
        listing++;
        LoadPage(1);
        tagSearchPresentation.searchButton.SetClicked(() => SearchTag(tagSearchPresentation.clanIdText.Text));
    }

    public void SearchTag(string? query)
    {
        // An empty query is refused before anything changes, so the present list and its paging
        // stay as they are.
        if (string.IsNullOrEmpty(query))
        {
            ClanOutcomes.Present(new TagIDIsEmptyError());
            return;
        }

        searchQuery = ClanTagTexts.Letters(query);
        searchAndSuggestedSectionPaginationController.ResetPageNumber();
        searchAndSuggestedSectionPaginationController.SetSearchedState(true);
        EmptyRows();
        listing++;
        // A page number left waiting belongs to the older listing and would mean nothing in the
        // new one.
        waitingPage = null;
        LoadPage(1);
    }

    /// <summary>
    /// Asks for a page of what is listed now. One page is out at a time: a page asked while an older listing's is still out
    /// waits for it, so that every answer is known to belong to the listing that asked.
    /// </summary>
    public void LoadPage(int pageNumber)
    {
        if (asking)
        {
            waitingPage = pageNumber;
            return;
        }

        // Falls back to a fresh lookup when Setup found no service. If there is no setupper it
        // leaves before the asking flag is set, so a later call can try again.
        if ((clanDataSetupperService ?? ServiceLocator.FindOrNull<ClanDataSetuperService>())?.RetrieveDataSetuper<ClanReleasedTagsDataSetupper>()
            is not { } setupper)
            return;
        (asking, askedListing) = (true, listing);
        // The loading sign is for an empty list; when more pages are fetched the present rows stay
        // in view.
        if (searchedClanContainer.Children.Count == 0)
            list.ShowLoading();
        // The flag and the listing number are set before this call, so even an answer that arrives
        // during it is matched correctly.
        setupper.Setup(searchQuery, pageNumber);
    }

    /// <summary>
    /// Receives the answer to the one page that is out. Null tags mean a failure, an empty list
    /// means nothing was found, and a null next page ends the paging.
    /// </summary>
    public void PropagateData(List<ClanAttributeData>? releasedTags, int? nextPageNumber)
    {
        // Cleared first, or the LoadPage for a waiting page below would only be put off again.
        asking = false;
        // Say listing 1 has its page out when a search starts listing 2: LoadPage(1) has to wait.
        // The old answer then finds 1 against 2, is dropped, and page 1 is asked for again, now
        // with the new query.
        if (askedListing != listing)
        {
            if (waitingPage is { } page)
            {
                waitingPage = null;
                LoadPage(page);
            }

            return;
        }

        releasedTagsScrollView.SetCanLoadMore(nextPageNumber is not null);
        releasedTagsScrollView.FinishLoading();
        releasedTagUIData = ClanTagTexts.UIData<ReleasedTagUIDataContainer, ReleasedTagUIData>();
        if (releasedTags is null)
        {
            // Failure is shown only when no rows are listed, with a retry that asks for page 1;
            // otherwise the rows already loaded stay.
            ShowRowsOr(() => list.ShowFailed(() => LoadPage(1)));
            return;
        }

        if (releasedTags.Count == 0)
        {
            ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.ClanTagNotFound, ToastSeconds, TriggerPlace.Instantly);
            // The toast appears in either case, but the empty sign would be wrong above rows from
            // earlier pages.
            ShowRowsOr(list.ShowEmpty);
            return;
        }

        foreach (var entry in releasedTags)
        {
            var row = releasedTagRowItemPresenterPrefab.Instantiate(searchedClanContainer);
            // Each row gets a builder of its own, because its Setup stores that row's attributes
            // and container in it. The property is left holding the last row's builder.
            clanPresenterBuilder = new();
            row.Setup(entry, clanPresenterBuilder, clanPresenterRepository, clanSubmitPresetTagPresenter.Setup);
        }

        list.ShowContent();
    }

    /// <summary>
    /// Reads the guide text directly when no answer has stored the UI data yet.
    /// </summary>
    public void OnClickInfo() =>
        ClanTagTexts.ShowGuide((releasedTagUIData ?? ClanTagTexts.UIData<ReleasedTagUIDataContainer, ReleasedTagUIData>())?.InfoText);

    protected override Node Layout()
    {
        tagSearchPresentation.Field.Input.CharacterLimit = QueryLongest;
        tagSearchPresentation.Field.Input.Placeholder = Placeholder;
        return new Column(Gap.Medium)
        {
            new Row(Gap.Small) { tagSearchPresentation.Node.Grow(), new IconButton(Glyph.Help, OnClickInfo) }.FillWidth(),
            list.FillWidth().Tall(720),
            clanSubmitPresetTagPresenter.Node,
        }.FillWidth();
    }

    /// <summary>
    /// Connects both ends of paging: answers come in through the propagator, and reaching the
    /// scroll's end asks the controller for more.
    /// </summary>
    protected override void Awake()
    {
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ReleasedTagsDataPropagator>()?.Register(this);
        releasedTagsScrollView.SetScrollEndReachedAction(searchAndSuggestedSectionPaginationController.LoadMorePages);
    }

    protected override void OnDestroy() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ReleasedTagsDataPropagator>()?.UnRegister(this);

    /// <summary>
    /// Runs the given action if the list has no rows, else puts the rows back in view.
    /// </summary>
    private void ShowRowsOr(Action nothingListed)
    {
        if (searchedClanContainer.Children.Count == 0)
            nothingListed();
        else
            list.ShowContent();
    }

    private void EmptyRows()
    {
        // Goes from the last row to the first, so that a row leaving the collection does not shift
        // those still to be destroyed.
        for (var index = searchedClanContainer.Children.Count - 1; index >= 0; index--)
            searchedClanContainer.Children[index].DestroyNow();
    }
}
