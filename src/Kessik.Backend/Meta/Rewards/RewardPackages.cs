using Kessik.Backend.Meta.Supporters;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Rewards;

/// <summary>
/// Coins and gems that were granted to a player, and reach the wallet when the player claims them; a package may carry a
/// support package too, which the claim grants.
/// </summary>
public sealed class RewardPackages(Database store, Wallets wallets, Supporters.Supporters? supporters = null)
{
    /// <summary>The item name by which a package tells that it carries a support package.</summary>
    public const string SupporterItem = "has_supporter";

    /// <summary>The home page offers the package the next time it loads.</summary>
    /// <returns>The id by which it is claimed.</returns>
    public int Grant(int playerId, string title, params Money[] items) => Grant(playerId, title, null, items);

    /// <summary>A package whose claim grants a support package of the type as well, when the type is given.</summary>
    /// <inheritdoc cref="Grant(int, string, Money[])"/>
    public int Grant(int playerId, string title, string? supportType, params Money[] items) => store.Transaction(() =>
    {
        if (supportType is not null && (supporters is null || SupporterRules.TypeOf(supportType) is null))
            throw new ArgumentException($"No support package of the type \"{supportType}\" can be granted.", nameof(supportType));
        var id = store.Scalar<int>($"""
            INSERT INTO reward_packages (player_id, title, support_type) VALUES ({playerId}, {title}, {supportType}) RETURNING id
            """);
        foreach (var (currency, amount) in items)
        {
            store.Execute($"""
                INSERT INTO reward_items (package_id, currency, amount) VALUES ({id}, {(int)currency}, {amount})
                ON CONFLICT DO UPDATE SET amount = amount + excluded.amount
                """);
        }

        return id;
    });

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/player/reward/package/", call => Of(call.Player.Id));
        routes.SignedIn.Post("/api/player/claim/reward/", call =>
        {
            Claim(call.Player.Id, call.Body<ClaimBody>().PlayerRewardId);
            return new Claimed(wallets.Of(call.Player.Id));
        });
    }

    private void Claim(int playerId, int id) => store.Transaction(() =>
    {
        // Another player's package is answered like one that does not exist.
        if (store.Scalar<int>($"SELECT count(*) FROM reward_packages WHERE id = {id} AND player_id = {playerId}") == 0)
            throw ApiException.NotFound("There is no such reward.");
        if (store.Execute($"UPDATE reward_packages SET is_claimed = 1 WHERE id = {id} AND NOT is_claimed") == 0)
            throw new ApiException(StatusCodes.Status409Conflict, "already_claimed", "This reward has been claimed.");
        foreach (var money in ItemsOf(id))
            wallets.Deposit(playerId, money);
        if (SupportTypeOf(id) is { } supportType)
            supporters!.Grant(playerId, supportType, SupporterRules.Reward);
    });

    private string? SupportTypeOf(int id) => store.Scalar<string>($"SELECT support_type FROM reward_packages WHERE id = {id}");

    private List<PlayerReward> Of(int playerId) => store
        .Query(
            $"SELECT id, title, is_claimed, support_type FROM reward_packages WHERE player_id = {playerId} ORDER BY id",
            row => (Id: row.GetInt32(0), Title: row.GetString(1), IsClaimed: row.GetBoolean(2), SupportType: row.IsDBNull(3) ? null : row.GetString(3)))
        .ConvertAll(row => new PlayerReward(row.Id, row.IsClaimed, new(row.Title, ItemsView(row.Id, row.SupportType))
        {
            HasSupporter = row.SupportType is not null,
            SupportType = row.SupportType,
        }));

    // A support package shows as an item of its own, which the client knows by its name.
    private List<WalletEntry> ItemsView(int id, string? supportType) =>
    [
        .. supportType is null ? [] : new[] { new WalletEntry(new CurrencyView(0, SupporterItem), 1) },
        .. ItemsOf(id).ConvertAll(money => new WalletEntry(money)),
    ];

    private List<Money> ItemsOf(int id) => store.Query(
        $"SELECT currency, amount FROM reward_items WHERE package_id = {id} ORDER BY currency",
        row => new Money((Currency)row.GetInt32(0), row.GetInt32(1)));

    internal sealed record ClaimBody(int PlayerRewardId);

    internal sealed record Claimed(WalletEntry[] UpdatedWallet);

    internal sealed record PlayerReward(int Id, bool IsClaimed, Package Package);

    internal sealed record Package(string TypeDisplayValue, List<WalletEntry> Items, bool IsClaimable = true)
    {
        public bool HasSupporter { get; init; }

        public string? SupportType { get; init; }
    }
}
