using System.Collections.Concurrent;

namespace Kessik.Backend.Voice;

/// <summary>Who may be heard by whom in one voice room now, by the members' names there.</summary>
public interface IVoiceFloor
{
    bool Lets(string speaker, string listener);
}

/// <summary>
/// The rooms whose forwarding a game decides. A room without a floor forwards each member to the whole room; a room with one
/// forwards only what its floor lets through. Any thread may call it.
/// </summary>
public sealed class VoiceFloors(TimeProvider time)
{
    private readonly ConcurrentDictionary<string, IVoiceFloor> floors = new();
    private readonly ConcurrentDictionary<string, DateTimeOffset> shutUntil = new();

    /// <summary>A room whose match is over: nobody there hears anybody.</summary>
    private static readonly IVoiceFloor Shut = new ShutFloor();

    public void Hold(string room, IVoiceFloor floor)
    {
        shutUntil.TryRemove(room, out _);
        floors[room] = floor;
    }

    /// <summary>
    /// The game no longer decides for the room. It stays shut for as long as a pass to it may still be valid, so that an old pass
    /// never opens it to everyone.
    /// </summary>
    public void Release(string room, TimeSpan passLifetime)
    {
        var now = time.GetUtcNow();
        foreach (var (old, until) in shutUntil)
        {
            if (until <= now && shutUntil.TryRemove(old, out _))
                floors.TryRemove(old, out _);
        }

        floors[room] = Shut;
        shutUntil[room] = now + passLifetime;
    }

    /// <summary>Whether the room's floor lets the speaker be heard by the listener; always, in a room that no game decides.</summary>
    public bool Lets(string room, string speaker, string listener) =>
        !floors.TryGetValue(room, out var floor) || floor.Lets(speaker, listener);

    private sealed class ShutFloor : IVoiceFloor
    {
        public bool Lets(string speaker, string listener) => false;
    }
}
