using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Configuration;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.LinkRewards;

/// <summary>
/// The one-off reward for opening one of the game's pages, those the configuration lists: paid once for each player and
/// page, with its record, in one transaction. The server cannot see a page being opened; that it was asked is all it knows.
/// </summary>
public sealed class LinkRewards(Database store, Wallets wallets, Func<IReadOnlyList<OutsidePage>> pages, TimeProvider time)
{
    internal void Map(Routes routes) =>
        routes.SignedIn.Post("/api/reward/link/claim/", call => Claim(call.Player.Id, call.Body<LinkClaim>().Link));

    /// <summary>Pays the page's reward when the player has not had it; a repeat pays nothing and says so.</summary>
    public JsonObject Claim(int playerId, string? link)
    {
        var page = link?.Trim() ?? "";
        if (page.Length == 0 || !pages().Any(known => known.Url.Trim() == page))
            throw new ApiException(StatusCodes.Status404NotFound, "no_such_link", "This link pays no reward.");
        return store.Transaction(() =>
        {
            if (store.Scalar<long>($"SELECT count(*) FROM link_rewards WHERE player_id = {playerId} AND link = {page}") > 0)
                return new JsonObject { ["is_success"] = true, ["should_get_reward"] = false };
            store.Execute($"INSERT INTO link_rewards (player_id, link, at) VALUES ({playerId}, {page}, {time.GetUtcNow().ToUnixTimeSeconds()})");
            wallets.Deposit(playerId, LinkRewardRules.Prize);
            return new JsonObject
            {
                ["is_success"] = true,
                ["should_get_reward"] = true,
                ["reward"] = new JsonObject
                {
                    ["name"] = LinkRewardRules.Prize.Currency.ToString().ToLowerInvariant(),
                    ["amount"] = LinkRewardRules.Prize.Amount,
                },
            };
        });
    }

    internal sealed record LinkClaim(string? Link);
}
