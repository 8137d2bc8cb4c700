using Kessik.Backend.Bots;
using Kessik.Backend.Meta.Groups.Economy;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Relay;

namespace Kessik.Backend.Meta.Tv;

/// <summary>
/// The live matches that anyone may watch, in pages: the top ones by the cups at the table, or the most recent; the random
/// lists hold the matches of no group, the group lists those that a group lobby started, each under its group and manager.
/// A later page is at the answer's absolute <c>next</c> address.
/// </summary>
internal sealed class MatchTv(LiveMatches matches, PlayerStore players, TvBotMatches bots, string address, int pageSize)
{
    /// <summary>The group whose match it is, and what is shown of groups; without them, the group lists are empty.</summary>
    public (Func<string, int?> GroupOf, IGroupBook Book)? Groups { get; init; }

    public const string Top = "/api/match/tv/top_games/", Recent = "/api/match/tv/most_recent/";
    public const string GroupTop = "/api/match/tv/group/top_games/", GroupRecent = "/api/match/tv/group/most_recent/";

    // A bot has no account, so its cups and experience are drawn once from its seat.
    private const int MostBotCups = 900, MostBotXp = 5000;

    // Both age groups sit at a table of bots.
    private const int OverEighteen = 2;

    public void Map(Routes routes)
    {
        routes.SignedIn.Get(Top, call => Page(call, Top, Listed().OrderByDescending(match => match.TotalCup)));
        routes.SignedIn.Get(Recent, call => Page(call, Recent, Listed().OrderByDescending(match => match.Match.OpenedAt)));
        routes.SignedIn.Get(GroupTop, call => Page(call, GroupTop, GroupListed().OrderByDescending(match => match.TotalCup)));
        routes.SignedIn.Get(GroupRecent, call => Page(call, GroupRecent, GroupListed().OrderByDescending(match => match.Match.OpenedAt)));
    }

    /// <summary>The group matches being played, with what is shown of their group.</summary>
    private IEnumerable<Entry> GroupListed()
    {
        if (Groups is not var (groupOf, book))
            return [];
        return
            from match in matches.All
            where match.IsUnderWay
            let groupId = groupOf(match.Id)
            where groupId is not null
            let card = book.CardOf(groupId.Value)
            where card is not null
            select new Entry(match, [.. match.Seats.Select(Describe)])
            {
                Group = card,
                Manager = players.Find(card.OwnerId) is { } manager
                    ? new Seated(null, manager.ProfileName, manager.Avatar, manager.Cup, 0, manager.AgeRange) { Id = manager.Id }
                    : null,
            };
    }

    private TvPage Page(Call call, string path, IEnumerable<Entry> ordered)
    {
        var page = call.Query("page", 1);
        if (page < 1)
            throw ApiException.NotFound("There is no such page.");
        var all = ordered.ToList();
        var shown = all.Skip((page - 1) * pageSize).Take(pageSize).Select(entry => entry.Wire()).ToList();
        return new(
            all.Count,
            Next: page * pageSize < all.Count ? $"{address}{path}?page={page + 1}" : null,
            Previous: page > 1 ? $"{address}{path}?page={page - 1}" : null,
            shown);
    }

    /// <summary>What may be watched now, with the bots' table among it.</summary>
    private IEnumerable<Entry> Listed()
    {
        bots.EnsureRunning();
        return matches.All.Where(match => match.IsUnderWay && Groups?.GroupOf(match.Id) is null)
            .Select(match => new Entry(match, [.. match.Seats.Select(Describe)]));
    }

    private Seated Describe(MatchSeat seat)
    {
        if (!seat.IsBot && players.Find(seat.Player.id) is { } player)
        {
            var played = new[] { player.City, player.Rizov, player.Roriva }.Sum(tally => tally.Wins + tally.Loses);
            var won = player.City.Wins + player.Rizov.Wins + player.Roriva.Wins;
            return new(seat, player.ProfileName, player.Avatar, player.Cup, played * 10 + won * 15, player.AgeRange);
        }

        var drawn = new Random(StableHash(seat.Player.uuid));
        return new(seat, seat.Player.profileName, seat.Player.avatarId, drawn.Next(MostBotCups), drawn.Next(MostBotXp), OverEighteen);
    }

    private static int StableHash(string text) => text.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));

    private sealed record Seated(MatchSeat? Seat, string Name, string Avatar, int Cup, int Xp, int AgeRange)
    {
        public int Id { get; init; } = Seat?.Player.id ?? 0;

        public TvSeat Wire() => new(Name, Cup, new(Avatar), Xp, Id);
    }

    private sealed record Entry(LiveMatch Match, IReadOnlyList<Seated> Seats)
    {
        private Seated? God => Seats.Count > MatchHandler.GodSeat ? Seats[MatchHandler.GodSeat] : null;

        private IEnumerable<Seated> Players => Seats.Take(MatchHandler.GodSeat);

        public int TotalCup => Players.Sum(seat => seat.Cup);

        /// <summary>The group whose match it is; none in the random lists.</summary>
        public GroupCard? Group { get; init; }

        /// <summary>Who runs the group, whom a group list names in place of a game master.</summary>
        public Seated? Manager { get; init; }

        /// <summary>A <see cref="TvGroupMatch"/> in the group lists, a <see cref="TvMatch"/> in the others.</summary>
        public object Wire() => Group is { } group
            ? new TvGroupMatch(
                Match.Id[..^LiveMatches.IdSuffix.Length],
                Manager?.Wire(),
                Seats.Select(seat => seat.Wire()),
                new(group.Experience, group.Name, new(group.Image)),
                Match.SpectatorCount,
                Match.OpenedAt.ToUnixTimeSeconds())
            : new TvMatch(
                Match.Id[..^LiveMatches.IdSuffix.Length],
                God?.Wire(),
                Players.Select(seat => seat.Wire()),
                Players.Min(seat => seat.AgeRange),
                Match.SpectatorCount,
                Match.OpenedAt.ToUnixTimeSeconds());
    }
}

/// <summary>One page of a list of matches, each a <see cref="TvMatch"/> or a <see cref="TvGroupMatch"/>.</summary>
/// <param name="Next">The absolute address of the next page; none on the last.</param>
internal sealed record TvPage(int Count, string? Next, string? Previous, List<object> Results);

/// <summary>A match of the random lists, with its game master if it has one.</summary>
internal sealed record TvMatch(
    string Uuid, TvSeat? God, IEnumerable<TvSeat> Players, int AgeRange, int Spectators, long StartTime);

/// <summary>A group's match, under its group and whoever runs the group.</summary>
internal sealed record TvGroupMatch(
    string Uuid, TvSeat? Owner, IEnumerable<TvSeat> Players, TvGroup Group, int Spectators, long StartTime);

internal sealed record TvGroup(int Xp, string Name, CurrentArt Image);

internal sealed record TvSeat(string ProfileName, int Cup, CurrentArt Avatar, int Xp, int Id);
