using Kessik.Client.Net;
using Kessik.Client.Net.Lobbies;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Match.Joining;

public sealed class CanJoinRequest(int matchTypeID, int? bidId = null) : PlainRequest<CanJoinResponseData>(
    HTTPRequestType.GET, $"/api/match/type/{matchTypeID}/can_join/{(bidId is null ? "" : $"?bid_id={bidId}")}",
    answer => new(answer));

public sealed class CanJoinGodRequest(int matchTypeID)
    : PlainRequest<CanJoinResponseData>(
        HTTPRequestType.GET, $"/api/match/type/{matchTypeID}/can_join_god/", answer => new(answer));

/// <summary>Whether the match may be watched. A match id from a link is escaped, so that it names one path segment only.</summary>
public sealed class CanJoinAsSpectatorRequest(string matchUuid) : PlainRequest<CanJoinAsSpectatorResponseData>(
    HTTPRequestType.POST, $"/api/match/{Uri.EscapeDataString(matchUuid)}/can_spectate/", answer => new(answer), []);

/// <summary>Whether the player may go back to an unfinished match.</summary>
public sealed class CanRejoinRequest(string lastMatchID) : PlainRequest<CanRejoinResponseData>(
    HTTPRequestType.POST, $"/api/match/{Uri.EscapeDataString(lastMatchID)}/re_join/", answer => new(answer), []);

public sealed class CanJoinAsSpectatorResponseData(JsonNode? answer) : CanJoinResponseData(answer);

/// <summary>A rejoin's answer reads as an admission, but a block in it stores only when it ends.</summary>
public sealed class CanRejoinResponseData(JsonNode? answer) : CanJoinResponseData(answer, isRejoin: true)
{
    public bool canRejoin => canJoin;

    public bool GetCanRejoin() => canRejoin;
}

