using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Groups.Economy;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Net.Transport;
using Kessik.Client.Ports;
using Kessik.Client.Social.Clans.Main;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Engine.Localization;
using Kessik.Scenarios.Social.Clans;
using Kessik.Scenarios.TwoClients;

namespace Kessik.Scenarios.Durability;

/// <summary>
/// The game, with its backend in the same process as <c>./run</c> has it, is killed at each step of a clan's tag purchase, of
/// the tag's extension and of a donation to the player's group, and launched again on the same data: as it is pressed, with
/// the server's work done and its answer never come, with its answer on the way and not yet on the screen, and once the
/// screen shows it. The relaunch finds the tag, its end or the donation once or not at all, in the store and on the screen,
/// charged as often as it was granted; the game sends none of them again by itself once an answer is lost.
/// </summary>
public sealed class ClanAndGroupKillScenarios
{
    private const string Name = "سارا", ClanName = "کاروان کسیک", GroupName = "سماور طلایی", Letters = "KES";
    private const string Buy = "/v1/api/clan/tag/buy";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly int[] Once = [1], NoneOrOnce = [0, 1];

    /// <param name="Moment">Where the launch is killed.</param>
    /// <param name="Grants">How many times the killed launch may have bought, extended or donated, counted at the relaunch.</param>
    /// <param name="Until">What the launch does before it is killed.</param>
    /// <param name="Unanswered">A path that the launch's backend carries out and never answers.</param>
    private sealed record Step(string Moment, int[] Grants, Action<SeatProcess> Until, string? Unanswered = null);

