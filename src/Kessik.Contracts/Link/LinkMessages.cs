using GameRules.Application.Contract.Boundary.Output;

namespace Frameworks.Contract._Shared;

/// <summary>The health check's question: is the match still running for this client.</summary>
public class Ping
{
    public Guid MatchId;
    public Guid ClientId;
}

/// <summary>The answer to <see cref="Ping"/>.</summary>
public class Pong : Response;

/// <summary>The match-made notice of the developers' stand-in match-maker.</summary>
public class FakeMatchMade
{
    public string? matchType;
    public string? matchId;
    public List<string>? serverIds;
}

/// <summary>The stand-in match-maker's join notice; <see cref="id"/> carries the access token.</summary>
public class FakeJoinedMatchMaking
{
    public string? id;
}
