using System.Collections.Concurrent;
using System.Security.Cryptography;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Players;
using Kessik.Engine;
using Kessik.HostRun.Presence;

namespace Kessik.Backend.Relay;

/// <summary>The rooms of friendly lobbies, by id, until they close or become matches. Any thread may call it.</summary>
public sealed class LobbyRooms(LiveMatches matches, MatchSettlement settlement, PlayerStore players, TimeProvider time)
{
    /// <summary>A friendly match pays nothing out: the lobby took its cost, and it gives no prize.</summary>
    private static readonly MatchKind Prizeless = MatchTypes.Friendly with { EntryCost = 0 };

    private readonly ConcurrentDictionary<string, LobbyRoom> rooms = new();

    /// <inheritdoc cref="LobbyRoom.BotReadiness"/>
    public static TimeSpan BotReadiness => LobbyRoom.BotReadiness;

    /// <summary>The id of a room that has closed, or become its match, so that its lobby goes too.</summary>
    public event Action<string>? Closed;

    /// <summary>Whether the room is open and its match has not started.</summary>
    public bool IsWaiting(string id) => rooms.TryGetValue(id, out var room) && !room.HasStarted;

    internal LobbyRoom? Find(string id) => rooms.GetValueOrDefault(id);

    /// <summary>The room of the owner's lobby; the owner joins it next.</summary>
    internal LobbyRoom Create(MatchPresence owner, int size)
    {
        var room = new LobbyRoom(
            LiveMatches.NewId(), owner.Account, Math.Clamp(size, 2, Matchmaker.TableSize), time, Identify, Start,
            onClosed: closed =>
            {
                if (!rooms.TryRemove(closed.Id, out _))
                    return;

                // What its start took, if it was started, pays for a match that will never be.
                settlement.RefundMatch(closed.Id);
                Closed?.Invoke(closed.Id);
            });
        rooms[room.Id] = room;
        return room;
    }

    /// <returns>Whether the room was waiting, and is closed now.</returns>
    public bool Close(string id, bool terminated)
    {
        if (!rooms.TryGetValue(id, out var room) || room.HasStarted)
            return false;
        room.Close(terminated);
        return true;
    }

    /// <summary>A friend that is a bot comes into the room.</summary>
    public bool AddBot(string id, RoomPlayerData bot) => Find(id)?.AddBot(bot) ?? false;

    /// <summary>The people in the room, its owner first; none when there is no such room.</summary>
    public IReadOnlyList<RoomPlayerData>? PeopleIn(string id) => Find(id)?.People;

    public void AllowStart(string id) => Find(id)?.AllowStart();

    /// <summary>
    /// Keeps the room to those whom <paramref name="admits"/> lets in, and fills its empty seats with bots who are ready at
    /// once; as in every room, they give up their seat to a person who comes in.
    /// </summary>
    /// <returns>Whether there is such a room, waiting.</returns>
    public bool KeepFor(string id, Func<RoomPlayerData, bool> admits, IEnumerable<RoomPlayerData> bots)
    {
        if (Find(id) is not { HasStarted: false } room)
            return false;
        room.Admits = admits;
        foreach (var bot in bots)
            room.AddBot(bot, readyAt: TimeSpan.Zero);
        return true;
    }

    /// <summary>Whether both players wait in one room.</summary>
    public bool AreTogether(int one, int other) => rooms.Values.Any(room => room.People is var people
        && people.Any(person => person.id == one) && people.Any(person => person.id == other));

    private RoomPlayerData? Identify(string account) =>
        players.WithUuid(account) is { } player ? new(player.ProfileName, player.Avatar, player.Id, player.Uuid) : null;

    /// <summary>Empty seats, which the owner may leave in a lobby that is not full, go to bots of the table's own.</summary>
    private LiveMatch Start(LobbyRoom room, IReadOnlyList<MatchSeat> seats)
    {
        rooms.TryRemove(room.Id, out _);
        var random = new Random(RandomNumberGenerator.GetInt32(int.MaxValue));
        var taken = seats.Select(seat => ((string?)seat.Player.profileName, (string?)seat.Player.avatarId));
        var extra = Bots.BotNames.Beside(taken, random)
            .Take(Matchmaker.TableSize - seats.Count)
            .Select((bot, index) => new MatchSeat(new(bot.Name, bot.AvatarId, -2 - index, $"{Guid.NewGuid()}"), IsBot: true));
        List<MatchSeat> table = [.. seats, .. extra];
        var match = matches.Open(room.Id, table, random.Next());
        match.Settled = settlement.Follow(match, Prizeless, [.. table.Select(seat => seat.IsBot ? (int?)null : seat.Player.id)]);
        Log.Info($"The friendly match {room.Id} is open.");
        Closed?.Invoke(room.Id);
        return match;
    }
}