    [Fact]
    public void A_tag_bought_or_extended_and_killed_at_each_step_is_held_and_charged_once_or_not_at_all()
    {
        var kind = ClanRules.TagKinds.Single(kind => kind.Letters == Letters.Length);
        using var device = new KillDevice("sara");
        var me = FirstLaunch(device);
        var clan = 0;
        device.WithBackend(backend =>
        {
            backend.Wallets.Deposit(me, new Money(Currency.Coin, ClanRules.CreationCost.Amount + (10 * kind.ExtensionPrice.Amount)));
            backend.Wallets.Deposit(me, new Money(Currency.Gem, 10 * kind.Price.Amount));
            clan = (int)backend.Call(me, "POST", "/v1/api/clan/",
                $$"""{"clan_type":1,"name":"{{ClanName}}","description":"","min_xp":0,"clan_join_state":"open"}""")!["id"]!;
        });
        int Tags() => device.Scalar($"SELECT count(*) FROM clan_tags WHERE clan_id = {clan}");

        Step[] purchases =
        [
            new("bought, its answer lost", Once, seat =>
            {
                Submit(seat);
                Assert.True(SpinWait.SpinUntil(() => Tags() > 0, Patience), "The tag was never bought.");
                GiveUp(seat);
            }, Unanswered: Buy),
            new("as it is pressed", NoneOrOnce, seat => Submit(seat)),
            new("answered, before its screen", Once, seat =>
            {
                Submit(seat);
                Assert.True(SpinWait.SpinUntil(() => Tags() > 0, Patience), "The tag was never bought.");
            }),
            new("once it is answered", Once, seat =>
            {
                Submit(seat);
                seat.Order($"gone {ClanTagTexts.SubmitTitle}");
            }),
        ];
        foreach (var step in purchases)
        {
            var gems = Gems(device, me);
            Kill(device, step);

            using var relaunch = device.Launch();
            Calm(relaunch);
            var bought = Tags();
            Assert.True(step.Grants.Contains(bought), $"Killed {step.Moment}, the tag was bought {bought} times.");
            Assert.Equal((step.Moment, gems - (bought * kind.Price.Amount)), (step.Moment, Gems(device, me)));
            relaunch.Order($"see {Persian.Number(Gems(device, me))}");

            // The clan's page holds the tag, or offers it to buy still.
            relaunch.Order("clan-tags");
            relaunch.Order(bought == 1 ? $"see {Letters}" : $"see {ClanTagTexts.SubmitTitle}");
            Quit(relaunch);

            // Given up between launches, so that the next step buys it anew.
            if (bought == 1)
            {
                var tag = device.Scalar($"SELECT id FROM clan_tags WHERE clan_id = {clan}");
                device.WithBackend(backend => backend.Call(me, "POST", $"/v1/api/clan/tag/{tag}/relinquish/", "{}"));
            }
        }

        // A tag bought, and a day inside the alarm before its end, on the device's clock: the page offers to extend it.
        var id = 0;
        device.WithBackend(backend =>
            id = (int)backend.Call(me, "POST", "/v1/api/clan/tag/buy/", $$"""{"tag_type":{{kind.Id}},"tag":"{{Letters}}"}""")!["id"]!);
        device.Jump(kind.Lifetime - TimeSpan.FromDays(ClanRules.AlarmDays - 1));
        long End() => device.Scalar($"SELECT expiration FROM clan_tags WHERE id = {id}");

        Step[] extensions =
        [
            new("extended, its answer lost", Once, seat =>
            {
                var end = End();
                seat.Order("clan-extend");
                Assert.True(SpinWait.SpinUntil(() => End() > end, Patience), "The tag was never extended.");
                GiveUp(seat);
            }, Unanswered: $"/v1/api/clan/tag/{id}/extend"),
            new("as it is pressed", NoneOrOnce, seat => seat.Order("clan-extend")),
            new("answered, before its screen", Once, seat =>
            {
                var end = End();
                seat.Order("clan-extend");
                Assert.True(SpinWait.SpinUntil(() => End() > end, Patience), "The tag was never extended.");
            }),
            new("once it is answered", Once, seat =>
            {
                seat.Order("clan-extend");
                seat.Order($"gone {ClanExtendTagPresenter.ExtendButton}");
            }),
        ];
        foreach (var step in extensions)
        {
            var (coins, end) = (Coins(device, me), End());
            Kill(device, step);

            using var relaunch = device.Launch();
            Calm(relaunch);
            var extended = (End() - end) / (long)kind.Extension.TotalSeconds;
            Assert.True(step.Grants.Contains((int)extended), $"Killed {step.Moment}, the tag was extended {extended} times.");
            Assert.Equal((step.Moment, end + (extended * (long)kind.Extension.TotalSeconds)), (step.Moment, End()));
            Assert.Equal((step.Moment, coins - ((int)extended * kind.ExtensionPrice.Amount)), (step.Moment, Coins(device, me)));
            Assert.Equal((step.Moment, 1), (step.Moment, Tags()));
            relaunch.Order($"see {Persian.Number(Coins(device, me))}");

            // Extended, the tag is out of its alarm and the page asks no more; otherwise it still does.
            relaunch.Order("clan-tags");
            relaunch.Order($"see {Letters}");
            relaunch.Order(extended == 1 ? $"gone {ClanTagStateTexts.Extend}" : $"see {ClanTagStateTexts.Extend}");
            Quit(relaunch);

            // Into the alarm again for the next step.
            if (extended == 1)
                device.Jump(kind.Extension);
        }
    }

