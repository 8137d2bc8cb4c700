using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Kessik.Client.Social.Clans.Create;
using Kessik.Client.Social.Clans.Detail;
using Kessik.Client.Social.Clans.JoinRequests;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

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
        searchPresenter.searchAndSuggestedSectionPaginationController = paginationController;
        suggestedClansPresenter.searchAndSuggestedSectionPaginationController = paginationController;
        (paginationController.searchPresenter, paginationController.suggestedPresenter) = (searchPresenter, suggestedClansPresenter);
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

    public bool ShowsResults => searchPresenter.Node.Active;

    public OtherClanDetailPresenter? otherClanDetailPresenter
    {
        get => suggestedClansPresenter.otherClanDetailPresenter;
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
            paginationController.SetSearchedState(false);
            ShowResults(false);
        });
        return new Column(Gap.Medium)
        {
            searchPresenter.searchPresentation.Node.FillWidth(),
            new Row(Gap.Small) { title.AtStart().Grow(), backToSuggestions }.FillWidth(),
            new Stack { suggestedClansPresenter.Node.Fill(), searchPresenter.Node.Fill() }.FillWidth().Grow(),
            createButton,
            createClanPresenter,
        }.Fill().Padded(Gap.Large, Gap.Medium);
    }

    protected override void Awake() => ShowResults(false);

    private void ShowResults(bool results)
    {
        (searchPresenter.Node.Active, suggestedClansPresenter.Node.Active, backToSuggestions.Active) = (results, !results, results);
        title.Text = results ? ClanShowcaseTexts.Results : ClanShowcaseTexts.Suggestions;
    }
}

/// <summary>
/// The clan tab. It shows the player's clan, or the clans to join when there is none, as the latest word on the player's
/// clan says, and opens or closes the clan's chat with it. It never asks for the clan itself: opening the tab does.
/// </summary>
public sealed class ClanPagePresenter : SinglePageController, EventListener
{
    public ClanMainPagePresenter clanMainPagePresenter { get; init; } = new();

    public ClanShowcaseSection suggestedClansSection { get; } = new();

    public SuggestedClansPresenter suggestedClansPresenter => suggestedClansSection.suggestedClansPresenter;

    public EditClanPresenter editClanPresenter { get; } = new();

    /// <summary>Opens another clan's details from a row of the list; it lives on the page, the popup it opens does not.</summary>
    public OtherClanDetailPresenter otherClanDetailPresenter { get; } = new();

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not UserClanState state)
            return;
        if (state.DoesUserHaveClan())
        {
            suggestedClansSection.Node.Active = false;
            clanMainPagePresenter.Node.Active = true;
            clanMainPagePresenter.Setup();
            ChatFeatureBootstrap.OpenActive();
        }
        else
        {
            clanMainPagePresenter.Node.Active = false;
            clanMainPagePresenter.actionPresenter.Forget();
            suggestedClansSection.Node.Active = true;
            suggestedClansSection.Setup();
            ChatFeatureBootstrap.CloseActive();
        }
    }

    public override void PrepareState(Action PrepareDoneCallback)
    {
        isFocused = true;
        ServiceLocator.FindOrNull<EventManager>()?.Propagate(new ClanMetaTabViewCountsAnalyticsEvent(), this);
        PrepareDoneCallback();
    }

    public override void OnBeforeStateChange(Action ReadyToChangeCallback)
    {
        isFocused = false;
        ReadyToChangeCallback();
    }

    public override void OnBackButtonPressed() { }

    protected override Node Layout()
    {
        // Until the first word on the player's clan, neither shows; the tab's own loading overlay covers that moment.
        clanMainPagePresenter.Node.Active = false;
        suggestedClansSection.Node.Active = false;
        suggestedClansSection.otherClanDetailPresenter = otherClanDetailPresenter;
        var frame = new PageFrame(ClanPageTexts.Title)
        {
            new Stack { clanMainPagePresenter.Node.Fill(), suggestedClansSection.Node.Fill() }.FillWidth().Grow(),
            new Node
            {
                otherClanDetailPresenter, editClanPresenter,
                // What joining, leaving, disbanding, kicking and handing over came to, whichever popup started them.
                new ClanJoinPresenter(), new ClanLeaveMemberPresenter(), new ClanDisbandClanPresenter(), new ClanKickMemberPresenter(),
                new ClanTransferOwnershipMemberPresenter(),
            }.Sized(0),
        };
        return new Stack { new Stack { frame }.Padded(new Insets(TopBar.UsualHeight, 0, NavigationController.BarHeight, 0)).Fill() }.Fill();
    }

    protected override void Awake()
    {
        base.Awake();
        ServiceLocator.FindOrNull<EventManager>()?.Register(this);
    }

    protected override void OnDestroy()
    {
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
        base.OnDestroy();
    }
}

public static class ClanPageTexts
{
    public const string Title = "اتحاد";
}
