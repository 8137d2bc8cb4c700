using System.Collections.Concurrent;

namespace Kessik.Backend.Voice;

/// <summary>
/// How many joins and sounds the voice server has taken in from each member, and how many sounds it has forwarded from each speaker
/// to each listener, by their names in the listener's room. A member's datagrams come in the order it sent them, so a join counted
/// after a sound was sent after it. A server keeps one only when it is given one; any thread may read it while the server counts.
/// </summary>
public sealed class VoiceTally
{
    private readonly ConcurrentDictionary<(string Room, string Member), int> joins = new();
    private readonly ConcurrentDictionary<(string Room, string Member), int> taken = new();
    private readonly ConcurrentDictionary<(string Room, string Speaker, string Listener), int> forwarded = new();

    /// <summary>The joins that let the member in or kept them there.</summary>
    public int JoinsFrom(string room, string member) => joins.GetValueOrDefault((room, member));

    public int TakenFrom(string room, string member) => taken.GetValueOrDefault((room, member));

    public int Forwarded(string room, string speaker, string listener) => forwarded.GetValueOrDefault((room, speaker, listener));

    internal void Joined(VoicePass member) => joins.AddOrUpdate((member.Room, member.Member), 1, (_, count) => count + 1);

    internal void Took(VoicePass speaker) => taken.AddOrUpdate((speaker.Room, speaker.Member), 1, (_, count) => count + 1);

    internal void Forwarded(VoicePass speaker, VoicePass listener) =>
        forwarded.AddOrUpdate((listener.Room, speaker.Member, listener.Member), 1, (_, count) => count + 1);
}
