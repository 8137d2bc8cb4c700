using System.Collections.Concurrent;

namespace Kessik.Backend.Voice;

/// <summary>
/// How many sounds the voice server has taken in from each member, and forwarded from each speaker to each listener, by their names
/// in the listener's room. A server keeps one only when it is given one; any thread may read it while the server counts.
/// </summary>
public sealed class VoiceTally
{
    private readonly ConcurrentDictionary<(string Room, string Member), int> taken = new();
    private readonly ConcurrentDictionary<(string Room, string Speaker, string Listener), int> forwarded = new();

    public int TakenFrom(string room, string member) => taken.GetValueOrDefault((room, member));

    public int Forwarded(string room, string speaker, string listener) => forwarded.GetValueOrDefault((room, speaker, listener));

    internal void Took(VoicePass speaker) => taken.AddOrUpdate((speaker.Room, speaker.Member), 1, (_, count) => count + 1);

    internal void Forwarded(VoicePass speaker, VoicePass listener) =>
        forwarded.AddOrUpdate((listener.Room, speaker.Member, listener.Member), 1, (_, count) => count + 1);
}
