using Kessik.Backend.Voice;

namespace Kessik.Backend.Bots.Voice;

/// <summary>Gives the bots of the backend's matches their voices, in the rooms of its voice server.</summary>
internal sealed class BotVoices(VoiceServer server) : IDisposable
{
    private readonly VoiceClock clock = new();

    /// <summary>A bot of a host-run match, in whichever of the match's rooms its table joins.</summary>
    /// <param name="member">The bot's in-match id, once it has one.</param>
    public BotVoice For(string matchId, Func<int?> member, int seed) =>
        new(server, clock, room => VoiceAccess.RoomOf(matchId, room), member, seed);

    /// <summary>
    /// The bot in a seat of a server-run match, in the match's one room (<see cref="VoiceAccess.RoomOf(Guid)"/>), where the
    /// game server's floor decides who hears it.
    /// </summary>
    public BotVoice AtServerTable(int seat, int seed) => new(server, clock, room => room, () => seat, seed);

    public void Dispose() => clock.Dispose();
}
