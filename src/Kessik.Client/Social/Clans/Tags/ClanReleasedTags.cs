/*
 * Pages through the tags clans have released, searches among them, and passes a picked one on to
 * be bought. The search presenter asks a data setupper for a page and gets the answer in
 * PropagateData, where every entry becomes a row. A row's button gives its tag name to
 * SubmitPresetTagPresenter, which asks for prices in the same way and opens a popup with the price
 * that fits the tag's length. Both presenters register in Awake, so no answer reaches them before
 * they wake. The listing counters tell a late answer from a current one.
 */
using Kessik.Client.Player.Wallet;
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
    public const int QueryLongest = 3;
    public const float ToastSeconds = 3;

    private readonly ListView list = new(NoTags, Glyph.Tag);
    /// <summary>
    /// The first goes up by one with each new list, in Setup and SearchTag; the second is its value
    /// when the page now out was asked. Say page 1 of listing 1 is out when the player searches:
    /// listing becomes 2 and the new page 1 waits. The answer finds 1 against 2, is dropped, and
    /// the waiting page is asked for.
    /// </summary>
    private int listing, askedListing;
    private bool asking;
    private int? waitingPage;
    private ClanDataSetuperService? clanDataSetupperService;

    public ClanSearchTagPresenter()
    {
        releasedTagsScrollView = list.Scroll.Attach(new LoadObjectsScrollView { isEndLessFromDown = true });
        // This presenter stands as both the search and the suggested section, so pages of either
        // come from the same LoadPage, and searchQuery decides what is listed.
        searchAndSuggestedSectionPaginationController = new SearchAndSuggestedSectionPaginationController { searchPresenter = this, suggestedPresenter = this };
    }

    /// <summary>
    /// Built at the first read and then shared by each presenter that isn't given a repository of
    /// its own.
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

    public void Setup()
    {
        searchQuery = "";
        EmptyRows();
        clanPresenterBuilder = new();
        clanDataSetupperService = ServiceLocator.FindOrNull<ClanDataSetuperService>();
        searchAndSuggestedSectionPaginationController.ResetPageNumber();
        listing++;
        LoadPage(1);
        tagSearchPresentation.searchButton.SetClicked(() => SearchTag(tagSearchPresentation.clanIdText.Text));
    }

    public void SearchTag(string? query)
    {
        if (string.IsNullOrEmpty(query))
        {
            ClanOutcomes.Present(new TagIDIsEmptyError());
            return;
        }

        // The query and the emptied rows have to be in place before LoadPage, which reads
        // searchQuery and shows its loading state only when no row is left. A query typed as "ab"
        // is searched as "AB".
        searchQuery = ClanTagTexts.Letters(query);
        searchAndSuggestedSectionPaginationController.ResetPageNumber();
        searchAndSuggestedSectionPaginationController.SetSearchedState(true);
        EmptyRows();
        listing++;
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

        // With no setupper to ask, the method leaves before asking is set, so a later call can try
        // again.
        if ((clanDataSetupperService ?? ServiceLocator.FindOrNull<ClanDataSetuperService>())?.RetrieveDataSetuper<ClanReleasedTagsDataSetupper>()
            is not { } setupper)
            return;
        (asking, askedListing) = (true, listing);
        if (searchedClanContainer.Children.Count == 0)
            list.ShowLoading();
        setupper.Setup(searchQuery, pageNumber);
    }

    public void PropagateData(List<ClanAttributeData>? releasedTags, int? nextPageNumber)
    {
        asking = false;
        // The answer belongs to a list that has since been replaced, so neither the rows nor the
        // scroll view are touched; the waiting page, if there is one, is asked for with the
        // current query.
        if (askedListing != listing)
        {
            if (waitingPage is { } page)
            {
                waitingPage = null;
                LoadPage(page);
            }

            return;
        }

        // No next page number means the end of the list. Both calls come before the null check, so
        // a failed page ends the scroll view's loading too.
        releasedTagsScrollView.SetCanLoadMore(nextPageNumber is not null);
        releasedTagsScrollView.FinishLoading();
        releasedTagUIData = ClanTagTexts.UIData<ReleasedTagUIDataContainer, ReleasedTagUIData>();
        if (releasedTags is null)
        {
            // Null stands for a failed request, an empty list for one that found nothing. The
            // retry can ask for page 1 without doubling rows, because the failure view is used
            // only when no row is listed; otherwise the rows of earlier pages stay.
            ShowRowsOr(() => list.ShowFailed(() => LoadPage(1)));
            return;
        }

        if (releasedTags.Count == 0)
        {
            ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.ClanTagNotFound, ToastSeconds, TriggerPlace.Instantly);
            ShowRowsOr(list.ShowEmpty);
            return;
        }

        foreach (var entry in releasedTags)
        {
            var row = releasedTagRowItemPresenterPrefab.Instantiate(searchedClanContainer);
            // Each row gets its own builder, because the row's Setup loads it with that row's
            // attribute and slot; the property is left holding the last row's.
            clanPresenterBuilder = new();
            row.Setup(entry, clanPresenterBuilder, clanPresenterRepository, clanSubmitPresetTagPresenter.Setup);
        }

        list.ShowContent();
    }

    /// <summary>
    /// Before the first answer releasedTagUIData is null, so the data is looked up at the click; if
    /// that gives null as well, the guide opens with an empty text.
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

    protected override void Awake()
    {
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ReleasedTagsDataPropagator>()?.Register(this);
        releasedTagsScrollView.SetScrollEndReachedAction(searchAndSuggestedSectionPaginationController.LoadMorePages);
    }

    protected override void OnDestroy() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ReleasedTagsDataPropagator>()?.UnRegister(this);

    private void ShowRowsOr(Action nothingListed)
    {
        if (searchedClanContainer.Children.Count == 0)
            nothingListed();
        else
            list.ShowContent();
    }

    private void EmptyRows()
    {
        // Counted down from the end, so that removing a child doesn't shift the ones still to be
        // visited.
        for (var index = searchedClanContainer.Children.Count - 1; index >= 0; index--)
            searchedClanContainer.Children[index].DestroyNow();
    }
}

