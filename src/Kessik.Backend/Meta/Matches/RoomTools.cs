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
            var players = match.Seats.Select(seat => seat.Player).Select(player => new
            {
                player.uuid,
                player.id,
                ProfileName = player.profileName,
                Avatar = new { Current = player.avatarId },
            }).ToList();
            var gone = match.Out;
            return new
            {
                Players = players.Where(player => !gone.Contains(player.uuid)),
                DeadPlayers = players.Where(player => gone.Contains(player.uuid)),
            };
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
        var uuid = call.Body<PlayerBody>().PlayerUuid;
        if (!isAllowed(uuid))
            throw ApiException.Forbidden();
        return match.PutOut(uuid) ? Reply.Done : throw ApiException.NotFound("Nobody of that id sits in the match.");
    }

    private LiveMatch MemberMatch(Call call) =>
        Admission.MatchOf(call, matches) is { } match && match.IsMember(call.Player.Uuid)
            ? match
            : throw ApiException.NotFound("There is no such match.");

    private sealed record PlayerBody(string PlayerUuid);
}
