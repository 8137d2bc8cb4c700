/*
 * Switches one area between suggested clans and search results, which lie on top of each other in
 * a stack. The constructor ties both lists to one pagination controller, and Layout connects the
 * search and the way back to ShowResults. ShowResults keeps the lists, the back button and the
 * title in step, so a change of view should go through it.
 */
using Kessik.Client.Social.Clans.Create;
using Kessik.Client.Social.Clans.Detail;
using Kessik.Client.Social.Clans.JoinRequests;
using Kessik.Client.Social.Clans.Showcase;

namespace Kessik.Client.Social.Clans.Main;

/// <summary>
/// What a player without a clan sees: the search bar, the suggested clans or the search's results, and the way to found one.
/// </summary>
public sealed class ClanShowcaseSection : Component
{
    private readonly Heading title = new Heading(ClanShowcaseTexts.Suggestions).Lines(1);
    private readonly GameButton backToSuggestions = new(Tone.Quiet, ClanShowcaseTexts.BackToSuggestions, size: ButtonSize.Small) { Icon = Glyph.Group };

    public ClanShowcaseSection()
    {
        // Both lists share this controller and it knows both of them, so the links are made in
        // each direction before any list is set up.
        searchPresenter.searchAndSuggestedSectionPaginationController = paginationController;
        suggestedClansPresenter.searchAndSuggestedSectionPaginationController = paginationController;
        (paginationController.searchPresenter, paginationController.suggestedPresenter) = (searchPresenter, suggestedClansPresenter);
        // Made here and not in an initializer, because its click handler reads
        // createClanPresenter, an instance member.
        createButton = new GameButton(Tone.Primary, ClanEditingTexts.Create, () => createClanPresenter.OpenCreateClanPopup(), ButtonSize.Large)
        {
            Icon = Glyph.Plus,
        };
    }

    public SuggestedClansPresenter suggestedClansPresenter { get; } = new();

    public ClanSearchPresenter searchPresenter { get; } = new();

    public SearchAndSuggestedSectionPaginationController paginationController { get; } = new();

    public CreateClanPresenter createClanPresenter { get; } = new();

    public GameButton createButton { get; }

    /// <summary>
    /// Read from the node itself, so there is no separate flag to keep in step with ShowResults.
    /// </summary>
    public bool ShowsResults => searchPresenter.Node.Active;

    public OtherClanDetailPresenter? otherClanDetailPresenter
    {
        get => suggestedClansPresenter.otherClanDetailPresenter;
        // Written to both lists so that a row opens details through the same presenter in either;
        // the getter can therefore read just one.
        set => suggestedClansPresenter.otherClanDetailPresenter = searchPresenter.otherClanDetailPresenter = value;
    }

    /// <summary>Fresh suggestions, in place of any search.</summary>
    public void Setup()
    {
        ShowResults(false);
        suggestedClansPresenter.Setup();
    }

    protected override Node Layout()
    {
        searchPresenter.Searched += () => ShowResults(true);
        backToSuggestions.SetClicked(() =>
        {
            // The pagination controller leaves its searched state before the suggestions come back
            // into view.
            paginationController.SetSearchedState(false);
            ShowResults(false);
        });
        // The search bar is placed apart from the results' node, so it stays visible while the
        // results are hidden.
        return new Column(Gap.Medium)
        {
            searchPresenter.searchPresentation.Node.FillWidth(),
            new Row(Gap.Small) { title.AtStart().Grow(), backToSuggestions }.FillWidth(),
            new Stack { suggestedClansPresenter.Node.Fill(), searchPresenter.Node.Fill() }.FillWidth().Grow(),
            createButton,
            createClanPresenter,
        }.Fill().Padded(Gap.Large, Gap.Medium);
    }

    /// <summary>
    /// Starts on the suggestions, so the two stacked lists are not both visible before the first
    /// Setup.
    /// </summary>
    protected override void Awake() => ShowResults(false);

    private void ShowResults(bool results)
    {
        (searchPresenter.Node.Active, suggestedClansPresenter.Node.Active, backToSuggestions.Active) = (results, !results, results);
        title.Text = results ? ClanShowcaseTexts.Results : ClanShowcaseTexts.Suggestions;
    }
}
