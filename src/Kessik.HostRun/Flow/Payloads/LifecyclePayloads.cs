using Kessik.HostRun.Rules;
using Newtonsoft.Json;
using Quick = System.Text.Json.Serialization;

namespace Kessik.HostRun.Flow.Payloads;

public sealed class SetupGameCommandData() : CommandData(OpCode.SetupGame)
{
    public required List<UserSmallData> users { get; init; }

    public required List<PlayerData> playersData { get; init; }

    /// <summary>Never filled: the deal travels with the start of the game.</summary>
    public List<RoleList>? shuffeledCardIds { get; init; }

    public required int firstPartyCardReceiver { get; init; }

    /// <summary>The match's voice room.</summary>
    public required string roomId { get; init; }

    /// <summary>The game master's uuid; empty in a match without one.</summary>
    [JsonProperty("gi")]
    [Quick.JsonPropertyName("gi")]
    public string godId { get; init; } = "";
}

public sealed class StartGameCommandData() : CommandData(OpCode.StartGame)
{
    /// <summary>The deal, seat by seat.</summary>
    public required List<RoleList> playerRoles { get; init; }

    public required List<int> whoCanSpeak { get; init; }

    public required List<LastMove> shuffledLastMoves { get; init; }
}

public sealed class ChangeGameStateCommandData() : CommandData(OpCode.ChangeGameState)
{
    public required GameStates nextGameState { get; init; }
}

public sealed class FinishGameCommandData() : CommandData(OpCode.FinishGame)
{
    public required TeamsideRole winnerSide { get; init; }

    public required MatchStatsData matchStatsData { get; init; }
}

/// <summary>The whole match, for a player who came back or a new spectator.</summary>
public sealed class SendGameDataCommandData() : CommandData(OpCode.SendGameData)
{
    /// <summary>Base64 of the GZIP of the snapshot's JSON.</summary>
    public required string gameData { get; init; }

    public string? voiceChatRoomId { get; init; }

    public required int rejoinedUserId { get; init; }

    /// <summary>
    /// The commands, by sender and number, that had reached the host but not yet started there when it took the snapshot: the
    /// newcomer runs them after the snapshot, as the host does. None from a host that waited for its queue to empty.
    /// </summary>
    public List<(int sender, int number)>? unstarted { get; init; }
}
