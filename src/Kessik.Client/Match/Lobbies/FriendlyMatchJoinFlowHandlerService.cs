using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.Joining;
using Kessik.Client.Net;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Player.Accounts.Requests;
using Kessik.Client.Ports;
using Kessik.Client.Services.Links;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Content;
using Kessik.HostRun.Presence;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using MatchType = Features.Core.DataManagement.MatchType;
using SetupLobby = Kessik.Client.Ui.Facades.Identifiers.SetupLobby;

namespace Kessik.Client.Match.Lobbies;

public enum FriendlyMatchJoinFlowState
{
    NotStarted = 0,
    GettingMatchTypes = 1,
    WaitingForMiddlewareToGiveMatchTypes = 2,
    WaitingForMiddlewareToSayIfYoureAllowedToPlay = 3,
    AllowedToMakeMatch = 4,
    WaitingForMatchmakerToFindMatch = 5,
    WaitingForMiddlewareToGiveUserData = 6,
    ReadyToEnterTheMatch = 7,
    Failed = 8,
}

/// <summary>
/// Takes a player into a friendly lobby (made, joined by invitation or by link) and from the lobby into its match: it asks
/// the meta server, keeps the credentials of the lobby's servers, makes or joins the lobby's room on the game backend, and
/// changes to the match's scene when the owner starts it. It also brings a player back to an interrupted friendly match.
/// What it shares with the search, the join flow does.
/// </summary>
public sealed class FriendlyMatchJoinFlowHandlerService : FriendlyRejoinFlow, EventListener
{
    private const int RoomSize = MatchRules.TableSize;
    private const int CreatedFriendlyMatchType = 2;

    private readonly JoinFlow flow = new(JoinKind.Friendly);
    private Action<string>? matchJoinPageMatchFindFailCallback;
    // Kept from the find-match call; every caller hands an empty action.
    private Action? backButtonDisableCallback;
    private List<RoomPlayerData>? retrievedRoomData;
    private FriendlyMatchJoinFlowState friendlyMatchJoinFlowState = FriendlyMatchJoinFlowState.NotStarted;
    private int lobbyID;
    // The lobby as the server last described it, kept with its id and owner.
    private string lobbyName = "";
    private string lobbyLink = "";
    private bool isLobbyActive;
    private string deepLink = "";
    private List<string> allServers = [];
    private LobbyNakamaModel? lobyyNakamaModel;
    private CustomMatch? customMatch;

    /// <summary>Whether everyone pays a share of the lobby that is being made, rather than its owner the whole.</summary>
    public bool IsFriendlyMatchShared { get; set; }

    /// <summary>The room of the lobby, while the player is in one.</summary>
    public CustomMatch? CustomMatch => customMatch;

    /// <summary>The players of the room as the backend last described them; none until then.</summary>
    public IReadOnlyList<RoomPlayerData>? RetrievedRoomData => retrievedRoomData;

    public string DeepLink => deepLink;

    /// <summary>Whether the last creation was refused because the player owns a lobby of that kind already.</summary>
    public bool WasRefusedForItsOwnLobby { get; private set; }

    private static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    private static EventManager Events => ServiceLocator.Find<EventManager>();

    private static GroupLobbies Groups => ServiceLocator.Find<GroupLobbies>();

    public FriendlyMatchJoinFlowState GetJoinFlowState() => friendlyMatchJoinFlowState;

    public void OnEvent(GameEvent evt, object? sender)
    {
        switch (evt)
        {
            case OnLobbyClosedEvent when !AmIOwnerOfALobby():
                CloseLobbyAndTell("\n" + "اتاق توسط مدیر گروه بسته شد");
                break;
            case OnMatchTerminateEvent:
                CloseLobbyAndTell("\n" + " زمان اتاق به اتمام رسید ، دوباره تلاش کنید");
                break;
        }
    }

