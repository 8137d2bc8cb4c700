using Kessik.Backend.Relay;

namespace Kessik.Backend.Meta.Matches;

/// <summary>
/// A running match's players, and the reports that one of them has left it for good: a player's own death, or the
/// host's removal of another. Only those who have a place in the match hear of it.
/// </summary>
internal sealed class RoomTools(LiveMatches matches)
{
    public void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/match/{id}/", call =>
        {
            var match = MemberMatch(call);
            var players = match.Seats.Select(seat => seat.Player)
                .Select(player => new SeatedPlayer(player.uuid, player.id, player.profileName, new(player.avatarId))).ToList();
            var gone = match.Out;
            return new MatchPlayers(
                players.Where(player => !gone.Contains(player.Uuid)), players.Where(player => gone.Contains(player.Uuid)));
        });

        // A player reports only their own death: the flow sends it from the dying player's client.
        routes.SignedIn.Post("/api/match/{id}/kill/", call =>
            PutOut(MemberMatch(call), call, isAllowed: uuid => uuid == call.Player.Uuid));

        // Only the host removes another player.
        routes.SignedIn.Post("/api/match/{id}/kick/", call =>
        {
            var match = MemberMatch(call);
            return PutOut(match, call, isAllowed: _ => match.HostAccount == call.Player.Uuid);
        });
    }

    private static Reply PutOut(LiveMatch match, Call call, Func<string, bool> isAllowed)
    {
        var uuid = call.Body<SeatedPlayerBody>().PlayerUuid;
        if (!isAllowed(uuid))
            throw ApiException.Forbidden();
        return match.PutOut(uuid) ? Reply.Done : throw ApiException.NotFound("Nobody of that id sits in the match.");
    }

    private LiveMatch MemberMatch(Call call) =>
        Admission.MatchOf(call, matches) is { } match && match.IsMember(call.Player.Uuid)
            ? match
            : throw ApiException.NotFound("There is no such match.");

}

/// <summary>The players of a running match, those still in it and those who have left it for good.</summary>
internal sealed record MatchPlayers(IEnumerable<SeatedPlayer> Players, IEnumerable<SeatedPlayer> DeadPlayers);

internal sealed record SeatedPlayer(string Uuid, int Id, string ProfileName, CurrentArt Avatar);

/// <summary>Whom a death or a removal is about.</summary>
internal sealed record SeatedPlayerBody(string PlayerUuid);
