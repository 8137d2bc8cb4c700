using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Gifts;

/// <summary>
/// Codes that the makers hand out, each worth some coins and gems to every player once. They are rows of "gift_codes"; a code is
/// matched without regard to case or the blanks around it.
/// </summary>
internal sealed class GiftCodes(Database store, Wallets wallets, TimeProvider time)
{
    public void Map(Routes routes) =>
        routes.SignedIn.Post("/api/player/gift-code/", call => Redeem(call.Player.Id, call.Body<Redemption>().Code));

    private Reply Redeem(int playerId, string code) => store.Transaction(() =>
    {
        var key = code.Trim().ToUpperInvariant();
        if (store.Query($"SELECT coins, gems FROM gift_codes WHERE code = {key}", row => (row.GetInt32(0), row.GetInt32(1)))
            is not [var (coins, gems)])
        {
            throw new ApiException(StatusCodes.Status404NotFound, "gift_code_not_found", "There is no such gift code.");
        }

        var firstUse = store.Execute($"""
            INSERT INTO gift_code_uses (code, player_id, used) VALUES ({key}, {playerId}, {time.GetUtcNow().ToUnixTimeSeconds()})
            ON CONFLICT DO NOTHING
            """) == 1;
        if (!firstUse)
            throw new ApiException(StatusCodes.Status400BadRequest, "code_already_used", "This gift code has been used already.");

        wallets.Deposit(playerId, new(Currency.Coin, coins));
        wallets.Deposit(playerId, new(Currency.Gem, gems));
        return Reply.Done;
    });

    internal sealed record Redemption(string Code);
}