    /// <summary>Makes a friendly lobby, or a lobby of the group last opened, and enters its room.</summary>
    public void TryToCreateAFriendlyLobby(SetupLobby identifier, Action? onAllowedToCreateALobby, Action? onNotAllowedToCreateALobby)
    {
        if (!Enum.IsDefined(identifier))
            return;
        WasRefusedForItsOwnLobby = false;
        LoadingOverlay.Show();
        GetFriendlyMatchTypes(() => CheckIfUserCanCreateFriendlyLobbyRequest(
            alreadyHasALobby =>
            {
                WasRefusedForItsOwnLobby = alreadyHasALobby;
                if (alreadyHasALobby)
                    Refuse(onNotAllowedToCreateALobby)();
                else
                    PrepareTheGameplayAndRequestToJoinToNakama(OnMatchFindFail, () => { }, () =>
                        EnterNewRoom(identifier, onAllowedToCreateALobby, onNotAllowedToCreateALobby));
            },
            Refuse(onNotAllowedToCreateALobby)), NotReached);
    }

    public void TryJoinALobby(SetupLobby setupLobby, int lobbyID, Action? onAllowedToJoinLobby, Action? onNotAllowedToJoinLobby)
    {
        if (!Enum.IsDefined(setupLobby))
            return;
        LoadingOverlay.Show();
        GetFriendlyMatchTypes(() => CheckIfUserCanJoinALobbyRequest(setupLobby, lobbyID, answer =>
        {
            var roomName = Admit(answer);
            if (roomName is null)
            {
                Refuse(onNotAllowedToJoinLobby)();
                return;
            }

            PrepareTheGameplayAndRequestToJoinToNakama(OnMatchFindFail, () => { }, () =>
            {
                if (setupLobby == SetupLobby.Group)
                    DataStore.Set<LastFriendlyRoomName>(roomName);
                RegisterLobbyPresence();
                customMatch = new CustomMatch();
                customMatch.JoinCustomMatchLobby(() =>
                {
                    Events.Propagate(new OnCanJoinToLobbyEvent(), this);
                    Log.Info("[FriendlyMatchJoinFlowHandler]: Joined the lobby.");
                    LoadingOverlay.Hide();
                    friendlyMatchJoinFlowState = FriendlyMatchJoinFlowState.AllowedToMakeMatch;
                    onAllowedToJoinLobby?.Invoke();
                }, () => OnRoomFailed(onNotAllowedToJoinLobby)).Forget("FriendlyMatchJoinFlowHandler", "joining the lobby's room");
            });
        }, ClearMatchInfo + Refuse(onNotAllowedToJoinLobby)), NotReached);
    }

    /// <summary>A text that is not a lobby's id ends the attempt, with a line in the log.</summary>
    public void TryJoinLobbyWithDeepLink()
    {
        var text = DataStore.Field<OpenedUsingLobbyDeepLink>().Text;
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            Log.Warning($"[FriendlyMatchJoinFlowHandler]: The link names no lobby: {text}");
            DataStore.Set<OpenedUsingLobbyDeepLink>("");
            return;
        }

