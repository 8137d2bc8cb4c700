using Kessik.Backend.Meta;
using Kessik.Backend.Relay;

namespace Kessik.Backend.Voice;

/// <summary>The seats of the matches that the game server runs, as their voice room knows them.</summary>
public interface IVoiceSeats
{
    /// <summary>The account's seat in that running match; none when it has none there.</summary>
    int? SeatOf(Guid matchId, int account);
}

/// <summary>
/// Hands a player of a live match the token for one of that match's voice rooms. The room is named after the match, so that
/// a token is good for no other table, and the member after the player's in-match id, so that listeners know the speaker.
/// </summary>
internal sealed class VoiceAccess(LiveMatches matches, VoiceTokens tokens, IVoiceSeats? serverRun = null)
{
    private const int LongestRoomId = 64;

    /// <summary>Long enough for a whole match and its chat; a rejoin asks again.</summary>
    public static readonly TimeSpan Lifetime = MatchHandler.LongestMatch + MatchHandler.Afterlife;

    public void Map(Routes routes) => routes.SignedIn.Post("/api/match/voice/", call =>
    {
        var ask = call.Body<VoiceAsk>();
        if (ask.MatchId is null || string.IsNullOrWhiteSpace(ask.RoomId) || ask.RoomId.Length > LongestRoomId)
            throw ApiException.Invalid("A voice token is for a match and a room.");
        if (Guid.TryParse(ask.MatchId, out var serverRunMatch) && serverRun?.SeatOf(serverRunMatch, call.Player.Id) is { } seat)
            return SeatPass(serverRunMatch, ask.RoomId, seat);
        if (matches.Find(ask.MatchId)?.LogicalIdOf(call.Player.Uuid) is not { } member)
            throw ApiException.Forbidden("Only the match's own players and spectators may enter its voice rooms.");
        var name = $"{member}";
        return new VoicePassage(name, tokens.Issue(RoomOf(ask.MatchId, ask.RoomId), name, Lifetime));
    });

    public static string RoomOf(string matchId, string roomId) => $"{matchId}/{roomId}";

    /// <summary>The one voice room of a match that the game server runs.</summary>
    public static string RoomOf(Guid serverRunMatch) => $"{serverRunMatch}";

    // A server-run match has one room, the match itself, whose floor the game server holds; its members are its seats.
    private VoicePassage SeatPass(Guid match, string roomId, int seat)
    {
        if (!Guid.TryParse(roomId, out var room) || room != match)
            throw ApiException.Invalid("A match that the game server runs has one voice room, named after the match.");
        var name = $"{seat}";
        return new(name, tokens.Issue(RoomOf(match), name, Lifetime));
    }
}

/// <summary>Which voice room of which match a player asks to enter.</summary>
internal sealed record VoiceAsk(string? MatchId, string? RoomId);

/// <summary>The member's name in the room, and the token that lets them in.</summary>
internal sealed record VoicePassage(string Member, string Token);
