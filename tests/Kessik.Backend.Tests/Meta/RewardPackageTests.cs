/*
 * Checks that a granted reward package is listed to its owner alone and pays out a single time. A
 * package is granted straight through the backend, then listed and claimed over HTTP, with wallet
 * balances read before and after. The refused claims come first, while the package is still
 * unclaimed, so each refusal has its own cause.
 */
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.Meta;

public sealed class RewardPackageTests : BackendTest
{
    private const string List = "/api/player/reward/package/", Claim = "/api/player/claim/reward/";

    [Fact]
    public async Task A_package_pays_its_owner_once_and_nobody_else()
    {
        var backend = await Start();
        var (owner, stranger) = (await SignUp(), await SignUp());
        var before = Coins(owner.Id);
        var body = $$"""{"player_reward_id": {{backend.Rewards.Grant(owner.Id, "هدیه", new Money(Currency.Coin, 70))}}}""";

        Assert.Empty((await Send("GET", List, token: stranger.Token)).Body!.AsArray());
        Assert.Equal(401, (await Send("GET", List)).Status);
        Assert.Equal(401, (await Send("POST", Claim, body)).Status);
        Assert.Equal(404, (await Send("POST", Claim, body, stranger.Token)).Status);
        Assert.Equal(400, (await Send("POST", Claim, """{"player_reward_id": "first"}""", owner.Token)).Status);
        // None of the refused claims may have moved coins in either wallet.
        Assert.Equal((before, before), (Coins(owner.Id), Coins(stranger.Id)));

        // Eight claims race for one package. One must win and the other seven must get 409,
        // otherwise Single fails.
        var claims = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Send("POST", Claim, body, owner.Token)));
        var paid = Assert.Single(claims, claim => claim.Status != 409);
        // The wallet in the answer must agree with the stored balance, both exactly 70 up.
        Assert.Equal((before + 70, before + 70), ((int)paid.Body!["updated_wallet"]![0]!["amount"]!, Coins(owner.Id)));
        Assert.True((bool)(await Send("GET", List, token: owner.Token)).Body![0]!["is_claimed"]!);

        int Coins(int playerId) => backend.Wallets.Balance(playerId, Currency.Coin);
    }
}
