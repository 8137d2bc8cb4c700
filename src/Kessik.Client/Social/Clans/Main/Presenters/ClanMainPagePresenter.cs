using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Main;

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
