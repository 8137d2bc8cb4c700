using System.Globalization;
using Kessik.Backend;
using Kessik.Backend.Meta.Clans;

namespace Kessik.Dev.Sockets;

/// <summary>One account of the crowd: its access token, its clan if it has one, and its friends.</summary>
internal sealed record CrowdMember(int Id, string Token, int? Clan, IReadOnlyList<int> Friends)
{
    /// <summary>The crowd's accounts, each one slot of this many in a clan closed to others.</summary>
    private const int OutOfClansEvery = 10;

    /// <summary>
    /// Makes the accounts straight in the backend's store, in one transaction: each a friend of the two after it (round the
    /// crowd), and nine in ten in clans of the clan's full size, in order.
    /// </summary>
    public static List<CrowdMember> Make(LocalBackend backend, int count)
    {
        var store = backend.Store;
        return store.Transaction(() =>
        {
            var players = Enumerable.Range(0, count).Select(_ => backend.Players.Create()).ToList();
            var now = backend.Time.GetUtcNow().ToUnixTimeSeconds();
            var friends = players.Select(_ => new SortedSet<int>()).ToList();
            for (var index = 0; index < count; index++)
            {
                var player = players[index];
                store.Execute($"UPDATE players SET profile_name = {$"گوینده {index + 1}"}, avatar = {$"{index % 12 + 1}"} WHERE id = {player.Id}");
                foreach (var step in new[] { 1, 2 })
                {
                    var other = (index + step) % count;
                    if (other == index || friends[index].Contains(players[other].Id))
                        continue;
                    store.Execute($"""
                        INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({player.Id}, {players[other].Id}, {now}, 1)
                        """);
                    friends[index].Add(players[other].Id);
                    friends[other].Add(player.Id);
                }
            }

            var clanOf = new int?[count];
            var inClans = Enumerable.Range(0, count).Where(index => index % OutOfClansEvery != OutOfClansEvery - 1).ToList();
            foreach (var (chunk, number) in inClans.Chunk(ClanRules.Capacity).Select((chunk, number) => (chunk, number)))
            {
                var clan = backend.Clans.Found($"خاندان {number + 1}", "", 0, "close", players[chunk[0]].Id, botLed: false);
                foreach (var index in chunk)
                {
                    if (index != chunk[0])
                        backend.Clans.AddMember(clan, players[index].Id, "member", now);
                    clanOf[index] = clan;
                }
            }

            return players.Select((player, index) => new CrowdMember(
                player.Id, (string)backend.Tokens.CredentialsOf(player)["access"]!, clanOf[index], [.. friends[index]])).ToList();
        });
    }

    /// <summary>The member as one line of text, for the crowd's own process.</summary>
    public string ToLine() => string.Create(
        CultureInfo.InvariantCulture, $"{Id} {Token} {(Clan is { } clan ? $"{clan}" : "-")} {string.Join(',', Friends)}");

    public static CrowdMember Parse(string line)
    {
        var words = line.Split(' ');
        if (words.Length != 4)
            throw new FormatException("A member is written as its id, token, clan and friends.");
        return new(
            int.Parse(words[0], CultureInfo.InvariantCulture), words[1],
            words[2] == "-" ? null : int.Parse(words[2], CultureInfo.InvariantCulture),
            [.. words[3].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(word => int.Parse(word, CultureInfo.InvariantCulture))]);
    }
}
