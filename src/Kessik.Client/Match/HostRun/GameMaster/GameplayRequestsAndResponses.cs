using Kessik.Client.Net;
using Kessik.HostRun.Presence;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Match.HostRun.GameMaster;

/// <summary>The meta server's requests about a running host-run match. Match ids are given without the relay's suffix.</summary>
public static class GameplayRequestsAndResponses
{
    /// <param name="onSuccess">Gets the players who are still in the match, then those who are out.</param>
    public static void GetRoomPlayersData(string matchID, Action<List<RoomPlayerData>> onSuccess, Action onFail) =>
        new GetRoomPlayersInfoRequest(matchID).SendRequest(
            answer =>
            {
                Log.Info($"Raw ~~~ {answer.Raw}");
                var players = answer.GetInGamePlayersAndDeadPlayersData();
                Log.Info($"Raw as GetRoomPlayersInfoResponseData ~~~ {System.Text.Json.JsonSerializer.Serialize(players)}");
                onSuccess(players);
            },
            _ => onFail());

    /// <summary>Tells the meta server that the player has left the match for good. The answer is not read.</summary>
    public static void SendKillRequest(string matchId, string playerUUID, Action? onSuccess, Action? onFail) =>
        new InGameKillRequest(matchId, playerUUID).SendRequest(_ => onSuccess?.Invoke(), _ => onFail?.Invoke());
}

public sealed class InGameKillRequest(string matchId, string playerUUID) : PlainRequest(
    HTTPRequestType.POST, $"/api/match/{Uri.EscapeDataString(matchId)}/kill/", new() { ["player_uuid"] = playerUUID });

public sealed class GetRoomPlayersInfoRequest(string matchID) : PlainRequest<GetRoomPlayersInfoResponseData>(
    HTTPRequestType.GET, $"/api/match/{Uri.EscapeDataString(matchID)}/", answer => new(answer));

/// <summary>A room's players: those still in the match, and those who are out. A missing list is an empty one.</summary>
public sealed class GetRoomPlayersInfoResponseData(JsonNode? answer) : IData
{
    public string Raw { get; } = answer?.ToJsonString() ?? "";

    public List<RoomPlayerData> roomPlayersProccessedData { get; } = Read(answer, "players");

    public List<RoomPlayerData> roomDeadPlayersProccessedData { get; } = Read(answer, "dead_players");

    public List<RoomPlayerData> GetRoomPlayersData() => roomPlayersProccessedData;

    public List<RoomPlayerData> GetInGamePlayersAndDeadPlayersData() =>
        [.. roomPlayersProccessedData, .. roomDeadPlayersProccessedData];

    private static List<RoomPlayerData> Read(JsonNode? answer, string list) =>
    [
        .. answer.Children(list).Select(player => new RoomPlayerData(
            player.Text("profile_name"), player.Child("avatar").Text("current"), player.GetInt("id"), player.Text("uuid"))),
    ];
}
