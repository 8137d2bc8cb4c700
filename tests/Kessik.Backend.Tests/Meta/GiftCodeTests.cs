/*
 * Redeems gift codes over HTTP and checks each answer together with the coin balance read straight
 * from the backend's wallets. Each test starts its backend before signing players up and notes the
 * balance before redeeming, so the assertions compare against that figure and not against a fixed
 * starting amount.
 */
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.Meta;

public sealed class GiftCodeTests : BackendTest
{
    private const string Redeem = "/api/player/gift-code/";

    [Fact]
    public async Task A_code_pays_each_player_once_whatever_its_case()
    {
        var backend = await Start();
        var (player, other) = (await SignUp(), await SignUp());
        var coins = backend.Wallets.Balance(player.Id, Currency.Coin);

        Assert.Equal(200, (await Send("POST", Redeem, """{"code":" kessik "}""", player.Token)).Status);
        var again = await Send("POST", Redeem, """{"code":"KESSIK"}""", player.Token);

        // The first attempt, in lower case with spaces around it, must count as this same code;
        // the balance below then shows 500 coins for two attempts, not 1000.
        Assert.Equal((400, "code_already_used"), (again.Status, (string?)again.Body!["code"]));
        Assert.Equal(coins + 500, backend.Wallets.Balance(player.Id, Currency.Coin));
        Assert.Equal(200, (await Send("POST", Redeem, """{"code":"Kessik"}""", other.Token)).Status);
    }

    [Fact]
    public async Task An_unknown_code_pays_nothing()
    {
        var backend = await Start();
        var player = await SignUp();
        var coins = backend.Wallets.Balance(player.Id, Currency.Coin);

        var answer = await Send("POST", Redeem, """{"code":"KESSIK2"}""", player.Token);

        Assert.Equal((404, "gift_code_not_found"), (answer.Status, (string?)answer.Body!["code"]));
        Assert.Equal(coins, backend.Wallets.Balance(player.Id, Currency.Coin));
        Assert.Equal(0, backend.Store.Scalar<int>($"SELECT count(*) FROM gift_code_uses"));
    }
}
