using Features.LayerThree.MessagePopUp;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Kessik.Engine.Text;

namespace Kessik.Client.Social.Clans.JoinRequests;

/// <summary>
/// The leader's list of join requests: the first page comes with the clan's management data, the next ones as the leader
/// scrolls. An answered request leaves the list with a toast; a refused answer is explained and the request stays.
/// </summary>
public sealed class ClanJoinRequestsPresenter : Component, PageLoader, ClanAcceptJoinRequestSucceedNotifierSecondaryPort,
    ClanAcceptJoinRequestFailureNotifierSecondaryPort, ClanDeclineJoinRequestSucceedNotifierSecondaryPort,
    ClanDeclineJoinRequestFailureNotifierSecondaryPort, ClanManageClanDataPropagateSecondaryPort,
    ClanJoinRequestsDataPropagatorSecondaryPort
{
    private readonly ListView list = new(ClanJoinRequestTexts.None, Glyph.Mail);

    public ClanJoinRequestsPresenter()
    {
        clanJoinRequestsScrollView = list.Scroll.Attach(new LoadObjectsScrollView { isEndLessFromDown = true });
        paginationLoadingController = new PaginationLoadingController { pageLoader = this };
    }

    public Template<ClanJoinSingleRequestPresentation> clanJoinSingleRequestPresentation { get; init; } =
        Template.Of<ClanJoinSingleRequestPresentation>();

    public Node joinRequestsParent => list.Scroll.Content;

    public LoadObjectsScrollView clanJoinRequestsScrollView { get; }

    public PaginationLoadingController paginationLoadingController { get; }

    public IconButton infoButton { get; } = new(Glyph.Help);

    public Dictionary<int, ClanJoinSingleRequestPresentation> clanJoinSingleRequestPresentations { get; } = [];

    public RequestClanUIData? requestClanUIData { get; private set; }

    public ListView Rows => list;

    /// <summary>Opens a requester's profile; the one profile opener unless a screen of its own is given.</summary>
    public Action<int> ShowRequesterProfile { get; set; } = userId => new ProfileOpenerImplementation(notFromChatview: true).OpenProfile(userId);

    public void PropagateData(ClanMainData clanMainData)
    {
        requestClanUIData = ServiceLocator.FindOrNull<ClanUIDataContainerService>()?.RetrieveUIDataContainer<RequestClanUIDataContainer>()?.GetUIData();
        Setup(clanMainData.GetClanJoinRequests());
    }

    public void PropagateData(List<ClanJoinRequest>? clanJoinRequests, int? nextPageNumber)
    {
        clanJoinRequestsScrollView.SetCanLoadMore(nextPageNumber is not null);
        clanJoinRequestsScrollView.FinishLoading();
        foreach (var request in clanJoinRequests ?? [])
            AddRow(request);
        ShowState();
    }

    public void Setup(List<ClanJoinRequest> clanJoinRequests)
    {
        joinRequestsParent.DestroyChildren();
        clanJoinSingleRequestPresentations.Clear();
        foreach (var request in clanJoinRequests)
            AddRow(request);
        ShowState();
    }

    public void LoadPage(int pageNumber) =>
        ServiceLocator.FindOrNull<ClanDataSetuperService>()?.RetrieveDataSetuper<ClanJoinRequestsDataSetupper>()?.Setup(pageNumber);

    public void AcceptClanJoinRequest(ClanJoinRequest clanJoinRequest) =>
        ServiceLocator.FindOrNull<ClanActorService>()?.RetrieveActor<ClanJoinRequestAcceptor>()?.AcceptJoinRequest(clanJoinRequest.GetID());

    public void DeclineClanJoinRequest(ClanJoinRequest clanJoinRequest) =>
        ServiceLocator.FindOrNull<ClanActorService>()?.RetrieveActor<ClanJoinRequestDecliner>()?.DeclineJoinRequest(clanJoinRequest.GetID());

    public void NotifyAcceptSucceed(int clanJoinRequestID) => Answered(clanJoinRequestID, ToastKey.ClanJoinRequestAccepted);

    public void NotifyDeclineSucceed(int clanJoinRequestID) => Answered(clanJoinRequestID, ToastKey.ClanJoinRequestRejected);

    public void NotifyAcceptFailure(ClanActionFailureResult clanActionFailureResult) => PresentFailure(clanActionFailureResult);

    public void NotifyDeclineFailure(ClanActionFailureResult clanActionFailureResult) => PresentFailure(clanActionFailureResult);

    /// <summary>The help on join requests, as the clan's configuration words it.</summary>
    public void OnClickInfo() => PrimitiveGameManager.PopupAndStateManagerInstance?.OpenPopup<Popup_Guide>()
        .Setup(ClanJoinRequestTexts.Help, Markup.Escape(requestClanUIData?.InfoText ?? ""), "!#", "!#");

    protected override Node Layout()
    {
        infoButton.SetClicked(OnClickInfo);
        return new Column(Gap.Small)
        {
            new Row(Gap.Small) { new Subheading(ClanJoinRequestTexts.Title).AtStart().Grow(), infoButton }.FillWidth(),
            list.FillWidth().Grow(),
        }.FillWidth();
    }

    protected override void Awake()
    {
        paginationLoadingController.ResetPageNumber();
        clanJoinRequestsScrollView.SetScrollEndReachedAction(paginationLoadingController.LoadNextPage);
        var propagators = ServiceLocator.FindOrNull<ClanDataPropagatorService>();
        propagators?.RetrieveDataPropagator<ManageClanDataPropagator>()?.Register(this);
        propagators?.RetrieveDataPropagator<ClanJoinRequestsDataPropagator>()?.Register(this);
        var notifiers = ServiceLocator.FindOrNull<ClanNotifierService>();
        notifiers?.RetrieveNotifier<ClanAcceptJoinRequestSucceedNotifier>()?.RegisterListener(this);
        notifiers?.RetrieveNotifier<ClanDeclineJoinRequestSucceedNotifier>()?.RegisterListener(this);
        notifiers?.RetrieveNotifier<ClanDeclineJoinRequestFailureNotifier>()?.RegisterListener(this);
        notifiers?.RetrieveNotifier<ClanAcceptJoinRequestFailureNotifier>()?.RegisterListener(this);
    }

    protected override void OnDestroy()
    {
        var propagators = ServiceLocator.FindOrNull<ClanDataPropagatorService>();
        propagators?.RetrieveDataPropagator<ManageClanDataPropagator>()?.UnRegister(this);
        propagators?.RetrieveDataPropagator<ClanJoinRequestsDataPropagator>()?.UnRegister(this);
        var notifiers = ServiceLocator.FindOrNull<ClanNotifierService>();
        notifiers?.RetrieveNotifier<ClanAcceptJoinRequestSucceedNotifier>()?.UnRegisterListener(this);
        notifiers?.RetrieveNotifier<ClanDeclineJoinRequestSucceedNotifier>()?.UnRegisterListener(this);
        notifiers?.RetrieveNotifier<ClanDeclineJoinRequestFailureNotifier>()?.UnRegisterListener(this);
        notifiers?.RetrieveNotifier<ClanAcceptJoinRequestFailureNotifier>()?.UnRegisterListener(this);
    }

    private void AddRow(ClanJoinRequest request)
    {
        var row = clanJoinSingleRequestPresentation.Instantiate(joinRequestsParent);
        row.Node.Name = $"{row.Node.Name}{Node.Name}";
        row.Setup(new(request, AcceptClanJoinRequest, DeclineClanJoinRequest, userId => ShowRequesterProfile(userId)));
        if (clanJoinSingleRequestPresentations.Remove(request.GetID(), out var earlier) && earlier.IsAlive())
            earlier.Node.DestroyNow();
        clanJoinSingleRequestPresentations[request.GetID()] = row;
    }

    private void Answered(int requestId, ToastKey toast)
    {
        ServiceLocator.FindOrNull<ToastController>()?.FireToast(toast, 3, TriggerPlace.Instantly);
        if (clanJoinSingleRequestPresentations.Remove(requestId, out var row) && row.IsAlive())
            row.Node.DestroyNow();
        ShowState();
    }

    private void ShowState()
    {
        if (joinRequestsParent.Children.Count > 0)
            list.ShowContent();
        else
            list.ShowEmpty();
    }

    /// <summary>A refusal in the server's words, or by its kind; one that names nothing says the connection failed.</summary>
    private static void PresentFailure(ClanActionFailureResult? result)
    {
        if (ServiceLocator.FindOrNull<ClanMessagePresenterService>() is not { } messages)
            return;
        if (result is RequesterFailureError error)
            messages.PresentServerMessageError(error);
        else if (result is null)
            messages.PresentServerMessageError(new RequesterFailureError(RequesterFailureError.ConnectionFailureText));
        else
            messages.Present(result.GetType());
    }
}
