using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Net;
using Kessik.Client.Ports;
using Kessik.Client.Services.Links;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Presence;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using MatchType = Features.Core.DataManagement.MatchType;
using SetupLobby = Kessik.Client.Ui.Facades.Identifiers.SetupLobby;

namespace Kessik.Client.Match.Joining;

/// <summary>
/// The steps of a lobby's way into its match, which a friendly lobby and a group's take alike: the lobby's session, its room
/// on the game backend, the refusals of its requests, and what the client keeps of the lobby it is in.
/// </summary>
public sealed partial class JoinFlow
{
    /// <summary>
    /// Opens a lobby's session, connected to the game backend: the relay's room data, its failure to start, and the close of
    /// its socket in the search and in the lobby are heard; <paramref name="connected"/> runs once the backend is reached.
    /// </summary>
    /// <returns>What follows who comes into the lobby and who leaves it.</returns>
    public LobbyNakamaModel OpenLobbySession(Action<string> onRoomData, Action onStartFailed, Action onClosed, Action? connected)
    {
        var relay = OpenSession(onRoomData, _ => onStartFailed(), onClosed);
        var lobby = new LobbyNakamaModel(relay.Presences, isOffline: false, isFriendly: kind.IsFriendly);
        relay.RegisterOnSocketCloseInLobbyCallback(onClosed);
        Port.RequestToConnectToNakama(connected);
        return lobby;
    }

    /// <summary>
    /// Enters the lobby's room: its owner makes it and joins it, anyone else joins the room that the admission named. From
    /// now on the lobby's presences go to <paramref name="onPresences"/>. A room that could not be made or joined, and that
    /// no refusal of the backend told of, ends the wait: the player is told that the room could not be reached, and
    /// <paramref name="failed"/> runs.
    /// </summary>
    public void EnterRoom(CustomMatch room, Action<MatchPresencesTableDataStructure> onPresences, Action entered, Action? failed)
    {
        ServiceLocator.Find<NakamaManager>().Presences.RegisterCallBackForMatchPresenceLobbyUpdate(onPresences);
        var tag = kind.Tag.Trim('[', ']');
        if (room.IsHost)
            room.CreateCustomMatch(entered, Unreached).Forget(tag, "making the lobby's room");
        else
            room.JoinCustomMatchLobby(entered, Unreached).Forget(tag, "joining the lobby's room");

        void Unreached()
        {
            Log.Warning($"{kind.Tag}: The lobby's room could not be reached.");
            LoadingOverlay.Hide();
            Events.Propagate(new OnLobbyConnectionProblem(), this);
            failed?.Invoke();
        }
    }

    /// <summary>
    /// The lobby has become its match: a link to another lobby may be followed again, the groups' pages of lobbies are read
    /// anew, and the relay's session no longer hears the lobby's room data and start.
    /// </summary>
    public static void LeaveLobbyForItsMatch()
    {
        DataStore.Set<LastFriendlyLobbyID>("");
        ServiceLocator.FindOrNull<GroupLobbies>()?.ResetPages();
        if (ServiceLocator.FindOrNull<NakamaManager>() is { } relay)
        {
            relay.UnRegisterMatchDataRetrieveCallback();
            relay.UnRegisterMatchStartFailedCallback();
        }
    }

    /// <summary>
    /// Sends a lobby's request with the refusals that it shows itself (<see cref="HearLobbyRefusals"/>); a refusal runs
    /// <paramref name="refused"/> as that failure path says.
    /// </summary>
    public static void AskOfLobby<T>(
        GeneralPurposeMainServerRequest<T> request, Action<T>? answered, Action? refused, string? offersCoinsFor, bool knowsLobbies)
        where T : IData =>
        request.SendRequest(
            answer => answered?.Invoke(answer),
            HearLobbyRefusals(request, refused, offersCoinsFor, knowsLobbies, knowsPermission: true));

    /// <summary>
    /// The refusals of a lobby's request: those that every way in shows (<see cref="HearRefusals"/>), a permission denied
    /// and, where the request names a lobby, one that is not found. The returned action is the request's failure path:
    /// <paramref name="refusal"/>, then the block's popup after a block, or the data error after a failure that came without a
    /// refusal of the server (the server was not reached, or its answer could not be read), which no handler told.
    /// </summary>
    public static Action<string> HearLobbyRefusals(
        CodedRefusals request, Action? refusal, string? offersCoinsFor, bool knowsLobbies, bool knowsPermission)
    {
        var heard = HearRefusals(request, offersCoinsFor);
        if (knowsPermission)
            request.AddSpecificError("permission_denied", _ => TellModal(title_DataError, message_DataError));
        if (knowsLobbies)
            request.AddSpecificError("LOBBY_NOT_FOUND", _ => TellModal(title_LobbyNotFound, message_LobbyNotFound));
        var refused = heard.Then(refusal, ShowBlock<UnBlockTime, BlockReason>(message_YouAreBlocked));
        return failure =>
        {
            refused();
            if (ErrorBody.Read(failure).Code == "")
                Tell(title_DataError, message_DataError);
        };
    }

