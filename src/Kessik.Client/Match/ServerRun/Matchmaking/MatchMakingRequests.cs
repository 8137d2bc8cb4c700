using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Client.Net.Transport;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Matchmaking;

/// <summary>The ticket of a join: the lobby that the player waits in, who waits there, and who the player is there.</summary>
/// <param name="ticket">The lobby's id, which becomes the match's.</param>
/// <param name="userLabel">"god" for the game master.</param>
public sealed record JoinMatchMakingResponse(
    string ticket, IReadOnlyList<string> playersId, IReadOnlyList<string> player, string myId, string userLabel);

/// <summary>What the lobby's socket tells of it.</summary>
public sealed record MatchDto(
    [property: JsonPropertyName("players")] IReadOnlyList<string>? Players,
    [property: JsonPropertyName("player")] IReadOnlyList<string>? Player,
    [property: JsonPropertyName("match_uuid")] string? MatchUuid);

// Generated: the lobby that the match-making socket tells of, read without reflection.
[JsonSerializable(typeof(MatchDto))]
internal sealed partial class MatchmakerJson : JsonSerializerContext;

/// <summary>The meta server says that the player plays in a match already.</summary>
public sealed class AlreadyInMatchException : Exception;

/// <summary>A match-making call that did not get the answer it wanted; the status is 0 when no answer came.</summary>
public sealed class MatchMakingRequestException(int status, string message, Exception? cause = null) : Exception(message, cause)
{
    public int Status { get; } = status;
}

/// <summary>
/// The match-making calls to the meta server. They go straight to the transport, each with the bearer token alone, and
/// their answers come back on the main thread.
/// </summary>
internal static class MatchMakingRest
{
    /// <summary>Asks with the player's token; fails with the answer's message unless it has the status wanted.</summary>
    /// <param name="success">The one status that succeeds; without it, any of the 2xx.</param>
    public static async Task<RestResponse> Send(HttpMethod method, string path, int? success, string? json = null)
    {
        var baseUrl = ServiceLocator.Find<ServerConnection>().GetBaseUrl();
        List<KeyValuePair<string, string?>> headers = [new("Authorization", $"Bearer {DataStore.Field<AccessToken>().value}")];
        if (json is not null)
            headers.Add(new("Content-Type", "application/json"));
        var answer = new TaskCompletionSource<RestResponse>();
        HttpTransport.Send(
            new RestRequest(method, $"{baseUrl}{path}") { Headers = headers, RawBody = json is null ? null : Encoding.UTF8.GetBytes(json) },
            answer.SetResult);
        var response = await answer.Task;
        if (response.Error is { } error && response.Status == 0)
            throw new MatchMakingRequestException(0, $"{method} {path} failed: {error.Message}", error);
        if (success is { } wanted ? response.Status != wanted : response.Status is < 200 or > 299)
            throw new MatchMakingRequestException(response.Status, $"{method} {path} answered {response.Status}: {Message(response)}");
        return response;
    }

    private static string Message(RestResponse response) => ErrorBody.ParseOrNull(response.Text) is { } body
        ? body["detail"]?.ToString() ?? response.Text
        : response.Text;
}

/// <summary>The id of a match type, by its name; -1 when the answer names none.</summary>
public sealed class GetMatchTypeIdRequest(string matchTypeName)
{
    public async Task<int> Send()
    {
        var response = await MatchMakingRest.Send(
            HttpMethod.Get, $"/v1/api/match/type/{Uri.EscapeDataString(matchTypeName)}/", success: null);
        if (Parse(response.Text) is not JsonObject answer)
            throw new FormatException("The match type is not described by an object.");
        return answer["id"] is JsonValue id && id.TryGetValue<int>(out var value) ? value : -1;
    }

    internal static JsonNode? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>Enters the queue of a match type; with a bid when the seat was auctioned, and an event's seed for its own match.</summary>
/// <param name="_seed">The event's seed, which the server checks; 0 for a type of no event.</param>
public sealed class JoinMatchMakingRequest(int? _bidId, int _seed = 0)
{
    public const int Accepted = 202, AlreadyReported = 208;

    /// <exception cref="AlreadyInMatchException">The player is in a match already.</exception>
    public async Task<JoinMatchMakingResponse> Send(string team, int matchTypeId, int version)
    {
        var path = $"/api/match/type/{matchTypeId}/join_matchmaking/?team={Uri.EscapeDataString(team)}&version={version}";
        RestResponse response;
        try
        {
            response = await MatchMakingRest.Send(HttpMethod.Post, path, Accepted, Body());
        }
        catch (MatchMakingRequestException refusal) when (refusal.Status == AlreadyReported)
        {
            throw new AlreadyInMatchException();
        }

        var ticket = GetMatchTypeIdRequest.Parse(response.Text)?["ticket"];
        if (ticket?["lobby_uuid"]?.GetValue<string>() is not { } lobby)
        {
            // The loading popup is the overlay's, so that whatever takes the overlay down takes this one down too.
            ServiceLocator.FindOrNull<LoadingOverlay>()?.StartShowingLoadingOverlay();
            throw new AlreadyInMatchException();
        }

        DataStore.Set<IsInGameShopPurchaseResultSuccessful>(false);
        DataStore.Set<InGamePurchasedShopPackageItemIdentifier>("");
        return new(lobby, Texts(ticket["players"]), Texts(ticket["player"]), Text(ticket["user_id"]), Text(ticket["user_label"]));
    }

    /// <summary>The bid and the seed that the join carries; none when it has neither.</summary>
    private string? Body()
    {
        var body = new JsonObject();
        if (_bidId is { } bid)
            body["bid_id"] = bid;
        if (_seed != 0)
            body["seed"] = _seed;
        return body.Count == 0 ? null : body.ToJsonString();
    }

    private static IReadOnlyList<string> Texts(JsonNode? list) =>
        list is JsonArray items ? [.. items.Select(item => item?.ToString() ?? "")] : [];

    private static string Text(JsonNode? value) => value?.ToString() ?? "";
}

/// <summary>Leaves the queue of a match type; harmless when the player is in none, and it undoes no match.</summary>
public sealed class LeaveMatchMakingRequest
{
    public async Task Send(int matchTypeId)
    {
        await MatchMakingRest.Send(HttpMethod.Post, $"/api/match/type/{matchTypeId}/leave_matchmaking/", 204);
        Log.Info($"leave match making execution success - {matchTypeId}");
    }
}

/// <summary>Who waits in the queue now. Nothing in the match-making flow asks it.</summary>
public sealed class GetMatchInfoRequest
{
    public async Task<IReadOnlyList<string>> Send()
    {
        var response = await MatchMakingRest.Send(HttpMethod.Get, "/api/match/type/match_make_info/", 200);
        Log.Info(response.Text);
        return GetMatchTypeIdRequest.Parse(response.Text)?["matchmaking_info"]?["player"] is JsonArray players
            ? [.. players.Select(player => player?.ToString() ?? "")]
            : [];
    }
}
