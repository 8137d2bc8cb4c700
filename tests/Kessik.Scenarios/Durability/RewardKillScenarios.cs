using Kessik.Backend.Meta.DailyReward;
using Kessik.Backend.Meta.LuckyWheel;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Economy.DailyReward;
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Client.Services.Ads;
using Kessik.Engine.Localization;
using Kessik.Scenarios.TwoClients;

namespace Kessik.Scenarios.Durability;

/// <summary>
/// The game, with its backend in the same process as <c>./run</c> has it, is killed at each step of a daily claim and of a
/// spin of the wheel, and launched again on the same data: before the request, with the server's work done and its answer
/// never come, and with the answer come and its prize not yet on the screen. The relaunch finds the prize paid once or not at
/// all, in the store and on home's counters, and asks for nothing more that the server has already given.
/// </summary>
public sealed class RewardKillScenarios
{
    private const string Name = "مهتاب";
    private const string Claim = "/api/daily_reward/claim/", Result = "مبارکت باشه!";

    private static readonly string Spin = $"/api/lucky_wheel/{LuckyWheelRules.WheelId}/spin/";

    /// <param name="Moment">Where the launch is killed.</param>
    /// <param name="Paid">Whether the server has paid by then.</param>
    /// <param name="Until">What the launch does before it is killed.</param>
    /// <param name="Unanswered">A path that the launch's backend carries out and never answers.</param>
    private sealed record Step(string Moment, bool Paid, Action<SeatProcess, RewardDevice> Until, string? Unanswered = null);

    [Fact]
    public void A_daily_claim_killed_at_each_step_pays_once_or_not_at_all_and_the_relaunch_asks_no_more_that_UTC_day()
    {
        Step[] steps =
        [
            // The store writes a change a fifth of a second after it: the popup's mark that it was shown today is on disk by then.
            new("with the popup open, before the tap", false, (seat, _) => seat.Order("wait 1")),
            new("tapped, paid, its answer lost", true, (seat, device) =>
            {
                var before = device.Claims();
                seat.Order($"tap {Popup_DailyReward.ClaimText}");
                Assert.True(SpinWait.SpinUntil(() => device.Claims() > before, TimeSpan.FromMinutes(1)), "The claim was never paid.");
            }, Unanswered: Claim),
            new("answered, its prize not yet collected", true, (seat, _) =>
            {
                seat.Order($"tap {Popup_DailyReward.ClaimText}");
                seat.Order($"see {Result}");
            }),
        ];

        using var device = new RewardDevice();
        using (var first = device.Launch())
        {
            first.Order($"home {Name}");
            first.Order("quit");
        }

        foreach (var step in steps)
        {
            // Each step on a UTC day of its own, on which the popup opens by itself at the first launch.
            device.Jump(TimeSpan.FromDays(1));
            var before = device.Ledger();
            var claims = device.Claims();
            using (var killed = device.Launch(step.Unanswered))
            {
                killed.Order($"home {Name}");
                killed.Order($"see {Popup_DailyReward.ClaimText}");
                step.Until(killed, device);
                killed.Kill();
            }

            // Later that UTC day: paid once or not at all, and not offered again.
            using var relaunch = device.Launch();
            relaunch.Order($"home {Name}");
            relaunch.Order("wait 5");
            relaunch.Order($"gone {Popup_DailyReward.ClaimText}");
            var paid = device.Claims() - claims;
            Assert.Equal((step.Moment, step.Paid ? 1 : 0), (step.Moment, paid));
            var expected = paid == 0 ? before : before + device.LastClaimPaid();
            Assert.Equal((step.Moment, expected), (step.Moment, device.Ledger()));
            relaunch.Order($"see {Persian.Number(expected.Coins)}");
            relaunch.Order("quit");
        }
    }

