using Kessik.Client.Net;
using Kessik.HostRun.Presence;
using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Match.HostRun.GameMaster;

/// <summary>The players still in a match, and those who are out.</summary>
public sealed class GetRoomPlayersInfoResponseData(JsonNode? answer) : IData
{
    public List<RoomPlayerData> roomPlayersProccessedData { get; } = Read(answer, "players");

    public List<RoomPlayerData> roomDeadPlayersProccessedData { get; } = Read(answer, "dead_players");

    public JsonNode? Raw { get; } = answer;

    public List<RoomPlayerData> GetRoomPlayersData() => roomPlayersProccessedData;

    public List<RoomPlayerData> GetInGamePlayersAndDeadPlayersData() =>
        [.. roomPlayersProccessedData, .. roomDeadPlayersProccessedData];

    private static List<RoomPlayerData> Read(JsonNode? answer, string key) =>
    [
        .. answer.Children(key).Select(player => new RoomPlayerData(
            player.Text("profile_name"), player.Child("avatar").Text("current"), player.GetInt("id"), player.Text("uuid"))),
    ];
}

/// <summary>The meta server's view of a running host-run match: who is in it, and who has left it for good.</summary>
public static class GameplayRequestsAndResponses
{
    /// <param name="matchID">Without the backend node's suffix.</param>
    public static void GetRoomPlayersData(string matchID, Action<List<RoomPlayerData>> onSuccess, Action onFail) =>
        new GetRoomPlayersInfoRequest(matchID).SendRequest(
            answer =>
            {
                var players = answer.GetInGamePlayersAndDeadPlayersData();
                Log.Info($"Raw ~~~ {answer.Raw?.ToJsonString()}");
                Log.Info($"Raw as GetRoomPlayersInfoResponseData ~~~ {JsonConvert.SerializeObject(players)}");
                onSuccess(players);
            },
            _ => onFail());

    public static void SendKillRequest(string matchId, string playerUUID, Action? onSuccess, Action? onFail) =>
        new InGameKillRequest(matchId, playerUUID).SendRequest(_ => onSuccess?.Invoke(), _ => onFail?.Invoke());

    public static void SendKickRequest(string matchId, string playerUUID, Action onSuccess, Action onFail) =>
        new InGameKickRequest(matchId, playerUUID).SendRequest(_ => onSuccess(), _ => onFail());

    // A match id comes from links and the relay, so it is escaped before it becomes part of a path.
    private static string MatchPath(string matchId) => $"/api/match/{Uri.EscapeDataString(matchId)}/";

    public sealed class GetRoomPlayersInfoRequest(string matchID)
        : PlainRequest<GetRoomPlayersInfoResponseData>(HTTPRequestType.GET, MatchPath(matchID), answer => new(answer));

    public sealed class InGameKillRequest(string matchId, string playerUUID)
        : PlainRequest(HTTPRequestType.POST, $"{MatchPath(matchId)}kill/", new() { ["player_uuid"] = playerUUID });

    public sealed class InGameKickRequest(string matchId, string playerUUID)
        : PlainRequest(HTTPRequestType.POST, $"{MatchPath(matchId)}kick/", new() { ["player_uuid"] = playerUUID });
}
