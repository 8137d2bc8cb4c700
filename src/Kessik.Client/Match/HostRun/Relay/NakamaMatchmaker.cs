/*
 * Runs a player's match on the Nakama relay from search to leaving. A search sends a ticket built
 * from the match settings; when the relay reports a match, the player joins it, its id is stored
 * for a later rejoin, and the success callback runs. Friendly rooms are made by a backend call and
 * tracked by their own id, while joins by id go straight to the socket. Callbacks must be
 * registered before the event they wait for, and any socket call needs a connected relay, or it
 * throws.
 */
using System.Globalization;
using System.Text.Json;
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Nakama;
using MatchType = Features.Core.DataManagement.MatchType;

namespace Kessik.Client.Match.HostRun.Relay;

/// <summary>Finds, joins and leaves the session's match, and keeps its identity, including the id to rejoin after a restart.</summary>
public sealed class NakamaMatchmaker(NakamaManager relay) : Service
{
    /// <summary>The backend's match ids end in this; the meta server's calls use them without it.</summary>
    public const string NodeSuffix = RelayMatchIds.NodeSuffix;

    private NakamaMatchmakingStatus matchmakingStatus = NakamaMatchmakingStatus.Idle;
    private IMatch? currentMatch;
    /// <summary>
    /// Holds the id of the friendly room that CreateCustomMatch made, and is empty until then. The
    /// id of a joined match is in currentMatch instead.
    /// </summary>
    private string matchID = "";
    private IMatchmakerTicket? currentMatchmakingTicket;
    private MatchSettings currentMatchSettings;
    private Action? matchmakingSuccessfulCallbacks;
    private Action? matchmakingWithMatchIdSuccessfulCallbacks;

    public NakamaMatchmakingStatus GetMatchmakingStatus() => matchmakingStatus;

    public void SetMatchMakingStatus(NakamaMatchmakingStatus status) => matchmakingStatus = status;

    public IMatch? GetCurrentMatch() => currentMatch;

    /// <summary>Whether the relay has taken this search's ticket, and so holds the player's own seat at the table it makes.</summary>
    public bool HoldsTicket => currentMatchmakingTicket is not null;

    public void RegisterCallbackForMatchMakeSuccess(Action callback)
    {
        Log.Info($"[NakamaMatchmaker] Match made: {callback.Method.Name}");
        // Assigned, not added: a second registration replaces the first, so one callback at most
        // runs.
        matchmakingSuccessfulCallbacks = callback;
    }

    public void RegisterCallbackForMatchMakeWithMatchIdSuccess(Action callback)
    {
        Log.Info($"[NakamaMatchmaker] Match made with an id: {callback.Method.Name}");
        matchmakingWithMatchIdSuccessfulCallbacks = callback;
    }

    /// <param name="thisMatchType">Not used: the data store's match type is.</param>
    public async Task RequestToFindAMatch(MatchSettings matchSettings, int thisMatchType)
    {
        (matchmakingStatus, currentMatchSettings) = (NakamaMatchmakingStatus.Started, matchSettings);
        var metaData = ServiceLocator.Find<ApplicationMetaDataContainer>();
        var ticket = BuildTicket(
            matchSettings, DataStore.Field<MatchType>().value, StaticDataContainer.BackendMatchmakingSeed,
            (metaData.GetBundleVersion(), metaData.GetMarketServerId()),
            DataStore.FieldOrNull<ID>()?.Text);
        // The field is set only after the relay has answered. While the call is under way, or if
        // it throws, HoldsTicket and CancelMatchMaking still go by the earlier value.
        currentMatchmakingTicket = await InFlight.Covering(Socket().AddMatchmakerAsync(
            ticket.Query, matchSettings.minLobbySize, matchSettings.maxLobbySize, ticket.Strings, ticket.Numbers));
        Log.Info($"[NakamaMatchmaker] Ticket {currentMatchmakingTicket.Ticket}");
    }

