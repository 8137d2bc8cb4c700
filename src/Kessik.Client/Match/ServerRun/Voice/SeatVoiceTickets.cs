using Kessik.Client.Match.Voice;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>
/// Asks the backend for the pass into a server-run match's one voice room, which is named after the match: the backend hands
/// it only to a player who sits at that table, and names them there by their seat.
/// </summary>
public sealed class SeatVoiceTickets : IVoiceTickets
{
    public void Request(string roomId, Action<VoiceTicket?> done) =>
        new VoiceTicketRequest(roomId, roomId) { handleError = false }.SendRequest(ticket => done(ticket), _ => done(null));
}
