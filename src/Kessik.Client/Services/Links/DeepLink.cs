namespace Kessik.Client.Services.Links;

/// <summary>A lobby to join or a match to watch, as a link names it.</summary>
public abstract record DeepLink
{
    public sealed record JoinLobby(int LobbyId) : DeepLink;

    public sealed record Spectate(string MatchId) : DeepLink;

    public sealed record Referral(string Code) : DeepLink;
}
