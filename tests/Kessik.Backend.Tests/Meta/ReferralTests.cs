/*
 * Checks what a referral code pays, to whom and how often. The newcomer's coins arrive with the
 * request itself, while the inviter gets a reward package and is paid on claiming it. Amounts and
 * the number of slots are read from ReferralRules, so the tests follow a change in those values.
 * Both tests also count rows in the referrals table, to show that refused requests leave nothing
 * behind.
 */
using Kessik.Backend.Meta.Referral;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.Meta;

public sealed class ReferralTests : BackendTest
{
    private const string Use = "/api/player/referral/use/", Slots = "/api/player/referral/rewards/";

    private static string Claim(string code) => $$"""{"referral_code":"{{code}}"}""";

    [Fact]
    public async Task A_new_account_is_paid_once_with_its_inviter_and_never_for_its_own_code()
    {
        var backend = await Start();
        var inviter = await SignUp();
        var code = (string)inviter.Record["quorvel_id"]!;
        var (newcomer, other) = (await SignUp(), await SignUp());
        // Reads the wallet afresh at each call, so the amounts saved next stay as the starting
        // point for the later comparisons.
        int Coins(int id) => backend.Wallets.Balance(id, Currency.Coin);
        var (inviterCoins, newcomerCoins) = (Coins(inviter.Id), Coins(newcomer.Id));

        // These two failures come first on purpose: the newcomer's valid claim below must still
        // succeed after the unknown code.
        var own = await Send("POST", Use, Claim(code), inviter.Token);
        Assert.Equal((400, "own_referral_code"), (own.Status, (string?)own.Body!["code"]));
        Assert.Equal(404, (await Send("POST", Use, Claim("NOSUCH"), newcomer.Token)).Status);

        var claimed = await Send("POST", Use, Claim(code), newcomer.Token);
        Assert.Equal(200, claimed.Status);
        // Single also proves that the welcome package holds exactly one item.
        var item = claimed.Body!["package"]!["package"]!["items"]!.AsArray().Single()!;
        Assert.Equal(("coin", ReferralRules.Welcome.Amount), ((string?)item["currency"]!["name"], (int)item["amount"]!));
        Assert.Equal(newcomerCoins + ReferralRules.Welcome.Amount, Coins(newcomer.Id));
        // The inviter is told by a package that their home page offers, which names who came; its claim pays the slot.
        Assert.Equal(inviterCoins, Coins(inviter.Id));
        var package = Assert.Single((await Send("GET", "/api/player/reward/package/", token: inviter.Token)).Body!.AsArray())!;
        Assert.Equal(ReferralRules.InviterTitle(backend.Players.Get(newcomer.Id).ProfileName), (string?)package["package"]!["type_display_value"]);
        Assert.Contains(backend.Players.Get(newcomer.Id).ProfileName, (string)package["package"]!["type_display_value"]!, StringComparison.Ordinal);
        var claim = $$"""{"player_reward_id":{{(int)package["id"]!}}}""";
        Assert.Equal(200, (await Send("POST", "/api/player/claim/reward/", claim, inviter.Token)).Status);
        // This is the inviter's first referral, so the amount is that of the first slot.
        Assert.Equal(inviterCoins + ReferralRules.Slots[0].Single().Amount, Coins(inviter.Id));

        // Never twice, with this code or another's.
        foreach (var again in new[] { code, (string)other.Record["quorvel_id"]! })
        {
            // Another inviter's code is refused as well, so the limit belongs to the account that
            // uses a code and not to the pair of accounts.
            var answer = await Send("POST", Use, Claim(again), newcomer.Token);
            Assert.Equal((400, "referral_already_used"), (answer.Status, (string?)answer.Body!["code"]));
        }

        Assert.Equal(newcomerCoins + ReferralRules.Welcome.Amount, Coins(newcomer.Id));
        Assert.Equal(1, backend.Store.Scalar<int>($"SELECT count(*) FROM referrals"));

        var slots = (await Send("GET", Slots, token: inviter.Token)).Body!.AsArray();
        Assert.Equal(ReferralRules.Slots.Count, slots.Count);
        Assert.Equal(backend.Players.Get(newcomer.Id).ProfileName, (string?)slots[0]!["invited"]!["profile_name"]);
        // The list has its full length from the start, and slots not yet filled have a null
        // invited.
        Assert.All(slots.Skip(1), slot => Assert.Null(slot!["invited"]));
        Assert.Equal(["coin"], slots[0]!["reward"]!["items"]!.AsArray().Select(entry => (string)entry!["currency"]!["name"]!));
    }

    [Fact]
    public async Task An_old_account_is_refused_and_slots_past_the_last_pay_the_inviter_nothing()
    {
        var backend = await Start();
        var inviter = await SignUp();
        var code = (string)inviter.Record["quorvel_id"]!;
        var old = await SignUp();
        // One minute past the age limit. Moving back the created column of one row ages this
        // account alone, where advancing the clock would age the inviter too.
        var aged = (long)(ReferralRules.NewAccountFor + TimeSpan.FromMinutes(1)).TotalSeconds;
        backend.Store.Execute($"UPDATE players SET created = created - {aged} WHERE id = {old.Id}");
        var refused = await Send("POST", Use, Claim(code), old.Token);
        Assert.Equal((400, "account_not_new"), (refused.Status, (string?)refused.Body!["code"]));
        Assert.Equal(0, backend.Store.Scalar<int>($"SELECT count(*) FROM referrals"));

        // The <= makes one claim more than there are slots: with 5 slots, i runs from 0 to 5 for
        // six claims. Each comes from a fresh account, and the last must still succeed for the
        // newcomer.
        for (var i = 0; i <= ReferralRules.Slots.Count; i++)
            Assert.Equal(200, (await Send("POST", Use, Claim(code), (await SignUp()).Token)).Status);

        // A referral past the last slot is stored with a null placement, so the rows with a
        // placement equal the slots and the full count is one higher.
        var rewarded = backend.Store.Scalar<int>($"SELECT count(*) FROM referrals WHERE placement IS NOT NULL");
        Assert.Equal(ReferralRules.Slots.Count, rewarded);
        Assert.Equal(ReferralRules.Slots.Count + 1, backend.Store.Scalar<int>($"SELECT count(*) FROM referrals"));
        Assert.All((await Send("GET", Slots, token: inviter.Token)).Body!.AsArray(), slot => Assert.NotNull(slot!["invited"]));
        // None of the packages has been claimed, so their number shows that the extra referral
        // made none for the inviter.
        Assert.Equal(ReferralRules.Slots.Count, (await Send("GET", "/api/player/reward/package/", token: inviter.Token)).Body!.AsArray().Count);
    }
}
