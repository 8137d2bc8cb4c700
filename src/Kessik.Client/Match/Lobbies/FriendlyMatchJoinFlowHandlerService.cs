using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.Joining;
using Kessik.Client.Net;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Player.Accounts.Requests;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Content;
using Kessik.HostRun.Presence;
using Quorvel.Fundamental.EventManagement;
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
/// the meta server, keeps what the answers say of the lobby and its servers, and enters the lobby's room when the session is
/// connected. It also brings a player back to an interrupted friendly match. Its own are the lobby's requests and what it
/// keeps of them; every step that a search or any lobby takes as well, the join flow takes.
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

    private static EventManager Events => ServiceLocator.Find<EventManager>();

    private static GroupLobbies Groups => ServiceLocator.Find<GroupLobbies>();

    public FriendlyMatchJoinFlowState GetJoinFlowState() => friendlyMatchJoinFlowState;

    public void OnEvent(GameEvent evt, object? sender)
    {
        switch (evt)
        {
            case OnLobbyClosedEvent when !AmIOwnerOfALobby():
                JoinFlow.TellLobbyEnded("\n" + "اتاق توسط مدیر گروه بسته شد");
                break;
            case OnMatchTerminateEvent:
                JoinFlow.TellLobbyEnded("\n" + " زمان اتاق به اتمام رسید ، دوباره تلاش کنید");
                break;
        }
    }

    /// <summary>
    /// Makes a friendly lobby, or a lobby of the group last opened: once the session is connected, the owner makes the room
    /// and joins it, the meta server makes the lobby for it, and the room is told its lobby's id.
    /// </summary>
    public void TryToCreateAFriendlyLobby(SetupLobby identifier, Action? onAllowedToCreateALobby, Action? onNotAllowedToCreateALobby)
    {
        if (!Enum.IsDefined(identifier))
            return;
        var refused = LoadingOverlay.Hide + onNotAllowedToCreateALobby;
        WasRefusedForItsOwnLobby = false;
        LoadingOverlay.Show();
        GetFriendlyMatchTypes(() => CheckIfUserCanCreateFriendlyLobbyRequest(
            alreadyHasALobby =>
            {
                WasRefusedForItsOwnLobby = alreadyHasALobby;
                if (alreadyHasALobby)
                {
                    refused();
                    return;
                }

                EnterRoomOnceConnected(
                    () => new CustomMatch((GameScenario)(int)identifier, RoomSize, null),
                    () => HandleLobbyCreation(identifier, () =>
                    {
                        ServiceLocator.Find<NakamaManager>().SendMessage_AsMatchState(211, DataStore.Field<LastFriendlyLobbyID>().Text);
                        onAllowedToCreateALobby?.Invoke();
                    }, onNotAllowedToCreateALobby),
                    onNotAllowedToCreateALobby);
            },
            refused), JoinFlow.TellNotReached);
    }

    public void TryJoinALobby(SetupLobby setupLobby, int lobbyID, Action? onAllowedToJoinLobby, Action? onNotAllowedToJoinLobby)
    {
        if (!Enum.IsDefined(setupLobby))
            return;
        var refused = LoadingOverlay.Hide + onNotAllowedToJoinLobby;
        LoadingOverlay.Show();
        GetFriendlyMatchTypes(() => CheckIfUserCanJoinALobbyRequest(setupLobby, lobbyID, answer =>
        {
            if (Admit(answer) is not { } roomName)
            {
                refused();
                return;
            }

            EnterRoomOnceConnected(
                () =>
                {
                    if (setupLobby == SetupLobby.Group)
                        DataStore.Set<LastFriendlyRoomName>(roomName);
                    return new CustomMatch();
                },
                () =>
                {
                    Events.Propagate(new OnCanJoinToLobbyEvent(), this);
                    Log.Info($"{JoinKind.Friendly.Tag}: Joined the lobby.");
                    LoadingOverlay.Hide();
                    friendlyMatchJoinFlowState = FriendlyMatchJoinFlowState.AllowedToMakeMatch;
                    onAllowedToJoinLobby?.Invoke();
                },
                onNotAllowedToJoinLobby);
        }, ClearMatchInfo + refused), JoinFlow.TellNotReached);
    }

    /// <summary>A text that is not a lobby's id ends the attempt, with a line in the log.</summary>
    public void TryJoinLobbyWithDeepLink()
    {
        var text = DataStore.Field<OpenedUsingLobbyDeepLink>().Text;
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            Log.Warning($"{JoinKind.Friendly.Tag}: The link names no lobby: {text}");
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
                    PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Lobby>().Setup(SetupLobby.FriendlyMatch);
                },
                _ => { });
        }, null);
    }

    /// <summary>Stores the friendly match's terms. A failure calls <paramref name="onReqFail"/> only.</summary>
    public void GetFriendlyMatchTypes(Action? onReqSuccess, Action? onReqFail) =>
        new GetFriendlyMatchTypesRequest { handleError = false }.SendRequest(
            terms =>
            {
                JoinFlow.KeepLobbyTerms(
                    terms.matchTypeID, terms.winCupAmount, terms.loseCupAmount, terms.winCoinAmount, terms.loseCoinAmount,
                    terms.matchMakingQuery, entryCost: terms.normalMatchEntryCost, terms.sharedRatio);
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
        JoinFlow.AskOfLobby(new CanJoinFriendlyLobbyRequest(lobbyID), onReqSuccess, onReqFail, "INSUFFICIENT_FUND", knowsLobbies: true);

    /// <summary>Asks whether the player may come into a group's lobby; only its members may.</summary>
    public void CanJoinLobby_GroupMatch(int lobbyId, Action<GroupLobbyAdmission>? onReqSuccess, Action? onReqFail) =>
        Groups.CanJoinLobby(
            lobbyId,
            request => JoinFlow.HearLobbyRefusals(request, onReqFail, "INSUFFICIENT_FUND", knowsLobbies: true, knowsPermission: true),
            answer => onReqSuccess?.Invoke(answer));

    public void DeleteLobbyRequest(int lobbyID, Action? onReqSuccess, Action? onReqFail) =>
        JoinFlow.AskOfLobby(new DeleteFriendlyLobbyRequest(lobbyID), _ => onReqSuccess?.Invoke(), onReqFail, null, knowsLobbies: false);

    /// <summary>Makes the meta server's lobby for the room just joined, with its link.</summary>
    public void HandleLobbyCreation(SetupLobby identifier, Action? onAllowedToCreateALobby, Action? onNotAllowedToCreateALobby)
    {
        if (!Enum.IsDefined(identifier))
            return;
        var link = JoinFlow.LinkOfNewLobby();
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
            _ => (LoadingOverlay.Hide + onNotAllowedToCreateALobby)());
    }

    /// <summary>The group's lobby exists: as for a friendly one, its id, name and link are kept and the room is told.</summary>
    public void OnGroupLobbyCreationSucceed(GroupLobbyCreated response, Action? onComplete)
    {
        KeepLobby(response.Id, true, response.Name, response.Link);
        CacheLobbyInfo(SetupLobby.Group, response);
        Created(onComplete);
    }

    /// <summary>The group's lobby could not be made: the wait ends, and the caller hears of the refusal.</summary>
    public void OnGroupLobbyCreationFail(Action? onNotAllowedToCreateALobby) => (LoadingOverlay.Hide + onNotAllowedToCreateALobby)();

    /// <summary>A new session for the lobby, connected to the game backend; <paramref name="doneAction"/> runs once it is.</summary>
    public void PrepareTheGameplayAndRequestToJoinToNakama(
        Action<string>? matchJoinPageMatchFindFailCallback, Action? backButtonDisableCallback, Action? doneAction)
    {
        (this.matchJoinPageMatchFindFailCallback, this.backButtonDisableCallback) =
            (matchJoinPageMatchFindFailCallback, backButtonDisableCallback);
        friendlyMatchJoinFlowState = FriendlyMatchJoinFlowState.WaitingForMatchmakerToFindMatch;
        lobyyNakamaModel = flow.OpenLobbySession(
            SetRoomData, () => this.matchJoinPageMatchFindFailCallback?.Invoke("nakama"), DeleteSession, doneAction);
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
        Log.Info($"{JoinKind.Friendly.Tag}: ChangeSceneToGameScene");
        flow.EnterMatchScene(() =>
        {
            JoinFlow.LeaveLobbyForItsMatch();
            (lobyyNakamaModel, customMatch) = (null, null);
        });
    }

    /// <summary>The relay's socket has closed in the lobby: the session ends, and the player goes home.</summary>
    public void DeleteSession()
    {
        Log.Info($"{JoinKind.Friendly.Tag}: The lobby's connection is lost.");
        customMatch = null;
        JoinFlow.EndSessionAndGoHome();
        JoinFlow.ForgetLobby();
    }

    public void OnMatchFindFail(string source)
    {
        // The wait for the room ends with it, or its overlay would hide the message for good.
        LoadingOverlay.Hide();
        JoinFlow.TellFindFailed(
            source, () => ServiceLocator.FindOrNull<MatchJoinFlowHandlerService>()?.TerminateMatchJoinFlow(), this);
    }

    public bool AmIOwnerOfALobby() => JoinFlow.OwnsLobby();

    public void ClearMatchInfo() => JoinFlow.RememberLobby("", "", "");

    /// <summary>A friendly admission also names its lobby, whose link the owner's friends may share.</summary>
    public void CacheMatchInfo(CanJoinFriendlyLobbyResponseData answer)
    {
        JoinFlow.RememberLobby(answer.lobbyID, answer.lobbyName, answer.owner);
        JoinFlow.KeepServers(answer);
        DataStore.Set<LastFriendlyMatchDeepLink>(answer.deeplink);
    }

    /// <summary>A group admission names its lobby, its room and its owner, and the servers' credentials.</summary>
    public void CacheMatchInfo(GroupLobbyAdmission answer)
    {
        JoinFlow.RememberLobby(answer.LobbyId, answer.LobbyName, answer.Owner);
        JoinFlow.KeepServers(answer.Servers);
    }

    /// <summary>Only a group's lobby is kept this way; any other kind is not.</summary>
    public void CacheLobbyInfo(SetupLobby identifier, GroupLobbyCreated created)
    {
        if (identifier == SetupLobby.Group)
            JoinFlow.RememberLobby(created.Id, created.Name, created.Owner, created.MatchType);
    }

    public void CacheLobbyInfo(CreateFriendlyLobbyResponseData created) =>
        JoinFlow.RememberLobby(created.lobbyID, created.lobbyName, created.owner, created.matchType);

    public void SetLobbyFields(AlreadyHasLobbyResponseData existing)
    {
        (lobbyID, isLobbyActive, lobbyName, lobbyLink) = (existing.lobbyID, existing.isActive, existing.lobbyName, existing.link);
        deepLink = JoinFlow.LobbyLink(lobbyID);
    }

    /// <summary>Days, hours and minutes until the end of the player's block; nothing under a minute.</summary>
    public static string GetRemainingBlockTime() => JoinFlow.RemainingBlockTime(DataStore.Field<UnBlockTime>().value);

    /// <summary>The room's players, read as the search reads them.</summary>
    public void SetRoomData(string matchData) => retrievedRoomData = JoinFlow.ReadRoomData(matchData);

    public void UpdateMatchPresence(MatchPresencesTableDataStructure table) =>
        lobyyNakamaModel?.MatchPresenceHasBeenUpdatedCallback(table);

    /// <summary>The social socket is not needed in the match.</summary>
    public void DeactiveActions() => JoinFlow.RestSocialChannel();

    /// <summary>
    /// Opens the lobby's session and, once it is connected, enters the room that <paramref name="room"/> makes: the owner's
    /// new room, or the one that an admission named.
    /// </summary>
    private void EnterRoomOnceConnected(Func<CustomMatch> room, Action entered, Action? failed) =>
        PrepareTheGameplayAndRequestToJoinToNakama(OnMatchFindFail, () => { }, () =>
        {
            customMatch = room();
            flow.EnterRoom(customMatch, UpdateMatchPresence, entered, failed);
        });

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
        deepLink = JoinFlow.LobbyLink(lobbyID);
        DataStore.Set<LastFriendlyMatchDeepLink>(deepLink);
    }

    /// <summary>The lobby is made and kept: the room is told, the wait ends, and the caller hears of it.</summary>
    private void Created(Action? onComplete)
    {
        Events.Propagate(new OnLobbyCreatedEvent(), this);
        LoadingOverlay.Hide();
        onComplete?.Invoke();
    }

    private void AskToCreate(Action<bool>? onReqSuccess, Action? onReqFail, bool mayDeleteStaleLobby)
    {
        var request = new CanCreateFriendlyLobbyRequest(IsFriendlyMatchShared);
        var refused = JoinFlow.HearLobbyRefusals(request, onReqFail, "NOT_ENOUGH_CREDIT", knowsLobbies: false, knowsPermission: false);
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
