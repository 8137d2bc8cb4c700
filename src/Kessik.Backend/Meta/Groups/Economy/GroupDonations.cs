using System.Globalization;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Shop;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Groups.Economy;

/// <summary>
/// Members donate their own gems to their group: the gems move from the donor's wallet into the group's, and the group
/// earns the package's experience, all in one transaction. Each donation carries its attempt's key, as a purchase does, so
/// that a donation sent again after its answer was lost gives its gems once. The history and the donors' leaderboard are for
/// its members.
/// </summary>
public sealed class GroupDonations(Database store, Wallets wallets, GroupWallets groupWallets, IGroupBook book, PlayerStore players,
    TimeProvider time, string address, Attempts attempts)
{
    public const string Catalogue = "/api/social/group/donation/";

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get(Catalogue, call => GroupAccess.Paged(
            GroupEconomyNumbers.Donations, GroupAccess.Page(call), GroupEconomyNumbers.DonationPageSize, address + Catalogue, View));
        routes.SignedIn.Post("/api/social/group/donation/{id:int}/donate/", call => attempts.Once<Donation>(
            call,
            body => $"{call.Player.Id}:group-donation:{call.Route<int>("id")}:{body.Group}",
            body => Donate(call.Player, call.Route<int>("id"), body.Group)));
        routes.SignedIn.Get("/api/social/group/{id:int}/donation/history/", call => History(call, call.Route<int>("id")));
        routes.SignedIn.Get("/api/social/group/{id:int}/leaderboard/", call => Leaderboard(call.Player, call.Route<int>("id")));
    }

    /// <summary>How much experience each member has brought the group by donating; none for those who have not.</summary>
    public IReadOnlyDictionary<int, int> ExperienceByMember(int groupId) => store.Query(
        $"SELECT player_id, sum(experience) FROM group_donations WHERE group_id = {groupId} GROUP BY player_id",
        row => (Player: row.GetInt32(0), Experience: row.GetInt32(1))).ToDictionary(row => row.Player, row => row.Experience);

    private static DonationView View(DonationPackage package) => new(
        package.Id, package.Name, package.Amount, package.XpFactor, new((int)Currency.Gem, "gem", Priority: 0, Image: "gem"),
        new(package.Image));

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
        return new Donated("donated", groupId, groupWallets.Entries(groupId));
    }

    private object History(Call call, int groupId)
    {
        book.Member(groupId, call.Player.Id);
        var page = GroupAccess.Page(call);
        var rows = store.Query(
            $"SELECT id, player_id, package_id, created_at FROM group_donations WHERE group_id = {groupId} ORDER BY id DESC",
            row => (Id: row.GetInt32(0), Player: row.GetInt32(1), Package: row.GetInt32(2), At: row.GetInt64(3)));
        return GroupAccess.Paged(
            rows, page, GroupEconomyNumbers.HistoryPageSize, $"{address}/api/social/group/{groupId}/donation/history/",
            row => new DonationLine(
                row.Id,
                GroupEconomyNumbers.Donations.FirstOrDefault(each => each.Id == row.Package) is { } package
                    ? View(package)
                    : new Withdrawn(row.Package),
                players.Find(row.Player) is { } donor ? Profiles.Public(donor) : null,
                DateTimeOffset.FromUnixTimeSeconds(row.At).ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture)));
    }

    private Standing[] Leaderboard(Player caller, int groupId)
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
                .Select(row => new Standing(
                    Profiles.Public(row.Player!), row.entry.member.Role, row.entry.Xp, row.entry.member.Nickname, row.index + 1)),
        ];
    }

    internal sealed record Donation(int Group);

    internal sealed record DonationView(int Id, string Name, int Amount, decimal XpFactor, GemView Currency, PictureName Config);

    internal sealed record GemView(int Type, string Name, int Priority, string Image);

    internal sealed record PictureName(string Image);

    internal sealed record Donated(string Detail, int Group, JsonArray Wallet);

    /// <summary>A donation of the history: its package is a <see cref="DonationView"/>, or a <see cref="Withdrawn"/>.</summary>
    internal sealed record DonationLine(int Id, object Package, JsonObject? Player, string CreatedTime);

    /// <summary>A package that is no longer offered, named by its id alone.</summary>
    internal sealed record Withdrawn(int Id);

    internal sealed record Standing(JsonObject User, string Role, int Xp, string Nickname, int Rank);
}
