/*
 * Drives the profile card and the pages reached from it in a headless game against a running
 * backend. Each test builds its own Scenario, launches to home or to the player's own profile,
 * acts as a player would and then checks the open popups, the client's DataStore or the backend's
 * tables. Stage, DataStore and the popup manager are static, so the helpers at the end read the
 * game that is running now and need a launch first. Input takes effect over game time, hence the
 * Settle, Advance and wait calls before the checks.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.App.Hud;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Client.Social;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Scenarios.Profiles;

public sealed class ProfileScenarios
{
    private const string EditAvatar = "تغییر آواتار", EditName = "تغییر نام", SeeAll = "دیدن همه", Confirm = "تأیید";
    private const string NameField = "اسم تازه‌ات رو بنویس", AddFriend = "درخواست دوستی", Unfriend = "حذف دوست", Report = "گزارش";

    private static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    /// <summary>
    /// Parsed from the stored ID on each use, so it throws until a launch has stored one.
    /// </summary>
    private static int OwnId => int.Parse(DataStore.Field<ID>().Text);

    [Fact]
    public void A_double_click_on_any_button_opens_one_popup_that_Escape_closes()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToOwnProfile();
        Assert.False(Offers(AddFriend) || Offers(Report));
        game.Tap($"ID : {DataStore.Field<QuorvelID>().Text}");
        Assert.Equal(DataStore.Field<QuorvelID>().Text, Device.Clipboard);

        (string, Type)[] buttons =
        [
            (EditName, typeof(Popup_EditProfileName)), (SeeAll, typeof(AchievementPageController)),
            ("ثبت اکانت", typeof(Popup_ChooseEmailOrMobile)), ("ورود به حساب", typeof(Popup_ChooseEmailOrMobile)),
        ];
        foreach (var (text, opened) in buttons)
        {
            // The spot is taken once, so the second click lands on the same point with no time
            // between, whatever the first click has put there.
            var spot = LabelOf(text)!.WorldRect.Center;
            game.Click(spot);
            game.Click(spot);
            scenario.Settle();
            game.Advance(2);
            Assert.IsType(opened, Popups.CurrentPopup);
            // The profile and one popup above it make two; another popup from the second click
            // would make three.
            Assert.Equal(2, Popups.GetOpenPopupCount());
            Escape(game);
            Assert.IsType<Popup_Profile>(Popups.CurrentPopup);
        }

        Escape(game);
        Assert.Equal(0, Popups.GetOpenPopupCount());
    }

    [Fact]
    public void Only_a_confirmed_avatar_is_saved_and_Escape_leaves_the_editor_first()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToOwnProfile();
        game.Tap(EditAvatar);
        game.Tap("Avatar 7");
        // Escape with avatar 7 picked must leave only the editor: EditName is looked up on the
        // profile card, so finding it shows that the card is still open.
        Escape(game);
        Assert.True(Offers(EditName));

        game.Tap(EditAvatar);
        // Confirmed without a new pick, the reopened editor must not bring back the 7 chosen
        // before Escape, so the server still holds 1.
        Stage.Find<EditProfileAvatarPopup>()!.OnConfirmButtonClick();
        scenario.Settle();
        game.Advance(1);
        Assert.Equal("1", scenario.Backend.Players.Get(OwnId).Avatar);

        game.Tap("Avatar 7");
        // With the backend down the first confirmation fails, and the test takes the errors it
        // logs. The editor keeps its pick, so the second confirmation needs no new tap on avatar
        // 7.
        scenario.StopBackend();
        game.Tap(Confirm);
        scenario.Settle();
        game.Advance(1);
        game.TakeErrors();
        scenario.StartBackend();
        game.Tap(Confirm);
        game.WaitFor(EditName);
        Assert.Equal(("7", "7"), (scenario.Backend.Players.Get(OwnId).Avatar, DataStore.Field<AvatarID>().Text));
    }

    [Fact]
    public void A_new_name_is_checked_then_paid_for_and_refused_to_an_empty_wallet()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToOwnProfile();
        var coins = scenario.Backend.Wallets.Balance(OwnId, Currency.Coin);
        game.Tap(EditName);
        // One character is too short and thirteen are too long, while a-b has a legal length and
        // an illegal hyphen. The last name has a hyphen too, yet the message awaited is the one
        // about length.
        foreach (var (name, error) in new[] { ("a", "طول نام"), ("a-b", "کاراکتر های مجاز"), ("thirteen-long", "طول نام") })
        {
            game.Enter(NameField, name);
            game.WaitFor(error);
        }

        game.Enter(NameField, "مهتاب_2");
        game.WaitUntil(() => Popups.CurrentPopup is Popup_Profile);
        game.Advance(1);
        Assert.True(Offers("مهتاب_2"));
        Assert.Equal(coins - 500, Stage.Find<MetaHUDController>()!.GetCoinOrGemCount("coin"));

        // There is no WHERE clause, so every balance in the table becomes 499, one short of the
        // price of 500. The server then answers 402, and the stored name stays the one bought
        // before.
        scenario.Backend.Store.Execute($"UPDATE balances SET amount = 499");
        game.Tap(EditName);
        game.Enter(NameField, "لاله");
        game.WaitFor(message_ChangeProfileNameError);
        scenario.TakeRefusals(402);
        Assert.Equal("مهتاب_2", DataStore.Field<ProfileName>().Text);
    }

    [Fact]
    public void The_honours_page_can_be_retried_and_counts_each_level_from_the_one_before()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToOwnProfile();
        scenario.StopBackend();
        game.Tap(SeeAll);
        game.WaitFor(message_ReferralRequestError);
        game.TakeErrors();
        scenario.StartBackend();
        game.Advance(1);
        // Escape closes only the error message: the page under it stays open with its retry
        // button, which can succeed now that the backend is back.
        Escape(game);
        game.Tap("تلاش دوباره");
        scenario.Settle();
        game.Advance(3);

        // 31 wins as a citizen, against levels at 3, 20 and 75.
        Assert.Equal(["۳ بار", "۱۷ بار", "۱۱ / ۵۵"], CountsInRow(1));
        game.Tap("Achievement 23");
        Assert.NotNull(game.WaitFor<Popup_Achievement>());
    }

    [Fact]
    public void Missing_badges_are_reported_once_for_each_showing_of_the_page()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToOwnProfile();
        scenario.Backend.Store.Execute($"DELETE FROM images");
        // Two rounds show that the report belongs to a showing of the page, not to the session. In
        // each, one Escape must uncover the page, so a second message on top would fail the type
        // check, and tapping an achievement without its badge must open nothing. The last Escape
        // returns to the card for the next round.
        for (var showing = 0; showing < 2; showing++)
        {
            game.Tap(SeeAll);
            game.WaitFor(AchievementStaticText.ErrorTitle);
            game.Advance(2);
            Escape(game);
            game.Tap("Achievement 13");
            scenario.Settle();
            game.Advance(2);
            Assert.IsType<AchievementPageController>(Popups.CurrentPopup);
            Escape(game);
        }

        game.TakeErrors();
    }

    [Fact]
    public void A_stranger_can_be_asked_once_and_reported_and_shows_their_own_honours()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        scenario.OpenProfileOf(scenario.CreateRival());
        foreach (var answer in new[] { "درخواست شما برای شخص مورد نظر ارسال شد", "قبلاً درخواست داده‌ای" })
        {
            game.Tap(AddFriend);
            game.WaitFor(answer);
            game.Tap("CloseButton");
        }

        scenario.TakeRefusals(400);
        game.Tap(Report);
        game.Tap(game.WaitFor<Popup_Message>().confirm);
        game.WaitFor("با تشکر");
        Assert.False(Offers(Report));

        game.Tap(SeeAll);
        scenario.Settle();
        game.Advance(3);
        Assert.Empty(CountsInRow(1));
    }

    [Fact]
    public void The_friendship_buttons_follow_the_friendship_and_where_the_card_was_opened()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (friend, hidden) = (scenario.CreateRival(), scenario.CreateRival());
        scenario.Backend.Store.Execute($"UPDATE players SET is_searchable = 0 WHERE id = {hidden}");
        scenario.Backend.Store.Execute(
            $"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({friend}, {OwnId}, 0, 1)");
        // The hidden player shared a past table with the player, so their card opens as the play-mates' list opens it.
        var shared = scenario.Backend.Store.Scalar<long>($"""
            INSERT INTO match_results (started, ended, entry_cost, win_cup, lose_cup, winner_coins, loser_coins)
            VALUES (0, 0, 0, 0, 0, 0, 0) RETURNING id
            """);
        scenario.Backend.Store.Execute($"""
            INSERT INTO match_result_players (result_id, uuid, profile_name, avatar, role, won)
            SELECT {shared}, uuid, profile_name, '1', 1, 0 FROM players WHERE id IN ({hidden}, {OwnId})
            """);
        // Id 99 has no friendship on the server. It marks the local list as stale, so its
        // disappearance later proves that the list was replaced.
        DataStore.Set<Friends>(new List<int> { friend, 99 });

        (int Id, socialTabItemType? Row, bool FromChat, string[] Offered)[] cases =
        [
            (friend, socialTabItemType.Friend, false, [Unfriend, Report]),
            (friend, null, true, [Report]),
            (hidden, null, false, [Report]),
            (hidden, socialTabItemType.PlayMate, false, [AddFriend, Report]),
            (scenario.CreateRival(), socialTabItemType.Requests, false, [Report]),
            (OwnId, null, false, []),
        ];
        foreach (var (id, row, fromChat, offered) in cases)
        {
            // A case with a row kind uses the overload that takes it; one without passes a flag
            // that is false for a card opened from the chat. For the same friend the chat leaves
            // Report alone where the friends' row also gives Unfriend, and for the hidden player
            // only the play-mates' row gives AddFriend.
            scenario.OpenProfileOf(id, (popup, data, reached, all) =>
                _ = row is { } kind ? popup.Setup(data, null, kind, reached, all) : popup.Setup(data, reached, all, !fromChat));
            Assert.Equal(offered, new[] { AddFriend, Unfriend, Report }.Where(Offers));
            Escape(game);
        }

        scenario.OpenProfileOf(friend);
        game.Tap(Unfriend);
        game.Tap("حذفش کن");
        game.WaitFor<Popup_SocialMessage>();
        game.Advance(1);
        // A count of one means that nothing is stacked: the card of the removed friend is not left
        // open under the message.
        Assert.Equal(1, Popups.GetOpenPopupCount());
        // The friends tab is rebuilt, and the stored friends are then the server's: the one removed is gone from them.
        game.WaitUntil(() => !DataStore.Field<Friends>().value.Contains(99));
        Assert.DoesNotContain(friend, DataStore.Field<Friends>().value);
    }

    [Fact]
    public void A_bot_friends_row_opens_its_card_with_its_name_and_nothing_that_a_bot_cannot_answer()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (id, bot) = Kessik.Backend.Meta.Lobbies.BotFriends.Of(DataStore.Field<ProfileName>().Text).First();
        game.Tap("دوستان");
        game.WaitFor(bot.Name);
        // Once the page has slid in.
        game.Advance(2);
        game.Tap(Stage.Root.FindAll<Node>().First(node => node.Name == $"Friend {id}").Find("FriendTabItemBtn")!);
        game.UntilOnRealTime(() => Stage.Find<Popup_Profile>() is { UserData.ID: var shown } && shown == id);
        game.Advance(1);

        Assert.True(Offers(bot.Name), "the card names the bot");
        // Shows is used here and not Offers, because a label can be present on the card and yet be
        // inactive.
        Assert.Equal([], new[] { AddFriend, Unfriend, Report, "گفت‌وگو", $"ID : BOT{-id}" }.Where(Shows));
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_suggested_players_row_opens_their_card_from_anywhere_on_it_by_a_tap_and_by_a_long_press()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var mate = scenario.CreateRival();
        // A past match that lists both players makes the rival a suggested play-mate. The result
        // row comes first, because the two player rows need its id.
        var shared = scenario.Backend.Store.Scalar<long>($"""
            INSERT INTO match_results (started, ended, entry_cost, win_cup, lose_cup, winner_coins, loser_coins)
            VALUES (0, 0, 0, 0, 0, 0, 0) RETURNING id
            """);
        scenario.Backend.Store.Execute($"""
            INSERT INTO match_result_players (result_id, uuid, profile_name, avatar, role, won)
            SELECT {shared}, uuid, profile_name, '1', 1, 0 FROM players WHERE id IN ({mate}, {OwnId})
            """);
        game.Tap("دوستان");
        game.WaitUntil(() => Row() is not null, 30);
        game.Advance(2);

        // Beside the name, far from the face: a short tap, then a press held for a second.
        var row = Row()!;
        row.FindAbove<ScrollView>()!.ScrollTo(row);
        game.Advance(1);
        // The point lies 30% across the row and halfway down. The hit test confirms that the row's
        // own tap area is on top there, so the presses below cannot land on another button by
        // chance.
        var beside = row.ToWorld(row.Rect.Min + new System.Numerics.Vector2(0.3f, 0.5f) * row.Size);
        Assert.Equal(SetupSocialTabItem_SocialService.RowTap, Pointer.HitTest(beside)?.Name);
        // The counter is also the time held in seconds: 0 releases at once, 1 makes the long
        // press. Escape closes the card so that the second round starts from the list again.
        for (var held = 0; held <= 1; held++)
        {
            game.Send(new PointerPressed(Stage.ToPixels(beside)));
            game.Advance(held);
            game.Send(new PointerReleased(Stage.ToPixels(beside)));
            game.UntilOnRealTime(() => Stage.Find<Popup_Profile>() is { UserData.ID: var shown } && shown == mate);
            Assert.True(Offers(AddFriend));
            Escape(game);
            game.Advance(1);
        }

        Node? Row() => Stage.Root.FindAll<Node>().FirstOrDefault(node => node.Name == $"PlayMate {mate}" && node.ActiveInTree);
    }

    /// <summary>
    /// Needs an open profile card and throws without one. It takes the first label with exactly
    /// this text and does not ask whether it is active.
    /// </summary>
    private static Label? LabelOf(string text) =>
        Stage.Find<Popup_Profile>()!.Node.FindAll<Label>().FirstOrDefault(label => label.Text == text);

    private static bool Offers(string text) => LabelOf(text) is not null;

    private static bool Shows(string text) => LabelOf(text) is { ActiveInTree: true };

    /// <summary>
    /// The index counts from 0. In the honours test row 1 has levels at 3, 20 and 75, which give 3,
    /// then 20 - 3 = 17, and for the unfinished one 31 - 20 = 11 out of 75 - 20 = 55. The text of
    /// every label found in the row's cells is returned, so a label added to a cell changes the
    /// result.
    /// </summary>
    private static IEnumerable<string> CountsInRow(int index) =>
        Stage.Find<AchievementPageController>()!.Node.FindAll<AchievementBasePresenter>().ElementAt(index).Node
            .FindAll<SingleAchievementPresenter>().SelectMany(cell => cell.Node.FindAll<Label>()).Select(label => label.Text);

    /// <summary>
    /// The second of game time lets the popup close before the next check or tap.
    /// </summary>
    private static void Escape(HeadlessGame game)
    {
        game.Press(Key.Escape);
        game.Advance(1);
    }
}
