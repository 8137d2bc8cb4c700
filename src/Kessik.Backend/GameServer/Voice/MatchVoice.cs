using System.Globalization;
using GameRules.Application.Contract.Boundary.Output;
using Kessik.Backend.Voice;
using Kessik.HostRun.Content;

namespace Kessik.Backend.GameServer.Voice;

/// <summary>
/// The floor of one server-run match's voice room, named after the match, whose members are named after their seats: it
/// follows the match's messages by <see cref="VoiceRules"/>, and starts, as the match does, with nobody heard.
/// </summary>
internal sealed class MatchVoice : IVoiceFloor
{
    private readonly VoiceFloors floors;
    private readonly IVoiceTable table;
    private volatile Hearing hearing = Hearing.Nobody;
    private Response? last;

    public MatchVoice(Guid matchId, VoiceFloors floors, IVoiceTable table)
    {
        (Room, this.floors, this.table) = (VoiceAccess.RoomOf(matchId), floors, table);
        floors.Hold(Room, this);
    }

    public string Room { get; }

    public Hearing Hearing => hearing;

    /// <summary>A message is going out; the same message to several seats changes the floor once.</summary>
    public void Sent(Response message)
    {
        if (ReferenceEquals(message, last))
            return;
        last = message;
        if (VoiceRules.After(message, table) is { } next)
            hearing = next;
    }

    /// <summary>The match is over: its room is shut for good.</summary>
    public void Close() => floors.Release(Room, VoiceAccess.Lifetime);

    public bool Lets(string speaker, string listener) =>
        SeatOf(speaker) is { } from && SeatOf(listener) is { } to && hearing.Lets(from, to);

    private static int? SeatOf(string member) =>
        int.TryParse(member, NumberStyles.None, CultureInfo.InvariantCulture, out var seat) ? seat : null;
}
