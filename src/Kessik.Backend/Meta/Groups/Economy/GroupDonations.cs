using System.Globalization;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Groups.Economy;

/// <summary>
/// Members donate their own gems to their group: the gems move from the donor's wallet into the group's, and the group
/// earns the package's experience, all in one transaction. The history and the donors' leaderboard are for its members.
/// </summary>
public sealed class GroupDonations(Database store, Wallets wallets, GroupWallets groupWallets, IGroupBook book, PlayerStore players,
    TimeProvider time, string address)
{
    public const string Catalogue = "/api/social/group/donation/";

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get(Catalogue, call => GroupAccess.Paged(
            GroupEconomyNumbers.Donations, GroupAccess.Page(call), GroupEconomyNumbers.DonationPageSize, address + Catalogue, View));
        routes.SignedIn.Post("/api/social/group/donation/{id:int}/donate/", call =>
            Donate(call.Player, call.Route<int>("id"), call.Body<Donation>().Group));
        routes.SignedIn.Get("/api/social/group/{id:int}/donation/history/", call => History(call, call.Route<int>("id")));
        routes.SignedIn.Get("/api/social/group/{id:int}/leaderboard/", call => Leaderboard(call.Player, call.Route<int>("id")));
    }

    /// <summary>How much experience each member has brought the group by donating; none for those who have not.</summary>
    public IReadOnlyDictionary<int, int> ExperienceByMember(int groupId) => store.Query(
        $"SELECT player_id, sum(experience) FROM group_donations WHERE group_id = {groupId} GROUP BY player_id",
        row => (Player: row.GetInt32(0), Experience: row.GetInt32(1))).ToDictionary(row => row.Player, row => row.Experience);

    private static object View(DonationPackage package) => new
    {
        package.Id,
        package.Name,
        package.Amount,
        package.XpFactor,
        Currency = new { Type = (int)Currency.Gem, Name = "gem", Priority = 0, Image = "gem" },
        Config = new { package.Image },
    };

    private object Donate(Player donor, int packageId, int groupId)
    {
        var package = GroupEconomyNumbers.Donations.FirstOrDefault(each => each.Id == packageId)
            ?? throw ApiException.NotFound("There is no such donation.");
        book.Member(groupId, donor.Id);
        store.Transaction(() =>
        {
            wallets.Withdraw(donor.Id, new(Currency.Gem, package.Amount));
            groupWallets.Deposit(groupId, package.Amount);
            store.Execute($"""
                INSERT INTO group_donations (group_id, player_id, package_id, gems, experience, created_at)
                VALUES ({groupId}, {donor.Id}, {package.Id}, {package.Amount}, {package.Experience},
                    {time.GetUtcNow().ToUnixTimeSeconds()})
                """);
            book.AddExperience(groupId, donor.Id, package.Experience);
        });
        return new { Detail = "donated", Group = groupId, Wallet = groupWallets.Entries(groupId) };
    }

    private object History(Call call, int groupId)
    {
        book.Member(groupId, call.Player.Id);
        var page = GroupAccess.Page(call);
        var rows = store.Query(
            $"SELECT id, player_id, package_id, created_at FROM group_donations WHERE group_id = {groupId} ORDER BY id DESC",
            row => (Id: row.GetInt32(0), Player: row.GetInt32(1), Package: row.GetInt32(2), At: row.GetInt64(3)));
        return GroupAccess.Paged(
            rows, page, GroupEconomyNumbers.HistoryPageSize, $"{address}/api/social/group/{groupId}/donation/history/", row => new
            {
                row.Id,
                Package = GroupEconomyNumbers.Donations.FirstOrDefault(each => each.Id == row.Package) is { } package
                    ? View(package)
                    : new { Id = row.Package },
                Player = players.Find(row.Player) is { } donor ? Profiles.Public(donor) : null,
                CreatedTime = DateTimeOffset.FromUnixTimeSeconds(row.At).ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture),
            });
    }

    private object[] Leaderboard(Player caller, int groupId)
    {
        book.Member(groupId, caller.Id);
        var brought = ExperienceByMember(groupId);

        // The earlier member first among equals: the book lists them in the order they joined, and the sort keeps it.
        var ranked = book.MembersOf(groupId).Select(member => (member, Xp: brought.GetValueOrDefault(member.PlayerId)))
            .OrderByDescending(entry => entry.Xp).ToList();
        return
        [
            .. ranked.Select((entry, index) => (entry, index, Player: players.Find(entry.member.PlayerId)))
                .Where(row => row.Player is not null)
                .Select(row => new
                {
                    User = Profiles.Public(row.Player!),
                    row.entry.member.Role,
                    row.entry.Xp,
                    row.entry.member.Nickname,
                    Rank = row.index + 1,
                }),
        ];
    }

    private sealed record Donation(int Group);
}
