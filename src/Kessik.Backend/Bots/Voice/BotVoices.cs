using Kessik.Backend.Voice;

namespace Kessik.Backend.Bots.Voice;

/// <summary>Gives the bots of the backend's matches their voices, in the rooms of its voice server.</summary>
internal sealed class BotVoices(VoiceServer server) : IDisposable
{
    private readonly VoiceClock clock = new();

    /// <param name="member">The bot's in-match id, once it has one.</param>
    public BotVoice For(string matchId, Func<int?> member, int seed) => new(server, clock, matchId, member, seed);

    public void Dispose() => clock.Dispose();
}