    [Fact]
    public void A_spin_killed_at_each_step_pays_once_or_not_at_all_and_the_relaunch_counts_down_to_the_next()
    {
        var advert = HouseAdvert.For(AdType.LuckyWheel).Seconds;
        Step[] steps =
        [
            new("in the middle of the advert", false, (seat, _) =>
            {
                Watch(seat);
                seat.Order("wait 1");
            }),
            new("spun and paid, its answer lost", true, (seat, device) =>
            {
                var before = device.Spins();
                Watch(seat);
                seat.Order(FormattableString.Invariant($"wait {advert + 0.5}"));
                seat.Order("tap ادامه");
                Assert.True(SpinWait.SpinUntil(() => device.Spins() > before, TimeSpan.FromMinutes(1)), "The spin was never paid.");
            }, Unanswered: Spin),
            new("answered, its prize not yet collected", true, (seat, _) =>
            {
                Watch(seat);
                seat.Order(FormattableString.Invariant($"wait {advert + 0.5}"));
                seat.Order("tap ادامه");
                seat.Order($"see {Result}");
            }),
        ];

        using var device = new RewardDevice();
        using (var first = device.Launch())
        {
            first.Order($"home {Name}");
            first.Order("quit");
        }

        foreach (var step in steps)
        {
            // Each step past the last spin's cool-down.
            device.Jump(LuckyWheelRules.CoolDown + TimeSpan.FromMinutes(1));
            var before = device.Ledger();
            var spins = device.Spins();
            using (var killed = device.Launch(step.Unanswered))
            {
                killed.Order($"home {Name}");
                step.Until(killed, device);
                killed.Kill();
            }

            using var relaunch = device.Launch();
            relaunch.Order($"home {Name}");
            var paid = device.Spins() - spins;
            Assert.Equal((step.Moment, step.Paid ? 1 : 0), (step.Moment, paid));
            var expected = paid == 0 ? before : before + device.LastSpinPaid();
            Assert.Equal((step.Moment, expected), (step.Moment, device.Ledger()));
            relaunch.Order($"see {Persian.Number(expected.Coins)}");

            // The wheel turns again only when nothing was paid; after a spin it counts down.
            OpenWheel(seat: relaunch);
            relaunch.Order(paid == 0 ? $"see {LuckyWheelStaticTexts.Spin}" : $"gone {LuckyWheelStaticTexts.Spin}");
            relaunch.Order("quit");
        }
    }

    /// <summary>Opens the wheel from home and starts its advert.</summary>
    private static void Watch(SeatProcess seat)
    {
        OpenWheel(seat);
        seat.Order("advert");
        seat.Order($"tap {LuckyWheelStaticTexts.Spin}");
        seat.Order("see آگهی");
    }

    /// <summary>Taps the wheel's icon on home, closing first the day's popup that may stand in front of it.</summary>
    private static void OpenWheel(SeatProcess seat)
    {
        seat.Order("wait 3");
        for (var taps = 0; seat.Ask("first LuckyWheelIcon | CloseButton") != "LuckyWheelIcon"; taps++)
            Assert.True(taps < 5, "Something came again and again in the way of the wheel.");
    }

    /// <summary>The player's coins, gems and coupons, as the store holds them.</summary>
    private sealed record Ledger(int Coins, int Gems, int Coupons)
    {
        public static Ledger operator +(Ledger ledger, IEnumerable<Prize> prizes) => prizes.Aggregate(ledger, (sum, prize) => prize switch
        {
            { Coupon: not null } => sum with { Coupons = sum.Coupons + prize.Amount },
            { Money: Currency.Coin } => sum with { Coins = sum.Coins + prize.Amount },
            _ => sum with { Gems = sum.Gems + prize.Amount },
        });
    }

    /// <summary>
    /// The rewards' device, on a clock that starts an hour into the next UTC day and that <see cref="KillDevice.Jump"/> moves
    /// on between launches, and what its store holds of claims and spins.
    /// </summary>
    private sealed class RewardDevice : KillDevice
    {
        public RewardDevice()
            : base("mahtab")
        {
            var now = DateTimeOffset.UtcNow;
            Jump(new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).AddDays(1).AddHours(1) - now);
        }

        public Ledger Ledger()
        {
            var player = Scalar("SELECT id FROM players");
            return new(
                Scalar($"SELECT amount FROM balances WHERE player_id = {player} AND currency = {(int)Currency.Coin}"),
                Scalar($"SELECT amount FROM balances WHERE player_id = {player} AND currency = {(int)Currency.Gem}"),
                Scalar($"SELECT coalesce(sum(amount), 0) FROM inventory_items WHERE player_id = {player}"));
        }

        public int Claims() => Scalar("SELECT count(*) FROM daily_reward_claims");

        public int Spins() => Scalar("SELECT count(*) FROM lucky_wheel_spins");

        /// <summary>What the last claim paid: that day's step of each track.</summary>
        public IEnumerable<Prize> LastClaimPaid()
        {
            var streak = Scalar("SELECT streak_step FROM daily_reward_claims ORDER BY day DESC LIMIT 1");
            var milestone = Scalar("SELECT milestone_step FROM daily_reward_claims ORDER BY day DESC LIMIT 1");
            return new[] { DailyRewardRules.Streak.At(streak), DailyRewardRules.Milestone.At(milestone) }.SelectMany(package => package?.Prizes ?? []);
        }

        /// <summary>What the last spin paid: its sector's prize.</summary>
        public IEnumerable<Prize> LastSpinPaid()
        {
            var package = Scalar("SELECT package_id FROM lucky_wheel_spins ORDER BY id DESC LIMIT 1");
            return [LuckyWheelRules.Sectors.Single(sector => sector.Id == package).Prize];
        }
    }
}