        TryJoinALobby(SetupLobby.FriendlyMatch, id, () =>
        {
            DataStore.Set<OpenedUsingLobbyDeepLink>("");
            new GetOtherUserProfileInfoRequest(DataStore.Field<LastFriendlyLobbyOwner>().Text) { handleError = false }.SendRequest(
                answer =>
                {
                    var owner = answer.GetOtherProfileData();
                    DataStore.Set<LastFriendlyLobbyOwnerName>(owner.ProfileName ?? "");
                    DataStore.Set<LastFriendlyMatchOwnerAvatar>(owner.AvatarId ?? "");
                    Popups.OpenPopup<Popup_Lobby>().Setup(SetupLobby.FriendlyMatch);
                },
                _ => { });
        }, null);
    }

    /// <summary>Stores the friendly match's terms. A failure calls <paramref name="onReqFail"/> only.</summary>
    public void GetFriendlyMatchTypes(Action? onReqSuccess, Action? onReqFail) =>
        new GetFriendlyMatchTypesRequest { handleError = false }.SendRequest(
            terms =>
            {
                DataStore.Set<MatchType>(terms.matchTypeID);
                DataStore.Set<ThisMatchWinCupAmount>(terms.winCupAmount);
                DataStore.Set<ThisMatchLoseCupAmount>(terms.loseCupAmount);
                DataStore.Set<ThisMatchWinCoinAmount>(terms.winCoinAmount);
                DataStore.Set<ThisMatchLoseCoinAmount>(terms.loseCoinAmount);
                DataStore.Set<ThisMatchStringQuery>(terms.matchMakingQuery);
                DataStore.Set<FriendlyMatchEntryCost>(terms.normalMatchEntryCost);
                DataStore.Set<FriendlyMatchSharedRatio>(terms.sharedRatio);
                onReqSuccess?.Invoke();
            },
            _ => onReqFail?.Invoke());

    /// <summary>
    /// Tells whether the player owns a lobby already. One of the other sharing kind is deleted, and the check asked again,
    /// because only its second answer names the servers of the lobby to come.
    /// </summary>
    public void CheckIfUserCanCreateFriendlyLobbyRequest(Action<bool>? onReqSuccess, Action? onReqFail) =>
        AskToCreate(onReqSuccess, onReqFail, mayDeleteStaleLobby: true);

    /// <summary>The answer is a <see cref="CanJoinFriendlyLobbyResponseData"/> or a <see cref="GroupLobbyAdmission"/>.</summary>
    public void CheckIfUserCanJoinALobbyRequest(SetupLobby setupLobby, int lobbyID, Action<IData>? onReqSuccess, Action? onReqFail)
    {
        if (setupLobby == SetupLobby.FriendlyMatch)
            CanJoinLobby_FriendlyMatch(lobbyID, answer => onReqSuccess?.Invoke(answer), onReqFail);
        else if (setupLobby == SetupLobby.Group)
            CanJoinLobby_GroupMatch(lobbyID, answer => onReqSuccess?.Invoke(answer), onReqFail);
    }

    public void CanJoinLobby_FriendlyMatch(int lobbyID, Action<CanJoinFriendlyLobbyResponseData>? onReqSuccess, Action? onReqFail) =>
        Ask(new CanJoinFriendlyLobbyRequest(lobbyID), onReqSuccess, onReqFail, "INSUFFICIENT_FUND", knowsLobbies: true);

    /// <summary>Asks whether the player may come into a group's lobby; only its members may.</summary>
    public void CanJoinLobby_GroupMatch(int lobbyId, Action<GroupLobbyAdmission>? onReqSuccess, Action? onReqFail) =>
        Groups.CanJoinLobby(
            lobbyId,
            request => AddRefusals(request, onReqFail, "INSUFFICIENT_FUND", knowsLobbies: true, knowsPermission: true),
            answer => onReqSuccess?.Invoke(answer));

    public void DeleteLobbyRequest(int lobbyID, Action? onReqSuccess, Action? onReqFail) =>
        Ask(new DeleteFriendlyLobbyRequest(lobbyID), _ => onReqSuccess?.Invoke(), onReqFail, offersCoinsFor: null, knowsLobbies: false);

    /// <summary>Makes the meta server's lobby for the room just joined, with its link.</summary>
    public void HandleLobbyCreation(SetupLobby identifier, Action? onAllowedToCreateALobby, Action? onNotAllowedToCreateALobby)
    {
        if (!Enum.IsDefined(identifier))
            return;
        var link = ServiceLocator.Find<ServerConnection>().GetBaseUrl() + "/api/dl/?" + "brindlemoor://game?join_lobby?" + "id!{id}";
        var name = DataStore.Field<LastFriendlyRoomName>().Text;
        var uuid = name.Replace(NakamaMatchmaker.NodeSuffix, "");
        var owner = int.TryParse(DataStore.Field<ID>().Text, CultureInfo.InvariantCulture, out var id) ? id : 0;
        if (identifier == SetupLobby.Group)
        {
            var group = DataStore.Field<LastOpenedGroup>().value;
            Groups.CreateGroupLobby(
                new(allServers, IsFriendlyMatchShared, link, uuid, name, CreatedFriendlyMatchType, owner, group),
                created => OnGroupLobbyCreationSucceed(created, onAllowedToCreateALobby),
                () => OnGroupLobbyCreationFail(onNotAllowedToCreateALobby));
            return;
        }

        var request = new CreateFriendlyLobbyRequest(allServers, IsFriendlyMatchShared, link, uuid, name, CreatedFriendlyMatchType, owner);
        request.AddSpecificError("not_enough_credits", _ => CoinOffer.TellLacking());
        request.SendRequest(
            created =>
            {
                KeepLobby(created.lobbyID, created.isActive, created.lobbyName, created.link);
                CacheLobbyInfo(created);
                Created(onAllowedToCreateALobby);
            },
            _ => Refuse(onNotAllowedToCreateALobby)());
    }

    /// <summary>The group's lobby exists: as for a friendly one, its id, name and link are kept and the room is told.</summary>
    public void OnGroupLobbyCreationSucceed(GroupLobbyCreated response, Action? onComplete)
    {
        KeepLobby(response.Id, true, response.Name, response.Link);
        CacheLobbyInfo(SetupLobby.Group, response);
        Created(onComplete);
    }

    public void OnGroupLobbyCreationFail(Action? onNotAllowedToCreateALobby) => Refuse(onNotAllowedToCreateALobby)();

    /// <summary>A new session for the lobby, connected to the game backend; <paramref name="doneAction"/> runs once it is.</summary>
    public void PrepareTheGameplayAndRequestToJoinToNakama(
        Action<string>? matchJoinPageMatchFindFailCallback, Action? backButtonDisableCallback, Action? doneAction)
    {
        (this.matchJoinPageMatchFindFailCallback, this.backButtonDisableCallback) =
            (matchJoinPageMatchFindFailCallback, backButtonDisableCallback);
        friendlyMatchJoinFlowState = FriendlyMatchJoinFlowState.WaitingForMatchmakerToFindMatch;
        var relay = flow.OpenSession(SetRoomData, _ => this.matchJoinPageMatchFindFailCallback?.Invoke("nakama"), DeleteSession);
        lobyyNakamaModel = new LobbyNakamaModel(relay.Presences, isOffline: false, isFriendly: true);
        relay.RegisterOnSocketCloseInLobbyCallback(DeleteSession);
        ServiceLocator.Find<AbstractMetaGameplayPort>().RequestToConnectToNakama(doneAction);
    }

    /// <summary>Exactly one of the two actions runs.</summary>
    public void CheckIfCanUserRejoinAFriendlyMatch(Action OnRejoinComplete, Action OnRejoinFail)
    {
        if (DataStore.Field<LastFriendlyMatchID>().Text == "")
            OnRejoinFail();
        else
            GetFriendlyMatchTypes(
                () => CheckIfUserCanReJoinFriendlyMatchRequest(LoadingOverlay.Hide + OnRejoinComplete, OnRejoinFail), OnRejoinFail);
    }

    public void CheckIfUserCanReJoinFriendlyMatchRequest(Action OnSuccess, Action OnFail) => flow.AskToRejoinLast(OnSuccess, OnFail);

    public void PrepareTheGameplayToRejoin() => flow.OpenRejoinSession();

    public void RejoinPreviousFriendlyMatch(Action OnRejoinComplete, Action OnRejoinfail) => flow.Rejoin(OnRejoinComplete, OnRejoinfail);

    public void ChangeSceneToGameScene()
    {
        Log.Info("[FriendlyMatchJoinFlowHandler]: ChangeSceneToGameScene");
        flow.EnterMatchScene(() =>
        {
            // The lobby has become its match, and a link to another lobby may be followed again.
            DataStore.Set<LastFriendlyLobbyID>("");
            ServiceLocator.FindOrNull<GroupLobbies>()?.ResetPages();
            if (ServiceLocator.FindOrNull<NakamaManager>() is { } relay)
            {
                relay.UnRegisterMatchDataRetrieveCallback();
                relay.UnRegisterMatchStartFailedCallback();
            }

            (lobyyNakamaModel, customMatch) = (null, null);
        });
    }

    /// <summary>The relay's socket has closed in the lobby: the session ends, and the player goes home.</summary>
    public void DeleteSession()
    {
        Log.Info("[FriendlyMatchJoinFlowHandler]: The lobby's connection is lost.");
        customMatch = null;
        JoinFlow.EndSessionAndGoHome();
        DataStore.Set<LastFriendlyLobbyID>("");
        DataStore.Set<LastFriendlyLobbyOwner>("");
    }

    /// <summary>The friendly match's terms could not be had: the wait ends, and the player is told.</summary>
    public static void NotReached()
    {
        LoadingOverlay.Hide();
        ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.ServerCommunicationError, 3, TriggerPlace.Instantly);
    }

    public void OnMatchFindFail(string source)
    {
        // The wait for the room ends with it, or its overlay would hide the message for good.
        LoadingOverlay.Hide();
        JoinFlow.TellFindFailed(
            source, () => ServiceLocator.FindOrNull<MatchJoinFlowHandlerService>()?.TerminateMatchJoinFlow(), this);
    }

    public bool AmIOwnerOfALobby() =>
        int.TryParse(DataStore.Field<LastFriendlyLobbyOwner>().Text, CultureInfo.InvariantCulture, out var owner)
        && int.TryParse(DataStore.Field<ID>().Text, CultureInfo.InvariantCulture, out var self) && owner == self;

    public void ClearMatchInfo() => RememberLobby("", "", "");

    /// <summary>A friendly admission also names its lobby, whose link the owner's friends may share.</summary>
    public void CacheMatchInfo(CanJoinFriendlyLobbyResponseData answer)
    {
        RememberLobby(Decimal(answer.lobbyID), answer.lobbyName, Decimal(answer.owner));
        JoinFlow.KeepServers(answer);
        DataStore.Set<LastFriendlyMatchDeepLink>(answer.deeplink);
    }

    /// <summary>A group admission names its lobby, its room and its owner, and the servers' credentials.</summary>
    public void CacheMatchInfo(GroupLobbyAdmission answer)
    {
        RememberLobby(Decimal(answer.LobbyId), answer.LobbyName, Decimal(answer.Owner));
        JoinFlow.KeepServers(answer.Servers);
    }

    /// <summary>Only a group's lobby is kept this way; any other kind is not.</summary>
    public void CacheLobbyInfo(SetupLobby identifier, GroupLobbyCreated created)
    {
        if (identifier != SetupLobby.Group)
            return;
        RememberLobby(Decimal(created.Id), created.Name, Decimal(created.Owner), created.MatchType);
    }

    public void CacheLobbyInfo(CreateFriendlyLobbyResponseData created) =>
        RememberLobby(Decimal(created.lobbyID), created.lobbyName, Decimal(created.owner), created.matchType);

    public void SetLobbyFields(AlreadyHasLobbyResponseData existing)
    {
        (lobbyID, isLobbyActive, lobbyName, lobbyLink) = (existing.lobbyID, existing.isActive, existing.lobbyName, existing.link);
        deepLink = BuildDeepLink(lobbyID);
    }

    /// <summary>Days, hours and minutes until the end of the player's block; nothing under a minute.</summary>
    public static string GetRemainingBlockTime() =>
        JoinFlow.RemainingBlockTime(DataStore.Field<UnBlockTime>().value);

    /// <summary>The room's players, read as the search reads them.</summary>
    public void SetRoomData(string matchData) => retrievedRoomData = JoinFlow.ReadRoomData(matchData);

    public void UpdateMatchPresence(MatchPresencesTableDataStructure table) =>
        lobyyNakamaModel?.MatchPresenceHasBeenUpdatedCallback(table);

    /// <summary>The social socket is not needed in the match.</summary>
    public void DeactiveActions() => JoinFlow.RestSocialChannel();

    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string BuildDeepLink(int lobbyID) => ServiceLocator.FindOrNull<ApplicationPort>()?.GenerateDeepLinkUrl(
        DeepLinkType.JoinLobby, new Dictionary<string, string> { ["id"] = Decimal(lobbyID) }) ?? "";

    /// <summary>
    /// The lobby the player is in, as the lobby's popups and the links read it; a lobby just made also sets the match's type.
    /// </summary>
    private static void RememberLobby(string id, string roomName, string owner, int? matchType = null)
    {
        DataStore.Set<LastFriendlyLobbyID>(id);
        if (matchType is { } type)
            DataStore.Set<MatchType>(type);
        DataStore.Set<LastFriendlyRoomName>(roomName);
        DataStore.Set<LastFriendlyLobbyOwner>(owner);
    }

    /// <summary>An admission that lets the player in is kept, and its room's name given; a refusal gives none.</summary>
    private string? Admit(IData answer)
    {
        switch (answer)
        {
            case CanJoinFriendlyLobbyResponseData { canJoin: true } friendly:
                CacheMatchInfo(friendly);
                return "";
            case GroupLobbyAdmission { CanJoin: true } group:
                CacheMatchInfo(group);
                return group.LobbyName;
            default:
                return null;
        }
    }

    /// <summary>The lobby just made: its id, name and link, and the link the owner's friends are sent.</summary>
    private void KeepLobby(int id, bool active, string name, string link)
    {
        (lobbyID, isLobbyActive, lobbyName, lobbyLink) = (id, active, name, link);
        deepLink = BuildDeepLink(lobbyID);
        DataStore.Set<LastFriendlyMatchDeepLink>(deepLink);
    }

    /// <summary>The lobby is made and kept: the room is told, the wait ends, and the caller hears of it.</summary>
    private void Created(Action? onComplete)
    {
        Events.Propagate(new OnLobbyCreatedEvent(), this);
        LoadingOverlay.Hide();
        onComplete?.Invoke();
    }

    private static Action Refuse(Action? refusal) => () =>
    {
        LoadingOverlay.Hide();
        refusal?.Invoke();
    };

    private void RegisterLobbyPresence() =>
        ServiceLocator.Find<NakamaManager>().Presences.RegisterCallBackForMatchPresenceLobbyUpdate(UpdateMatchPresence);

    /// <summary>Makes the room, joins it, makes the meta server's lobby for it, and tells the room its lobby's id.</summary>
    private void EnterNewRoom(SetupLobby identifier, Action? onAllowed, Action? onNotAllowed)
    {
        RegisterLobbyPresence();
        customMatch = new CustomMatch((GameScenario)(int)identifier, RoomSize, null);
        customMatch.CreateCustomMatch(() => HandleLobbyCreation(identifier, () =>
        {
            ServiceLocator.Find<NakamaManager>().SendMessage_AsMatchState(211, DataStore.Field<LastFriendlyLobbyID>().Text);
            onAllowed?.Invoke();
        }, onNotAllowed), () => OnRoomFailed(onNotAllowed)).Forget("FriendlyMatchJoinFlowHandler", "making the lobby's room");
    }

    /// <summary>
    /// The room could not be made or joined, and no refusal of the backend said so: the wait ends, the player is told that
    /// the room could not be reached, and the caller hears of the refusal.
    /// </summary>
    private void OnRoomFailed(Action? refusal)
    {
        Log.Warning("[FriendlyMatchJoinFlowHandler]: The lobby's room could not be reached.");
        LoadingOverlay.Hide();
        Events.Propagate(new OnLobbyConnectionProblem(), this);
        refusal?.Invoke();
    }

    private void AskToCreate(Action<bool>? onReqSuccess, Action? onReqFail, bool mayDeleteStaleLobby)
    {
        var request = new CanCreateFriendlyLobbyRequest(IsFriendlyMatchShared);
        var refused = AddRefusals(request, onReqFail, offersCoinsFor: "NOT_ENOUGH_CREDIT", knowsLobbies: false, knowsPermission: false);
        request.AddSpecificCode(200, body =>
        {
            var answer = new CanCreateFriendlyLobbyResponseData(ErrorBody.ParseOrNull(body));
            if (!answer.canJoin)
            {
                onReqFail?.Invoke();
                return;
            }

            allServers = answer.allServers;
            JoinFlow.KeepServers(answer);
            onReqSuccess?.Invoke(false);
        });
        request.AddSpecificCode(208, body =>
        {
            var existing = new AlreadyHasLobbyResponseData(ErrorBody.ParseOrNull(body));
            allServers = existing.allServers;
            SetLobbyFields(existing);
            if (existing.isShared == IsFriendlyMatchShared || !mayDeleteStaleLobby)
            {
                onReqSuccess?.Invoke(true);
                return;
            }

            DeleteLobbyRequest(existing.lobbyID, () => AskToCreate(onReqSuccess, onReqFail, mayDeleteStaleLobby: false), onReqFail);
        });
        request.SendRequest(_ => { }, refused);
    }

    /// <summary>
    /// Sends a lobby request with the refusals that it shows itself, the join flow's and the lobby's own; a refusal runs the
    /// caller's, and then the blocked popup when it was a block, or the data error when it came without a refusal.
    /// </summary>
    private static void Ask<T>(
        GeneralPurposeMainServerRequest<T> request, Action<T>? onReqSuccess, Action? onReqFail, string? offersCoinsFor, bool knowsLobbies)
        where T : IData
    {
        var refused = AddRefusals(request, onReqFail, offersCoinsFor, knowsLobbies, knowsPermission: true);
        request.SendRequest(answer => onReqSuccess?.Invoke(answer), refused);
    }

    /// <summary>
    /// The refusals of a lobby request; the returned action is its failure path: the caller's refusal, and then the blocked
    /// popup when the refusal was a block, or the data error when the failure came without a refusal of the server (the server
    /// was not reached, or its answer could not be read), which no handler told.
    /// </summary>
    private static Action<string> AddRefusals(
        CodedRefusals request, Action? refusal, string? offersCoinsFor, bool knowsLobbies, bool knowsPermission)
    {
        var heard = JoinFlow.HearRefusals(request, offersCoinsFor);
        if (knowsPermission)
            request.AddSpecificError("permission_denied", _ => JoinFlow.TellModal(title_DataError, message_DataError));
        if (knowsLobbies)
            request.AddSpecificError("LOBBY_NOT_FOUND", _ => JoinFlow.TellModal(title_LobbyNotFound, message_LobbyNotFound));
        var refused = heard.Then(refusal, JoinFlow.ShowBlock<UnBlockTime, BlockReason>(message_YouAreBlocked));
        return failure =>
        {
            refused();
            if (ErrorBody.Read(failure).Code == "")
                JoinFlow.Tell(title_DataError, message_DataError);
        };
    }

    private void CloseLobbyAndTell(string message)
    {
        Popups.CloseAllPopups();
        DataStore.Set<LastFriendlyLobbyID>("");
        DataStore.Set<LastFriendlyLobbyOwner>("");
        Popups.OpenPopup<Popup_Message>().Setup("پیغام سیستم", message, "باشه");
    }
}

public sealed class FriendlyMatchJoinFlowHandlerService_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        // A lobby lasts as long as its room's connection, which a new run has not opened: an id left by an earlier run names none.
        DataStore.Set<LastFriendlyLobbyID>("");
        var service = new FriendlyMatchJoinFlowHandlerService();
        RegisterService(service);
        RegisterService(new FriendlyLobbyEntry(service));
        ServiceLocator.Find<EventManager>().Register(service);
        LogInstalled("MatchJoinFlowHandlerService");
    }
}