    /// <summary>
    /// The lobby the player is in, as the lobby's popups and the links read it; a lobby just made also sets the match's type.
    /// </summary>
    public static void RememberLobby(int id, string roomName, int owner, int? matchType = null) =>
        RememberLobby(Decimal(id), roomName, Decimal(owner), matchType);

    /// <inheritdoc cref="RememberLobby(int, string, int, int?)"/>
    public static void RememberLobby(string id, string roomName, string owner, int? matchType = null)
    {
        DataStore.Set<LastFriendlyLobbyID>(id);
        if (matchType is { } type)
            DataStore.Set<MatchType>(type);
        DataStore.Set<LastFriendlyRoomName>(roomName);
        DataStore.Set<LastFriendlyLobbyOwner>(owner);
    }

    /// <summary>The player is in no lobby any more, and owns none.</summary>
    public static void ForgetLobby()
    {
        DataStore.Set<LastFriendlyLobbyID>("");
        DataStore.Set<LastFriendlyLobbyOwner>("");
    }

    /// <summary>Whether the lobby the player is in is the player's own.</summary>
    public static bool OwnsLobby() =>
        int.TryParse(DataStore.Field<LastFriendlyLobbyOwner>().Text, CultureInfo.InvariantCulture, out var owner)
        && int.TryParse(DataStore.Field<ID>().Text, CultureInfo.InvariantCulture, out var self) && owner == self;

    /// <summary>The link that the player shares to let friends into the lobby; none where the application makes no links.</summary>
    public static string LobbyLink(int lobbyId) => ServiceLocator.FindOrNull<ApplicationPort>()?.GenerateDeepLinkUrl(
        DeepLinkType.JoinLobby, new Dictionary<string, string> { ["id"] = Decimal(lobbyId) }) ?? "";

    /// <summary>The link that a new lobby is made with: the meta server puts the lobby's id in place of "{id}".</summary>
    public static string LinkOfNewLobby() =>
        ServiceLocator.Find<ServerConnection>().GetBaseUrl() + "/api/dl/?" + "brindlemoor://game?join_lobby?" + "id!{id}";

    /// <summary>The lobby has ended for this player: every popup closes, the lobby is forgotten, and the system says why.</summary>
    public static void TellLobbyEnded(string message)
    {
        Popups.CloseAllPopups();
        ForgetLobby();
        Popups.OpenPopup<Popup_Message>().Setup("پیغام سیستم", message, "باشه");
    }

    /// <summary>The terms of a lobby's match: its type, what a win and a loss bring, the relay's query and the entry's price.</summary>
    /// <param name="sharedRatio">How many share the price when everyone pays a share.</param>
    public static void KeepLobbyTerms(
        int matchType, int winCups, int loseCups, int winCoins, int loseCoins, string query, int entryCost, int sharedRatio)
    {
        DataStore.Set<MatchType>(matchType);
        DataStore.Set<ThisMatchWinCupAmount>(winCups);
        DataStore.Set<ThisMatchLoseCupAmount>(loseCups);
        DataStore.Set<ThisMatchWinCoinAmount>(winCoins);
        DataStore.Set<ThisMatchLoseCoinAmount>(loseCoins);
        DataStore.Set<ThisMatchStringQuery>(query);
        DataStore.Set<FriendlyMatchEntryCost>(entryCost);
        DataStore.Set<FriendlyMatchSharedRatio>(sharedRatio);
    }

    /// <summary>
    /// The terms of a lobby's match are kept: the wait ends, and the popup that makes a lobby of <paramref name="kind"/> opens.
    /// </summary>
    public static void OpenLobbyMaking(SetupLobby kind)
    {
        Log.Info("No lobby to rejoin. Opening the Initialize Friendly Match popup.");
        LoadingOverlay.Hide();
        Popups.OpenPopup<Popup_InitializeFriendlyMatch>().Setup((int)kind);
    }

    /// <summary>The terms of a lobby's match could not be had: the wait ends, and the player is told.</summary>
    public static void TellNotReached()
    {
        LoadingOverlay.Hide();
        ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.ServerCommunicationError, 3, TriggerPlace.Instantly);
    }

    private static EventManager Events => ServiceLocator.Find<EventManager>();

    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}