    /// <summary>The query and the properties of a ticket.</summary>
    public static (string Query, Dictionary<string, string> Strings, Dictionary<string, double> Numbers) BuildTicket(
        MatchSettings settings, int matchType, int seed, (int Bundle, int Market) installation, string? playerId)
    {
        // The seed shifts the version in both the query and the numbers, so players with different
        // seeds meet only if their sums agree. With minVersion 12 and seed 3, the ticket carries
        // 15 and asks for 15.
        var version = settings.minVersion + seed;
        var ageRange = settings.isPlayerOverAge ? "overAge" : "underAge";
        var experienced = settings.isPlayerExperienced ? "true" : "false";
        // A term with a leading plus must match, so every term here narrows the search. Each one
        // needs a property of the same name below, or tickets built here could not find one
        // another.
        var query = string.Concat(
            "+properties.game:rizov ",
            "+properties.default:default ",
            $"+properties.matchType:{matchType} ",
            settings.isAgeApplied ? $"+properties.ageRange:{ageRange} " : "",
            settings.isExperienceApplied ? $"+properties.isExperienced:{experienced} " : "",
            $"+properties.minVersion:{version} ",
            "+properties.language:frsi ");

        var strings = new Dictionary<string, string> { ["game"] = "rizov", ["default"] = "default" };
        // Added under the same condition as its query term. A ticket that leaves it out cannot be
        // found by a search that asks for an age range.
        if (settings.isAgeApplied)
            strings["ageRange"] = ageRange;
        if (settings.isExperienceApplied)
            strings["isExperienced"] = experienced;
        strings["language"] = "frsi";
        // The bundle version, market and player id travel with the ticket but are not in the
        // query, so they do not restrict who is matched.
        strings["version"] = installation.Bundle.ToString(CultureInfo.InvariantCulture);
        strings["market"] = installation.Market.ToString(CultureInfo.InvariantCulture);
        strings["player_id"] = playerId ?? "";

        var numbers = new Dictionary<string, double> { ["matchType"] = matchType, ["minVersion"] = version };
        // Sent for match type 4 only, as 1 or 0 because numeric properties are doubles.
        if (matchType == 4)
            numbers["amIGod"] = settings.amIGod ? 1 : 0;
        return (query, strings, numbers);
    }

    public async Task OnReceivedMatchmakerMatched(IMatchmakerMatched matched)
    {
        // A failed join ends here with a warning: the status, the stored id and the callback are
        // left untouched, and the caller sees no exception.
        try
        {
            currentMatch = await InFlight.Covering(Socket().JoinMatchAsync(matched));
        }
        catch (Exception error)
        {
            Log.Warning($"[NakamaMatchmaker] Could not join the match that was made: {error.Message}");
            return;
        }

        // The id and the status are set before the callback runs, so the callback can already read
        // both.
        NakamaServicesUtility_PlayerPrefsKeyManager.Set_LastOngoingMatchId(currentMatch.Id);
        matchmakingStatus = NakamaMatchmakingStatus.Done;
        matchmakingSuccessfulCallbacks?.Invoke();
    }

    /// <param name="matchId">Not read.</param>
    public void OnReceivedMatchmakerMatchedWithMatchId(string matchId) => matchmakingWithMatchIdSuccessfulCallbacks?.Invoke();

    public void OnReceivedMatchStartedOnNakama(string matchId)
    {
        // No join happens here, so currentMatch keeps its earlier value although the status
        // becomes Done.
        SaveCurrentMatchId(matchId);
        matchmakingStatus = NakamaMatchmakingStatus.Done;
    }

    public async Task CancelMatchMaking()
    {
        // Without a ticket there is nothing to withdraw, and the socket is not asked for, so this
        // also works while disconnected.
        if (currentMatchmakingTicket is { } ticket)
            await Socket().RemoveMatchmakerAsync(ticket);
    }

    public void KillMatchMakerSession() => CancelMatchMaking().Forget("NakamaMatchmaker", "cancelling the ticket");

    /// <summary>For the developers' test scene.</summary>
    public async Task CreateMatch(Action<string>? onComplete)
    {
        currentMatch = await InFlight.Covering(Socket().CreateMatchAsync());
        onComplete?.Invoke(GetCleanedMatchID());
    }

