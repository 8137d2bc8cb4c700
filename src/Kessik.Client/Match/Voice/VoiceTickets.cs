using System.Net;
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Net;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Match.Voice;

/// <summary>The backend's leave to enter one voice room: the name it gives the member there, and the token that lets them in.</summary>
public sealed record VoiceTicket(string Member, string Token) : IData;

/// <summary>Where voice tokens come from. A client never signs its own: the backend hands them to the match's members.</summary>
public interface IVoiceTickets
{
    /// <summary><paramref name="done"/> runs once on the main thread, with none when the backend refused or was not reached.</summary>
    void Request(string roomId, Action<VoiceTicket?> done);
}

/// <summary>Asks the meta server for a room of the match that is being played.</summary>
public sealed class MatchVoiceTickets(Func<string>? matchId = null) : IVoiceTickets
{
    private readonly Func<string> matchId = matchId ?? StoredMatchId;

    /// <summary>
    /// The match of the session: a friendly lobby's is kept apart from the last searched match, which may be another table's
    /// that the player has left.
    /// </summary>
    internal static string StoredMatchId() => ServiceLocator.FindOrNull<NakamaManager>()?.IsFriendlyMatch() == true
        ? DataStore.Field<LastFriendlyMatchID>().Text
        : DataStore.Field<LastMatchID>().Text;

    public void Request(string roomId, Action<VoiceTicket?> done) =>
        new VoiceTicketRequest(matchId(), roomId) { handleError = false }.SendRequest(ticket => done(ticket), _ => done(null));
}

public sealed class VoiceTicketRequest(string matchId, string roomId) : PlainRequest<VoiceTicket>(
    POST, "/api/match/voice/", answer => new(answer.Text("member"), answer.Text("token")),
    new() { ["match_id"] = matchId, ["room_id"] = roomId });

public static class VoiceAddress
{
    /// <summary>A host given by its address, or "localhost"; none for anything else.</summary>
    public static IPEndPoint? Of(string host, int port)
    {
        if (port is <= IPEndPoint.MinPort or > IPEndPoint.MaxPort)
            return null;
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase))
            return new(IPAddress.Loopback, port);
        return IPAddress.TryParse(host, out var address) ? new(address, port) : null;
    }

    /// <summary>From an absolute address such as "udp://127.0.0.1:5000".</summary>
    public static IPEndPoint? Of(Uri? server) => server is { IsAbsoluteUri: true } ? Of(server.Host, server.Port) : null;
}
