using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.JoinRequests;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Main;

/// <summary>One line of the clan's history.</summary>
public sealed class ClanActionPresentation : Component
{
    public Paragraph actionText { get; } = new Paragraph().Lines(3);

    public void Setup(string text) => actionText.Text = text;

    protected override Node Layout() => new Row(Gap.Small)
    {
        new Icon(Glyph.Clock, Extent.Tiny, Tone.Quiet), actionText.AtStart().Grow(),
    }.FillWidth().Padded(Gap.Medium, Gap.Small).With(row => Well.Hollow().Fill().Floating().With(row.Add).SendToBack());
}

/// <summary>The clan's history, newest first; older lines come as the player scrolls down.</summary>
public sealed class ClanActionPresenter : Component, PageLoader, ClanActionsHistoryDataPropagatorSecondaryPort
{
    private readonly ListView list = new(ClanMainPageTexts.NoHistory, Glyph.Clock);
    private readonly ClanActionMessageStrategyFactory strategies = new();
    private int pagesOnTheirWay;
    private int outdatedPages;
    private bool stale, restart;

    public ClanActionPresenter()
    {
        clanActionsHistoryScrollView = list.Scroll.Attach(new LoadObjectsScrollView { isEndLessFromDown = true });
        paginationLoadingController = new PaginationLoadingController { pageLoader = this };
    }

    public Template<ClanActionPresentation> clanActionPresentationPrefab { get; init; } = Template.Of<ClanActionPresentation>();

    public Node clanActionsContainer => list.Scroll.Content;

    public LoadObjectsScrollView clanActionsHistoryScrollView { get; }

    public PaginationLoadingController paginationLoadingController { get; }

    public ListView Lines => list;

    /// <summary>
    /// Starts the history again from its newest page. Pages asked for before are still answered, in the order they were
    /// asked; their answers are let go, so that a history set up twice in quick succession, as news of the clan can, shows
    /// each line once.
    /// </summary>
    public void Setup()
    {
        paginationLoadingController.ResetPageNumber();
        clanActionsHistoryScrollView.SetScrollEndReachedAction(paginationLoadingController.LoadNextPage);
        clanActionsContainer.DestroyChildren();
        list.ShowLoading();
        outdatedPages = pagesOnTheirWay;
        LoadPage(1);
    }

    /// <summary>
    /// News of the clan: a reader at the newest lines sees the history start again from its newest page at once; one who has
    /// scrolled down to older lines keeps his place, and the history starts again once he is back at the top.
    /// </summary>
    public void Refresh()
    {
        if (restart || clanActionsContainer.Children.Count == 0 || list.Scroll.IsAtStart)
        {
            (restart, stale) = (false, false);
            Setup();
        }
        else
            stale = true;
    }

    /// <summary>The player has no clan now: whatever clan he has next, its history starts from its newest page.</summary>
    public void Forget() => (restart, stale) = (true, false);

    public void LoadPage(int pageNumber)
    {
        if (ServiceLocator.FindOrNull<ClanDataSetuperService>()?.RetrieveDataSetuper<ClanActionsHistoryDataSetupper>() is not { } setupper)
            return;
        pagesOnTheirWay++;
        setupper.Setup(pageNumber);
    }

    public void PropagateData(List<ClanAction>? clanActions, int? nextPageNumber)
    {
        if (pagesOnTheirWay > 0)
            pagesOnTheirWay--;
        if (outdatedPages > 0)
        {
            outdatedPages--;
            return;
        }

        clanActionsHistoryScrollView.SetCanLoadMore(nextPageNumber is not null);
        clanActionsHistoryScrollView.FinishLoading();
        if (clanActions is null)
        {
            if (clanActionsContainer.Children.Count == 0)
                list.ShowFailed(() => LoadPage(1));
            return;
        }
        foreach (var action in clanActions)
        {
            string line;
            try
            {
                line = strategies.GetStrategy(action).CreateMessage(action).message;
            }
            catch (NotSupportedException error)
            {
                Log.Error(error.Message);
                continue;
            }
            clanActionPresentationPrefab.Instantiate(clanActionsContainer).Setup(line);
        }
        if (clanActionsContainer.Children.Count > 0)
            list.ShowContent();
        else
            list.ShowEmpty();
    }