/// <summary>One released tag, with the button that offers it for the clan.</summary>
public sealed class ClanReleasedTagRowItemPresenter : BaseClanPresenter
{
    public const string Take = "انتخاب";

    private readonly Node tagSlot = new Row();
    // Kept from the set-up with the row's builder.
    private ClanPresenterRepository? clanPresenterRepository;
    private Action<string>? setupPresetData;

    /// <summary>
    /// Tells the builder where a ClanTagPresenter goes: into tagSlot, which Layout puts beside the
    /// icon.
    /// </summary>
    public ClanReleasedTagRowItemPresenter() => clanPresentersTransformContainer = new(ClanPresenterTransformInfoImplementation.Of<ClanTagPresenter>(tagSlot));

    public ClanPresentersTransformContainerImplementation clanPresentersTransformContainer { get; }

    public GameButton submitTagButton { get; } = new(Tone.Secondary, Take, size: ButtonSize.Small);

    public ClanPresenterBuilder? clanPresenterBuilder { get; private set; }

    public List<ClanAttributeData> clanAttributesData { get; } = [];

    /// <summary>
    /// Call it once for each row: the attribute is added to the list, so after a second call the
    /// lookup below would still find the first tag of the right type.
    /// </summary>
    public void Setup(ClanAttributeData attribute, ClanPresenterBuilder builder, ClanPresenterRepository repository, Action<string> setupPresetData)
    {
        _ = Node;
        clanAttributesData.Add(attribute);
        (clanPresenterBuilder, clanPresenterRepository, this.setupPresetData) = (builder, repository, setupPresetData);
        // The builder is given the repository, the data and the slots before BuildPresenterOfType
        // has to work from them.
        builder.SetClanPresenterRepository(repository);
        builder.SetClanAttributesData(clanAttributesData);
        builder.SetClanPresentersTransformContainer(clanPresentersTransformContainer);
        builder.BuildPresenterOfType(typeof(ClanTagPresenter));
        var tagDataType = repository.GetUserAttributeOfType(typeof(ClanTagPresenter));
        // The repository names the data type that ClanTagPresenter shows, and only an attribute of
        // exactly that type counts, not a subclass. Without one the button gets no action; with
        // one, the tag's name is read at the click.
        var tagData = clanAttributesData.FirstOrDefault(candidate => candidate.GetType() == tagDataType) as ClanTagData;
        submitTagButton.SetClicked(tagData is null ? null : () => setupPresetData(tagData.GetTagName()));
    }

    protected override Node Layout() => new Stack
    {
        new Pane(Coat.Line, 1, Corner.Medium).Fill(),
        new Row(Gap.Medium) { new Icon(Glyph.Tag, Extent.Small, Tone.Quiet), tagSlot, new Node().Grow(), submitTagButton }
            .FillWidth().Padded(Gap.Medium, Gap.Small),
    }.FillWidth().With(clanPresentersTransformContainer);
}

/// <summary>Finds the price of a released tag's length and offers the tag in the preset-tag popup.</summary>
public sealed class SubmitPresetTagPresenter : Component, ClanSubmitReleasedTagDataPopagatorSecondaryPort
{
    public CurrenciesImageConfig currenciesImageConfig { get; init; } = CurrenciesImageConfig.Shipped;

    public Popup_ClanSubmitPresetTag? popupClanSubmitPresetTag { get; private set; }

    public string tagName { get; private set; } = "";

    public void Setup(string tagName)
    {
        // Stored before the request, because PropagateData reads it to pick the price and fill the
        // popup.
        this.tagName = tagName;
        ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<ClanSubmitReleasedTagClanDataSetupper>()?.Setup();
    }

    public void PropagateData(SubmitTagData submitTagData)
    {
        // The price goes by the number of letters: "ABC" takes the entry whose character limit is
        // 3. When no entry has that length, no popup opens.
        var dto = SubmitTagButtonPresentationDTOImplementation.ListOf(submitTagData, currenciesImageConfig)
            .FirstOrDefault(candidate => candidate.GetCharacterLimit() == tagName.Length);
        if (dto is null)
            return;
        var submitter = ServiceLocator.Find<ClanActorService>().RetrieveActor<ClanTagSubmitter>();
        popupClanSubmitPresetTag = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_ClanSubmitPresetTag>();
        popupClanSubmitPresetTag?.Setup(submitter is null ? null : tag => submitter.SubmitTag(tag), tagName, dto);
    }

    // Shown, though it draws nothing: a hidden object would never wake, and so never hear the prices.
    protected override Node Layout() => new();

    protected override void Awake() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanSubmitReleasedTagDataPropagator>()?.Register(this);

    protected override void OnDestroy() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanSubmitReleasedTagDataPropagator>()?.UnRegister(this);
}
