using GameRules.Application.Contract.Boundary.Input.Requests;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>The address of a game server, as match-making hands it over.</summary>
public sealed record ConnectionDto(string host, int port);

public sealed record GameRequestDto(Guid guidClient, byte[] incomingCipherData);

/// <summary>A path for enciphered requests that this client does not take.</summary>
public interface GameRequest
{
    Task HandleIncomingAsync(GameRequestDto request);
}

public sealed record SendMessageDto(Guid matchId, Request data);

public sealed class ChallengeRequest;