    [Fact]
    public void A_donation_killed_at_each_step_moves_the_gems_once_or_not_at_all_and_its_history_shows_it_once()
    {
        var package = GroupEconomyNumbers.Donations[1];
        using var device = new KillDevice("tina");
        var me = FirstLaunch(device);
        device.WithBackend(backend =>
        {
            backend.Wallets.Deposit(me, new Money(Currency.Gem, 10 * package.Amount));
            backend.Call(me, "POST", "/api/social/group/", $$"""{"name":"{{GroupName}}","info":"","avatar_id":"4","player_ids":[]}""");
        });
        var group = device.Scalar($"SELECT id FROM groups WHERE name = '{GroupName}'");
        int Donations() => device.Scalar($"SELECT count(*) FROM group_donations WHERE group_id = {group} AND player_id = {me}");

        Step[] steps =
        [
            new("donated, its answer lost", Once, seat =>
            {
                var before = Donations();
                Donate(seat, package.Amount);
                Assert.True(SpinWait.SpinUntil(() => Donations() > before, Patience), "The donation was never made.");
                GiveUp(seat);
            }, Unanswered: $"/api/social/group/donation/{package.Id}/donate"),
            new("as it is pressed", NoneOrOnce, seat => Donate(seat, package.Amount)),
            new("answered, before its screen", Once, seat =>
            {
                var before = Donations();
                Donate(seat, package.Amount);
                Assert.True(SpinWait.SpinUntil(() => Donations() > before, Patience), "The donation was never made.");
            }),
            new("once it is answered", Once, seat =>
            {
                Donate(seat, package.Amount);
                seat.Order($"see {GroupStaticTexts.BuySuccessful}");
            }),
        ];
        foreach (var step in steps)
        {
            var (gems, groupGems, experience, donations) = (Gems(device, me), GroupGems(device, group), Experience(device, group), Donations());
            Kill(device, step);

            using var relaunch = device.Launch();
            Calm(relaunch);
            var donated = Donations() - donations;
            Assert.True(step.Grants.Contains(donated), $"Killed {step.Moment}, the donation was made {donated} times.");
            Assert.Equal(
                (step.Moment, gems - (donated * package.Amount), groupGems + (donated * package.Amount), experience + (donated * package.Experience)),
                (step.Moment, Gems(device, me), GroupGems(device, group), Experience(device, group)));
            relaunch.Order($"see {Persian.Number(Gems(device, me))}");

            // The group's history has each donation that the store has, once.
            relaunch.Order($"group {GroupName}");
            relaunch.Order("donations");
            var shown = "";
            Assert.True(SpinWait.SpinUntil(() => (shown = relaunch.Ask("mine")) == $"{Donations()}", Patience),
                $"Killed {step.Moment}, the history shows {shown} of {Donations()} donations.");
            relaunch.Order("wait 2");
            Assert.Equal((step.Moment, $"{Donations()}"), (step.Moment, relaunch.Ask("mine")));
            Quit(relaunch);
        }
    }

    /// <summary>The player's first launch, with a name given, and the player's id as the store keeps it.</summary>
    private static int FirstLaunch(KillDevice device)
    {
        using var first = device.Launch();
        first.Order($"home {Name}");
        Quit(first);
        return device.Scalar("SELECT id FROM players");
    }

    /// <summary>
    /// Lets the game wait out an answer that never comes, and whatever it does then by itself, before it is killed: a request
    /// that it sent again would be counted at the relaunch.
    /// </summary>
    private static void GiveUp(SeatProcess seat) =>
        seat.Order(FormattableString.Invariant($"wait {RestRequest.DefaultTimeout.TotalSeconds + 5}"));

    private static void Quit(SeatProcess seat)
    {
        seat.Order("quit");
        Assert.True(SpinWait.SpinUntil(() => seat.HasExited, Patience), "The game did not quit.");
    }

    /// <summary>Launches the game, takes the step, and kills it.</summary>
    private static void Kill(KillDevice device, Step step)
    {
        using var killed = device.Launch(step.Unanswered);
        Calm(killed);
        step.Until(killed);
        killed.Kill();
    }

    /// <summary>Home, once the popups that a launch opens by itself are closed.</summary>
    private static void Calm(SeatProcess seat)
    {
        seat.Order($"home {Name}");
        seat.Order("calm");
    }

    private static void Submit(SeatProcess seat)
    {
        seat.Order("clan-tags");
        seat.Order($"write {ClanTagTexts.InputPlaceholder} | {Letters}");
        seat.Order($"tap {ClanTagTexts.SubmitButton}");
    }

    private static void Donate(SeatProcess seat, int gems)
    {
        seat.Order($"group {GroupName}");
        seat.Order($"donate {gems}");
    }

    private static int Gems(KillDevice device, int player) =>
        device.Scalar($"SELECT amount FROM balances WHERE player_id = {player} AND currency = {(int)Currency.Gem}");

    private static int Coins(KillDevice device, int player) =>
        device.Scalar($"SELECT amount FROM balances WHERE player_id = {player} AND currency = {(int)Currency.Coin}");

    private static int GroupGems(KillDevice device, int group) =>
        device.Scalar($"SELECT coalesce(sum(gems), 0) FROM group_wallets WHERE group_id = {group}");

    private static int Experience(KillDevice device, int group) => device.Scalar($"SELECT xp FROM groups WHERE id = {group}");
}
