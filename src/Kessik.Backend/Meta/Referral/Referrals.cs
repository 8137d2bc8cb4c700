using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Rewards;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Kessik.Engine;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Referral;

/// <summary>
/// Referral: a new account names the code of the player who brought it, once. The new account is paid, and the inviter's
/// reward is granted as a package that their home page offers, which tells them who came and what it brought, in the
/// transaction that keeps the referral, so a claim that fails pays nobody. The client shows a refusal's detail, so those are
/// in Persian.
/// </summary>
public sealed class Referrals(Database store, PlayerStore players, Wallets wallets, RewardPackages rewards, TimeProvider time)
{
    /// <summary>The social socket's news to the inviter that a reward package waits: its title, and who came.</summary>
    public const string RewardedEvent = "reward_package_received";

    /// <summary>
    /// An inviter's reward has been granted: the inviter's id and the payload of <see cref="RewardedEvent"/>,
    /// <c>{"message": the package's title, "sender": {"id", "profile_name", "avatar": {"current"}}}</c>, whose sender is the
    /// new player.
    /// </summary>
    public event Action<int, object>? Rewarded;

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/player/referral/rewards/", call => Slots(call.Player.Id));
        routes.SignedIn.Post("/api/player/referral/use/", call => Use(call.Player, call.Body<Claim>().ReferralCode));
    }

    private static ApiException Refusal(string code, string detail) => new(StatusCodes.Status400BadRequest, code, detail);

    private static JsonObject Package(IEnumerable<Money> items) => new()
    {
        ["items"] = new JsonArray([.. items.Select(money => (JsonNode)new JsonObject
        {
            ["currency"] = new JsonObject { ["name"] = money.Currency.ToString().ToLowerInvariant() },
            ["amount"] = money.Amount,
        })]),
    };

    /// <summary>Every slot in order, with the account that filled it.</summary>
    private JsonArray Slots(int inviterId)
    {
        var filled = store.Query(
            $"SELECT placement, invitee_id FROM referrals WHERE inviter_id = {inviterId} AND placement IS NOT NULL",
            row => (Placement: row.GetInt32(0), Invitee: row.GetInt32(1))).ToDictionary(slot => slot.Placement, slot => slot.Invitee);
        return [.. ReferralRules.Slots.Select((items, index) =>
        {
            var slot = new JsonObject { ["reward"] = Package(items) };
            if (filled.TryGetValue(index + 1, out var id) && players.Find(id) is { } invitee)
            {
                slot["invited"] = new JsonObject
                {
                    ["profile_name"] = invitee.ProfileName,
                    ["avatar"] = new JsonObject { ["current"] = invitee.Avatar },
                };
            }

            return (JsonNode)slot;
        })];
    }

    private JsonObject Use(Player invitee, string code)
    {
        var now = time.GetUtcNow();
        (int Inviter, string Title)? rewarded = null;
        store.Transaction(() =>
        {
            if (players.WithPublicCode(code.Trim()) is not { } inviter)
                throw ApiException.NotFound("این کد دعوت پیدا نشد.");
            if (inviter.Id == invitee.Id)
                throw Refusal("own_referral_code", "نمی‌تونی کد دعوت خودت رو استفاده کنی.");
            if (store.Scalar<long>($"SELECT count(*) FROM referrals WHERE invitee_id = {invitee.Id}") > 0)
                throw Refusal("referral_already_used", "جایزهٔ دعوت این حساب قبلاً گرفته شده.");
            if (now - players.Get(invitee.Id).Created > ReferralRules.NewAccountFor)
                throw Refusal("account_not_new", "کد دعوت فقط برای حساب‌های تازه است.");

            var earlier = store.Scalar<int>($"SELECT count(*) FROM referrals WHERE inviter_id = {inviter.Id}");
            int? placement = earlier < ReferralRules.Slots.Count ? earlier + 1 : null;
            store.Execute($"""
                INSERT INTO referrals (invitee_id, inviter_id, placement, created)
                VALUES ({invitee.Id}, {inviter.Id}, {placement}, {now.ToUnixTimeSeconds()})
                """);
            wallets.Deposit(invitee.Id, ReferralRules.Welcome);
            if (placement is { } place)
            {
                var title = ReferralRules.InviterTitle(players.Get(invitee.Id).ProfileName);
                rewards.Grant(inviter.Id, title, ReferralRules.Slots[place - 1]);
                rewarded = (inviter.Id, title);
            }

            Log.Info($"Player {invitee.Id} joined through player {inviter.Id}, slot {placement?.ToString() ?? "none"}");
        });

        // Told once the referral is kept, so that the inviter's home can offer the package at once.
        if (rewarded is var (to, named))
        {
            var newcomer = players.Get(invitee.Id);
            Rewarded?.Invoke(to, new JsonObject
            {
                ["message"] = named,
                ["sender"] = new JsonObject
                {
                    ["id"] = newcomer.Id,
                    ["profile_name"] = newcomer.ProfileName,
                    ["avatar"] = new JsonObject { ["current"] = newcomer.Avatar },
                },
            });
        }

        return new JsonObject { ["package"] = new JsonObject { ["package"] = Package([ReferralRules.Welcome]) } };
    }

    internal sealed record Claim(string ReferralCode);
}