    /// <summary>The friendly room, made by the backend's "create_room".</summary>
    public async Task<string> CreateCustomMatch(CustomMatchData matchData)
    {
        var reply = await InFlight.Covering(Socket().RpcAsync("create_room", JsonSerializer.Serialize(matchData, RelayJson.Default.CustomMatchData)));
        // Square brackets are stripped throughout, so that a reply wrapped in an array parses as
        // one object: [{"match_id":"abc"}] becomes {"match_id":"abc"}, giving abc. A missing or
        // null id gives an empty string.
        using var answer = JsonDocument.Parse(reply.Payload.Replace("[", "").Replace("]", ""));
        matchID = answer.RootElement.TryGetProperty("match_id", out var id) ? id.GetString() ?? "" : "";
        return matchID;
    }

    /// <summary>Reports through its callbacks only. A refusal says that the stored id should be forgotten.</summary>
    /// <param name="onComplete">Gets success, and whether the caller must forget the id.</param>
    public async Task JoinMatchOfID(string id, Action<bool, bool>? onComplete, Action<string>? onFail)
    {
        try
        {
            currentMatch = await InFlight.Covering(Socket().JoinMatchAsync(id));
        }
        catch (Exception error) when (error.Message.Contains("Match not found") || error.Message.Contains("Match join rejected"))
        {
            // The reason is reported first, then the completion that tells the caller to forget
            // the id. Other errors, caught below, skip onFail and let the id be kept.
            onFail?.Invoke(error.Message);
            onComplete?.Invoke(false, true);
            return;
        }
        catch (Exception error)
        {
            Log.Warning($"[NakamaMatchmaker] Could not join {id}: {error.Message}");
            onComplete?.Invoke(false, false);
            return;
        }

        onComplete?.Invoke(true, false);
    }

    /// <summary>Does nothing when no match is stored.</summary>
    public async Task RejoinPreviousMatch(Action? onComplete)
    {
        var id = NakamaServicesUtility_PlayerPrefsKeyManager.Get_LastOngoingMatchId();
        if (id == "")
            return;
        // JoinMatchOfID handles join errors itself and its outcome is dropped here, so onComplete
        // means that the attempt has ended, not that the match was joined.
        await JoinMatchOfID(id, (_, _) => { }, null);
        onComplete?.Invoke();
    }

    /// <summary>Leaves the match and ends the session; while disconnected it does neither.</summary>
    public async void LeaveMatch()
    {
        if (relay.GetConnectionStatus() != NakamaConnectionStatus.Connected)
            return;
        try
        {
            await InFlight.Covering(Socket().LeaveMatchAsync(GetMatchID()));
        }
        catch (Exception error)
        {
            Log.Warning($"[NakamaMatchmaker] Leaving the match failed: {error.Message}");
        }

        // Outside the try, so the session ends even when the relay could not be told.
        ServiceLocator.FindOrNull<AbstractMetaGameplayPort>()?.TerminateGameplaySession(true);
    }

    public void SaveCurrentMatchId(string currentMatchID) =>
        NakamaServicesUtility_PlayerPrefsKeyManager.Set_LastOngoingMatchId(currentMatchID);

    /// <summary>
    /// Falls back to the last friendly room's name when no match is joined or its id is empty.
    /// </summary>
    public string GetMatchID() =>
        currentMatch?.Id is { Length: > 0 } id ? id : DataStore.Field<LastFriendlyRoomName>().Text;

    public string GetFriendlyMatchId() => matchID != "" ? matchID : DataStore.Field<LastFriendlyRoomName>().Text;

    public string GetCleanedMatchID() => (currentMatch?.Id ?? "").Replace(NodeSuffix, "");

    /// <summary>
    /// The count must equal the maximum exactly, and before the status is Done the answer is false
    /// whatever the count.
    /// </summary>
    public bool IsTheLobbyFull() =>
        matchmakingStatus == NakamaMatchmakingStatus.Done
        && relay.Presences.GetPlayersInLobbyCount() == currentMatchSettings.maxLobbySize;


    private ISocket Socket() => relay.GetSocket() ?? throw new InvalidOperationException("The relay is not connected.");
}
