/*
 * Follows an invitation link from both ends: the invited player, whose client handles the link and
 * receives the welcome coins, and the inviter, who is paid by claiming a package at home. The
 * tests drive the client through its popups and compare what it shows with the backend's wallets
 * and its referrals and reward_packages tables. The code of an opened link waits in the
 * OpenedUsingReferralDeepLink field until a claim succeeds, so that field tells a spent link from
 * a pending one. Where only one end matters, the other is written straight into the backend's
 * store.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta.Referral;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.App.Hud;
using Kessik.Client.App.Links;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Player;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Social.Referral;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Social.Referral;

public sealed class ReferralScenarios
{
    /// <summary>
    /// Builds the link that a friend would open. For the code AB12 it ends in
    /// "invite_friend?id!AB12", the same tail that the last test looks for on the clipboard.
    /// </summary>
    private static string LinkOf(string code) => $"http://127.0.0.1/api/dl/?kessik://game?invite_friend?id!{code}";

    [Fact]
    public void A_link_rewards_a_new_account_once_and_its_inviter_sees_the_slot_filled()
    {
        using var scenario = new Scenario();
        var backend = scenario.Backend;
        // The inviter exists on the backend alone; the one client in this test belongs to the
        // invited player.
        var inviter = backend.Players.Create();
        var inviterCoins = backend.Wallets.Balance(inviter.Id, Currency.Coin);
        var game = scenario.LaunchToHome();
        var me = int.Parse(DataStore.Field<ID>().Text);
        var coins = backend.Wallets.Balance(me, Currency.Coin);

        DeepLinkHandler.HandleDeepLink(LinkOf(inviter.PublicCode));
        game.WaitFor<Popup_Message>();
        // The claim has gone through by the time the message opens, and it has emptied the stored
        // code.
        Assert.Equal("", DataStore.Field<OpenedUsingReferralDeepLink>().Text);
        game.Tap("تأیید");
        var reward = game.WaitFor<Popup_RewardResult>();
        // The backend has already paid when the reward is shown: 500 coins and a welcome of 200
        // would read 700 here.
        Assert.Equal(coins + ReferralRules.Welcome.Amount, backend.Wallets.Balance(me, Currency.Coin));
        // The inviter's reward waits in a package for their home page, which names who came.
        Assert.Equal(inviterCoins, backend.Wallets.Balance(inviter.Id, Currency.Coin));
        Assert.Equal(1, backend.Store.Scalar<int>($"SELECT count(*) FROM reward_packages WHERE player_id = {inviter.Id}"));
        // The popup has to go before the loop, which asserts that no popup is current.
        reward.Close();
        scenario.Settle();

        // The same link again, or the player's own code, pays nothing and shows nothing; the code is kept for another try.
        foreach (var code in new[] { inviter.PublicCode, DataStore.Field<QuorvelID>().Text })
        {
            DeepLinkHandler.HandleDeepLink(LinkOf(code));
            // The home page's queue asks the link's question a frame or more later, under the loading popup, which closes once
            // it is answered.
            var asked = false;
            // The flag remembers that the loading popup was seen. Without it the wait would end on
            // the first frame, before the question is asked: no popup gives false, the popup sets
            // the flag but is still there, and its closing gives true.
            game.WaitUntil(() => (asked |= Stage.Find<Popup_Loading>() is not null) && Stage.Find<Popup_Loading>() is null);
            scenario.Settle();
            // Leaves time for a message that should not come, so that the null below means
            // something.
            game.Advance(1);
            Assert.Null(PrimitiveGameManager.PopupAndStateManagerInstance.CurrentPopup);
            // A successful claim empties this field; a refused one leaves the code in it.
            Assert.Equal(code, DataStore.Field<OpenedUsingReferralDeepLink>().Text);
        }

        // Checked after both repeats: the welcome was paid once, and neither repeat added a
        // referral.
        Assert.Equal(coins + ReferralRules.Welcome.Amount, backend.Wallets.Balance(me, Currency.Coin));
        Assert.Equal(1, backend.Store.Scalar<int>($"SELECT count(*) FROM referrals"));
    }

    /// <summary>
    /// A new player who came by the link is asked for a name and a face first: the claim, and the news of the link's coins,
    /// wait until both are chosen, and the inviter's package names who came.
    /// </summary>
    [Fact]
    public void A_new_player_hears_of_the_links_reward_only_once_their_name_and_face_are_chosen()
    {
        using var scenario = new Scenario();
        var inviter = scenario.Backend.Players.Create();
        // Launch is used here and not LaunchToHome, because the popup that asks for the name is
        // part of what is tested.
        var game = scenario.Launch();
        game.WaitFor<Popup_EnterName>();
        // The home page must be loaded before the link is opened; otherwise the claim could be
        // late for that reason and not because the name is missing.
        game.WaitUntil(() => FlagsHolder.IsMainMenuLoaded, what: "the home page");
        DeepLinkHandler.HandleDeepLink(LinkOf(inviter.PublicCode));
        scenario.Settle();
        game.Advance(2);
        // The code is held and no referral is recorded, so the claim itself waits, not only its
        // message.
        Assert.Equal(inviter.PublicCode, DataStore.Field<OpenedUsingReferralDeepLink>().Text);
        Assert.Equal(0, scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM referrals"));
        Assert.Null(Stage.Find<Popup_Message>());

        game.GiveName("مهتاب");
        var profile = game.WaitFor<Popup_Profile>();
        // The name alone is not enough: with the profile still open, time passes and no message
        // may appear.
        game.Advance(2);
        Assert.Null(Stage.Find<Popup_Message>());
        game.Tap("خانم‌ها");
        game.Tap("Avatar 6");
        game.Tap("تأیید");
        // The profile popup has to be gone first, as the message is expected only after the choice
        // is confirmed.
        game.WaitUntil(() => profile.IsDestroyed);

        game.WaitFor<Popup_Message>();
        game.Tap("تأیید");
        game.WaitFor<Popup_RewardResult>();
        Assert.Equal("", DataStore.Field<OpenedUsingReferralDeepLink>().Text);
        // The title holds the chosen name, which shows that the claim reached the backend after
        // the name was saved there.
        Assert.Equal(ReferralRules.InviterTitle("مهتاب"),
            scenario.Backend.Store.Scalar<string>($"SELECT title FROM reward_packages WHERE player_id = {inviter.Id}"));
    }

    /// <summary>The inviter's home, at its next load, offers the package that names who came by their link, and its claim pays.</summary>
    [Fact]
    public void The_inviter_is_told_at_home_who_came_by_their_link_and_is_paid_as_they_claim_it()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var me = int.Parse(DataStore.Field<ID>().Text);
        var coins = scenario.Backend.Wallets.Balance(me, Currency.Coin);
        var newcomer = scenario.Backend.Players.Create();
        scenario.Backend.Store.Execute($"UPDATE players SET profile_name = {"پرستو"} WHERE id = {newcomer.Id}");
        var title = ReferralRules.InviterTitle("پرستو");
        // Grants the package directly, with the title and the first slot's rewards, so this test
        // depends on no link or referral request.
        scenario.Backend.Rewards.Grant(me, title, ReferralRules.Slots[0]);

        // The second launch gives the home page a fresh load, at which it finds the waiting
        // package. The old game variable is replaced, since the waits below must run on the new
        // one.
        game = scenario.LaunchToHome();
        game.WaitFor(title);
        game.Tap("دریافت هدیه");
        scenario.Settle();
        // The balance from before the relaunch plus the first slot's first reward, for example 500
        // + 100 = 600. It holds only while nothing else pays the player in between.
        var paid = coins + ReferralRules.Slots[0][0].Amount;
        game.WaitUntil(() => scenario.Backend.Wallets.Balance(me, Currency.Coin) == paid);
        var hud = game.WaitFor<MetaHUDController>();
        // The wallet is awaited first and the counter second, so a failure tells an unpaid claim
        // from a counter that did not follow.
        game.WaitUntil(() => hud.GetCoinOrGemCount("coin") == paid, what: "the counter of coins");
    }

    [Fact]
    public void The_referral_icon_lists_the_slots_with_those_who_joined_through_the_players_code()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var me = int.Parse(DataStore.Field<ID>().Text);
        var joined = scenario.Backend.Players.Create();
        scenario.Backend.Store.Execute($"UPDATE players SET profile_name = {"پرستو"} WHERE id = {joined.Id}");
        // The row is inserted without any reward, as only the list is under test. Placement 1
        // belongs to the first row, rowItems[0].
        scenario.Backend.Store.Execute($"INSERT INTO referrals (invitee_id, inviter_id, placement, created) VALUES ({joined.Id}, {me}, 1, 0)");

        game.Tap("ReferralIcon");
        var popup = game.WaitFor<Popup_Referral>();
        scenario.Settle();
        // There is a row for each slot, filled or not: one friend has joined, yet the count is
        // that of the slots.
        Assert.Equal(ReferralRules.Slots.Count, popup.rowItems.Count);
        Assert.Equal(("پرستو", true), (popup.rowItems[0].Data!.avatarName, popup.rowItems[0].Data!.done));
        // The second row is still empty and describes itself by its placement; the wait below
        // checks that this text is also on the screen.
        Assert.Equal(RewardTexts.second, DescriptionCast.GetDescriptionText(popup.rowItems[1].Data!.placement));
        game.WaitFor(RewardTexts.second);

        game.Tap("ReferralInvite");
        // The invitation must carry the player's own code in the form that the link handler reads.
        Assert.Contains($"invite_friend?id!{DataStore.Field<QuorvelID>().Text}", Device.Clipboard);
    }
}