    protected override Node Layout() => list.Fill();

    protected override void Update()
    {
        base.Update();
        if (stale && list.Scroll.IsAtStart && !list.Scroll.IsMoving)
            Refresh();
    }

    protected override void Awake() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanActionsHistoryDataPropagator>()?.Register(this);

    protected override void OnDestroy() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanActionsHistoryDataPropagator>()?.UnRegister(this);
}

/// <summary>The player's own clan at the top of its page: the shield, the tag and the name.</summary>
public sealed class ClanMainPageProfilePresenter : BaseClanPresenter
{
    private readonly Node avatarSlot = new Stack().Sized(Extent.Huge), tagSlot = new Stack(), nameSlot = new Stack();

    public ClanMainPageProfilePresenter()
    {
        clanPresentersTransformContainer = new(
            ClanPresenterTransformInfoImplementation.Of<ClanAvatarPresenter>(avatarSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanTagPresenter>(tagSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanMainPageNamePresenter>(nameSlot));
    }

    public ClanPresenterRepository clanPresenterRepository { get; init; } = ClanShowcaseTemplates.Row;

    public ClanPresentersTransformContainerImplementation clanPresentersTransformContainer { get; }

    public ClanPresenterBuilder clanPresenterBuilder { get; private set; } = new ClanPresenterBuilderImplementation();

    public List<ClanAttributeData> clanAttributesData { get; private set; } = [];

    public void Setup(ClanPresenterBuilder builder, List<ClanAttributeData> attributes)
    {
        (clanPresenterBuilder, clanAttributesData) = (builder, attributes);
        builder.SetClanPresenterRepository(clanPresenterRepository);
        builder.SetClanAttributesData(attributes);
        builder.SetClanPresentersTransformContainer(clanPresentersTransformContainer);
        foreach (var parent in clanPresentersTransformContainer.Parents)
            parent.DestroyChildren();
        builder.BuildPresenterOfType(typeof(ClanAvatarPresenter));
        if (attributes.Any(attribute => attribute.GetType() == typeof(ClanTagData)))
            builder.BuildPresenterOfType(typeof(ClanTagPresenter));
        builder.BuildPresenterOfType(typeof(ClanMainPageNamePresenter));
    }

    protected override Node Layout() => new Column(Gap.Small) { avatarSlot, new Row(Gap.Small) { nameSlot, tagSlot } };

    protected override void Awake() => Node.Attach(clanPresentersTransformContainer);
}

/// <summary>The join-request count on the button that leads to them.</summary>
public sealed class ClanNotificationPresentation(Ui.Kit.Badge badge)
{
    public Ui.Kit.Badge notificationCounterText { get; } = badge;

    public bool IsShown => notificationCounterText.Count > 0;

    public void Show(int count) => notificationCounterText.Count = count;
}

/// <summary>
/// What a member sees of the clan: its profile, a warning when the tag runs out, the leader's settings, the way to the
/// members and the join requests, and the clan's history beside its chat.
/// </summary>
public sealed class ClanMainPagePresenter : Component, ClanMainDataPropagatorSecondaryPort,
    ClanCosmeticEditionSucceedNotifierSecondaryPort, ClanNameEditionSucceedNotifierSecondaryPort
{
    /// <summary>Where the history area sits and how tall it is: lower and taller when the tag has no warning above it.</summary>
    public static readonly (float Y, float Height) HistoryWithActiveTag = (324.38f, 671.57f), HistoryOtherwise = (226.4999f, 573.69f);

    private readonly Tabs tabs = new(ClanMainPageTexts.History, ClanMainPageTexts.Chat);
    private readonly Node chatSection = new Stack();

    public ClanMainPagePresenter()
    {
        manageButton = new GameButton(Tone.Secondary, ClanMainPageTexts.Members, () => openManageClan?.Invoke(), ButtonSize.Small) { Icon = Glyph.Group };
        notificationPresentation = new(((KitButton)manageButton).Badge);
        historySection = actionPresenter.Node;
        openManageClan = manageClanPresenter.Setup;
    }

    public ClanTagStateSectionPresenter tagStateSectionPresenter { get; } = new();

    /// <summary>Kept on the page but switched off: the tag's popups are reached through the management presenter.</summary>
    public ClanSubmitTagPresenter submitTagPresenter { get; } = new();

    public ClanTagManagementPresenter tagManagementPresenter { get; } = new();

    /// <summary>Opens the clan's management, with its members and join requests.</summary>
    public ManageClanPresenter manageClanPresenter { get; } = new();

    /// <summary>The clan's chat, beside the history; the shipped one talks to the meta server and the clan socket.</summary>
    public ClanChatScreen chatScreen { get; init; } = new();

    public ClanMainPageProfilePresenter mainPageProfilePresenter { get; } = new();

    public ClanNotificationPresentation notificationPresentation { get; }

    public ClanActionPresenter actionPresenter { get; } = new();

    public IconButton settingsButton { get; } = new(Glyph.Settings);

    /// <summary>The leader's way to the tag, also while the clan has none.</summary>
    public IconButton tagButton { get; } = new(Glyph.Tag);

    public GameButton manageButton { get; }

    public Node historySection { get; }

    /// <summary>Where the clan's chat screen is put, beside the history.</summary>
    public Node ChatSection => chatSection;

    public (float Y, float Height) HistoryArea { get; private set; } = HistoryOtherwise;

    /// <summary>What the members' button opens: the clan's management, with its members and join requests.</summary>
    public Action? openManageClan { get; set; }

    public void Setup() => ServiceLocator.FindOrNull<ClanDataSetuperService>()?.RetrieveDataSetuper<ClanMainClanDataSetupper>()?.Setup();

    public void Propagate(ClanMainData clanMainData)
    {
        var isLeader = clanMainData.GetUserClanRole() is Leader;
        settingsButton.Active = isLeader;
        tagButton.Active = isLeader;
        var attributes = clanMainData.GetClanData()?.GetClanAttributes() ?? [];
        var tag = attributes.OfType<ClanTagData>().FirstOrDefault();
        var state = clanMainData.GetTagState();
        tagManagementPresenter.SetTagState(state);
        tagStateSectionPresenter.CanManage = isLeader;
        tagStateSectionPresenter.Setup(new(state, tag, OpenTagManagement));
        var shown = new List<ClanAttributeData>(attributes);
        if (state is InPenaltyTime && shown.OfType<ClanTagData>().FirstOrDefault() is { } lapsed)
            shown.Remove(lapsed);
        mainPageProfilePresenter.Setup(new ClanPresenterBuilderImplementation(), shown);
        // The column gives the history what the tag's section leaves it; the pair says which of the two places it takes.
        HistoryArea = state is ActiveTag ? HistoryWithActiveTag : HistoryOtherwise;
        actionPresenter.Refresh();
        notificationPresentation.Show(clanMainData.TotalNumberOfJoinRequests());
    }

    public void Notify() => RefreshClan();

    /// <summary>
    /// A rename is made from the clan's settings, which stay open over the page with the new name and whatever the leader has
    /// chosen there and not yet saved, who may join and the shield; the rename's own popup closes itself.
    /// </summary>
    public void NotifySucceedEditName(string newName) => RefreshClan(closePopups: false);

    /// <summary>Reads the clan again after an edit; whatever the answer, the popups go and the page shows what is held.</summary>
    public void RefreshClan() => RefreshClan(closePopups: true);

    private static void RefreshClan(bool closePopups)
    {
        LoadingOverlay.Show();
        void Done()
        {
            ServiceLocator.FindOrNull<LoadingOverlay>()?.StopShowingLoadingOverlay();
            if (closePopups)
                PrimitiveGameManager.PopupAndStateManagerInstance?.CloseAllPopups(0);
        }
        if (ServiceLocator.FindOrNull<ClanDataGetterRequesterService>() is { } loader)
            loader.SendClanDataRequest(Done, Done);
        else
            Done();
    }

    public void OpenEditClanPopup() =>
        ServiceLocator.FindOrNull<ClanDataSetuperService>()?.RetrieveDataSetuper<ClanEditClanClanDataSetupper>()?.Setup();

    protected override Node Layout()
    {
        chatSection.Add(chatScreen.Node.Fill());
        settingsButton.SetClicked(OpenEditClanPopup);
        tagButton.SetClicked(OpenTagManagement);
        tabs.Changed += ShowTab;
        var header = new Card(Tone.Secondary)
        {
            new Row(Gap.Medium)
            {
                mainPageProfilePresenter,
                new Node().Grow(),
                new Column(Gap.Small) { new Row(Gap.Small) { tagButton, settingsButton }, manageButton },
            }.FillWidth(),
        };
        var top = new Column(Gap.Medium) { header, tagStateSectionPresenter.Node.FillWidth() }.FillWidth();
        return new Body(top, chatSection)
        {
            new Column(Gap.Medium)
            {
                top,
                tabs.FillWidth(),
                new Stack { historySection.Fill(), chatSection.Fill() }.FillWidth().Grow(),
                new Node { tagManagementPresenter, submitTagPresenter.Node.Hidden(), manageClanPresenter }.Sized(0),
            }.Fill().Padded(Gap.Large, Gap.Medium),
        }.Fill();
    }

    // The chat's screen has woken with the page, so that it can be opened while the history is shown; now the tab decides.
    protected override void Awake()
    {
        ShowTab(tabs.Selected);
        var notifiers = ServiceLocator.FindOrNull<ClanNotifierService>();
        notifiers?.RetrieveNotifier<ClanCosmeticEditionSucceedNotifier>()?.RegisterListener(this);
        notifiers?.RetrieveNotifier<ClanNameEditionSucceedNotifier>()?.RegisterListener(this);
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanMainDataPropagator>()?.Register(this);
    }

    protected override void OnDestroy()
    {
        tabs.Changed -= ShowTab;
        var notifiers = ServiceLocator.FindOrNull<ClanNotifierService>();
        notifiers?.RetrieveNotifier<ClanCosmeticEditionSucceedNotifier>()?.UnRegisterListener(this);
        notifiers?.RetrieveNotifier<ClanNameEditionSucceedNotifier>()?.UnRegisterListener(this);
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanMainDataPropagator>()?.UnRegister(this);
    }

    private void OpenTagManagement() => tagManagementPresenter.Setup();

    private void ShowTab(int index) => (historySection.Active, chatSection.Active) = (index == 0, index == 1);

    /// <summary>
    /// The page. On a short one (a wide window) the chat would keep no room for its lines under the profile, the tag's word
    /// and the tabs: while the chat is shown there, the profile and the tag's word step aside, and come back with the history.
    /// </summary>
    private sealed class Body(Node top, Node chat) : Node
    {
        // Below this height the page is short.
        private const float ShortBelow = 1100;

        protected override void Arrange(Vector2 size) => top.Active = !(chat.Active && size.Y < ShortBelow);
    }
}

public static class ClanMainPageTexts
{
    public const string History = "تاریخچه";
    public const string Chat = "گفت‌وگو";
    public const string Members = "اعضا";
    public const string NoHistory = "هنوز اتفاقی در اتحاد نیفتاده.";
}
