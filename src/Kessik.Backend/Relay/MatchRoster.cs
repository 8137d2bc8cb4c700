using Kessik.HostRun.Content;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Relay;

/// <summary>The members of one match, which of them is host, and the texts that tell the clients so.</summary>
internal sealed class MatchRoster
{
    // The game master's seat is theirs even at a table without one, so clients know a spectator by an id above it.
    private const int FirstSpectatorId = MatchRules.GodSeat + 1;

    private readonly List<MatchMember> members;
    private int nextSpectatorId;

    public MatchRoster(IReadOnlyList<MatchSeat> seats)
    {
        if (seats.Count == 0 || seats.DistinctBy(seat => seat.Player.uuid).Count() != seats.Count)
            throw new ArgumentException("A match needs seats, each with an account of its own.", nameof(seats));
        members = [.. seats.Select((seat, id) => new MatchMember(id, seat.Player.uuid, seat))];
        nextSpectatorId = Math.Max(FirstSpectatorId, seats.Count);

        var players = seats.Select(seat => seat.Player).Select(player => new
        {
            player.id,
            player.uuid,
            profile_name = player.profileName,
            avatar = new { current = player.avatarId },
        });
        RoomData = MatchJson.Write(MatchJson.Write(new { players, dead_players = Array.Empty<int>() }));
    }

    /// <summary>The payload of <see cref="RelayCode.RoomData"/>.</summary>
    public string RoomData { get; }

    public MatchMember? Host { get; private set; }

    public IEnumerable<MatchMember> Present => members.Where(member => member.Link is not null);

    public bool IsEverySeatTaken => members.TrueForAll(member => member.Link is not null);

    public int SpectatorCount => members.Count(member => member.IsSpectator);

    public MatchMember? Find(string account) => members.Find(member => member.Account == account);

    public MatchMember? Find(IMatchLink link) => members.Find(member => member.Link == link);

    /// <summary>Ids are never used again: clients remember a spectator by the first row that had the id.</summary>
    public MatchMember AddSpectator(string account)
    {
        members.Add(new(nextSpectatorId++, account, seat: null));
        return members[^1];
    }

    /// <summary>A player stays in the table as offline; a spectator vanishes from it.</summary>
    public void Detach(MatchMember member)
    {
        member.Detach();
        if (member.IsSpectator)
            members.Remove(member);
    }

    /// <summary>
    /// Keeps the host while it is fit, or picks another: a person before a bot, but first of all one who never left,
    /// since a snapshot does not carry everything that a host must know.
    /// </summary>
    /// <returns>Whether the host changed.</returns>
    public bool ChooseHost(Func<MatchMember, bool> isFit)
    {
        var candidates = Present.Where(member => !member.IsSpectator && isFit(member)).ToList();
        if (Host is not null && candidates.Contains(Host))
            return false;
        Host = candidates.MinBy(member => (member.HasBeenAway, member.IsBot, member.LogicalId));
        return true;
    }

    /// <summary>The next presence table, whose previous statuses are those of the one before it.</summary>
    public string NextTable()
    {
        var rows = new List<MatchPresenceTableItem>();
        foreach (var member in members)
        {
            var status = StatusOf(member);
            rows.Add(new(member.LogicalId, member.UserId, member.Account, status, member.PublishedStatus));
            member.PublishedStatus = status;
        }
        return MatchJson.Write(rows);
    }

    private AgentStatus StatusOf(MatchMember member) => member switch
    {
        { IsSpectator: true } => AgentStatus.Spectator,
        { Link: null } => AgentStatus.Offline,
        _ => member == Host ? AgentStatus.Host : AgentStatus.NonHost,
    };
}
