/*
 * Plays the menu on a seat, the emote picker and their toasts through real views on a seated
 * table, with the services behind them replaced. Menus builds those services, holds the switches
 * that a test sets and records the calls that come out. Seated shows the table, presents a rejoin
 * for five players and returns both objects. A test then taps a view, moves the game on by hand so
 * that the popup can open or close, and looks at the node tree or at what Menus recorded. Speak
 * adds a speaking turn on top, for taps on a player's face.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using GameRules.Application.Contract.Ports.Providers;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Tests.Match.ServerRun.Day;
using Kessik.Client.Tests.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Emotes;

public class SeatMenuTests
{
    /// <summary>
    /// Logical ids. Account ids are 100 plus the logical id, so an expected value shows which of
    /// the two was used; the bot's account id is 0.
    /// </summary>
    private const int Me = 0, Bot = 4;

    /// <summary>
    /// The services from Build read these switches when they are called, so a test can change them
    /// after the table is seated.
    /// </summary>
    private sealed class Menus
    {
        public List<int> Profiles { get; } = [];

        public List<(int Reported, string Reporter, int Seat)> Reports { get; } = [];

        public List<string> Befriended { get; } = [];

        public bool FriendAnswer { get; set; } = true;

        /// <summary>
        /// The seat whose tap an armed action takes. The default of -1 matches no seat, so taps go
        /// through to the menu.
        /// </summary>
        public int TargetTaken { get; set; } = -1;

        /// <summary>
        /// Zero means that emotes may be sent; see Access, which derives both of its answers from
        /// this number.
        /// </summary>
        public int MatchesLeft { get; set; }

        public FakeGameServer Server { get; } = new();

        public Wallet Wallet { get; } = new();

        public bool ShopOpen { get; set; }

        /// <summary>
        /// Set through Seated before the table is built, so it already holds when the seats get
        /// their buttons.
        /// </summary>
        public bool Foreign { get; set; }

        public int ShopOpened { get; private set; }

        /// <summary>
        /// Passed to SeatedTable.Build as a delegate, because the two popup factories have to be
        /// found in the scene under the root. The rest are recorders that complete at once, so no
        /// step waits on a real popup or request.
        /// </summary>
        public SeatMenuServices Build(Node root) => new()
        {
            BubbleFactory = root.Find<InGameBubbleOptionPopupSceneViewFactory>(),
            EmotePopups = root.Find<EmotePopupUnityViewFactory>(),
            TargetActionHandler = new Target(this),
            Locale = new Locale(this),
            OpenProfile = id =>
            {
                Profiles.Add(id);
                return Task.CompletedTask;
            },
            OpenReport = (reported, reporter, _, seat) =>
            {
                // The unnamed third argument is dropped; the recorded triple is the reported
                // account, the reporter's account as text and the seat.
                Reports.Add((reported, reporter, seat));
                return Task.CompletedTask;
            },
            SendFriendRequest = (id, _, _) =>
            {
                Befriended.Add(id);
                // The answer is read when the request is made, so it has to be set before the
                // bubble's button is pressed.
                return Task.FromResult(FriendAnswer);
            },
            MatchItems = Wallet,
            AmountChecker = Wallet,
            CurrencyRetriever = Wallet,
            EmoteAccess = new Access(this),
            GameServer = Server,
            ShopAvailability = () => Task.FromResult(ShopOpen),
            OpenShop = () =>
            {
                ShopOpened++;
                return Task.CompletedTask;
            },
        };
    }

    /// <summary>
    /// Seats players 0 to 4 with Me as the local one. It uses the rejoin response, after which the
    /// tests find the seats ready; the live start response used further down lets them grow in one
    /// after another.
    /// </summary>
    private static (SeatedTable Table, Menus Menus) Seated(TestClient client, bool foreign = false)
    {
        var menus = new Menus { Foreign = foreign };
        var table = SeatedTable.Build(menus: menus.Build);
        // The table goes on screen before the response is presented, so the seats are made in a
        // running scene.
        client.Game.Show(table.Root);
        table.Presenter.Present(new RejoinResponseModel<StartGameSuccessResponseModel>(new()
        {
            playerLogicalId = Me,
            allPlayerLogicalIds = [0, 1, 2, 3, 4],
            // Seat 4 is one of the game server's bots, which has no account.
            profiles = [.. Enumerable.Range(0, 5).Select(id => new Profile(id, $"player {id}", $"{id + 1}", id == Bot ? 0 : 100 + id, $"uuid-{id}", null, [], ""))],
            playersVoiceChats = [],
            roles = [],
        }));
        client.Game.Advance(1);
        return (table, menus);
    }

    /// <summary>
    /// Returns the bubble that is open once the game has moved on by 0.5, or null. It does not tap
    /// anything itself: the tap comes first. Two live bubbles make SingleOrDefault throw, so each
    /// use also checks that the earlier one has closed.
    /// </summary>
    private static InGameBubbleOptionPopupSceneView? OpenBubble(TestClient client, SeatedTable table)
    {
        client.Game.Advance(0.5);
        return table.Root.FindAll<InGameBubbleOptionPopupSceneView>().SingleOrDefault(bubble => !bubble.IsDestroyed);
    }

    [Fact]
    public void Another_players_seat_opens_its_bubble_which_the_next_seat_or_a_tap_beside_it_closes_while_the_own_seat_has_no_menu()
    {
        using var client = new TestClient();
        var (table, menus) = Seated(client);
        // The local player's seat has no context menu view at all, so there is nothing to tap.
        Assert.False(table.Seats.TryGetView<PlayerContextMenuView>(Me, out _));

        ((PlayerIconContextUnityView)table.Seats.GetView<PlayerContextMenuView>(1)).Tap();
        var first = OpenBubble(client, table)!;
        ((PlayerIconContextUnityView)table.Seats.GetView<PlayerContextMenuView>(2)).Tap();
        var second = OpenBubble(client, table)!;
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);

        // The second bubble belongs to seat 2, so its report must name that player, not seat 1,
        // whose bubble was open before.
        second.PressReport();
        ((PlayerIconContextUnityView)table.Seats.GetView<PlayerContextMenuView>(3)).Tap();
        OpenBubble(client, table)!.PressProfile();
        // A report carries account ids, 100 + 2 for the reported player and "100" for the local
        // one, then the seat. The profile below is opened by logical id instead, hence 3 and not
        // 103.
        Assert.Equal([(102, "100", 2)], menus.Reports);
        Assert.Equal([3], menus.Profiles);

        ((PlayerIconContextUnityView)table.Seats.GetView<PlayerContextMenuView>(1)).Tap();
        var third = OpenBubble(client, table)!;
        // A click in the corner of the screen, away from the bubble, stands for the tap beside it.
        client.Game.Click(System.Numerics.Vector2.Zero);
        client.Game.Advance(0.5);
        Assert.True(third.IsDestroyed);
    }

    [Theory]
    [InlineData(true, "درخواست دوستی شما ارسال شد")]
    [InlineData(false, "درخواست دوستی شما با خطا همراه شد")]
    public void A_friend_request_goes_by_the_players_account_id_and_a_toast_tells_how_it_went(bool answer, string toast)
    {
        using var client = new TestClient();
        var (table, menus) = Seated(client);
        menus.FriendAnswer = answer;
        ((PlayerIconContextUnityView)table.Seats.GetView<PlayerContextMenuView>(1)).Tap();
        OpenBubble(client, table)!.PressAddFriend();
        client.Game.Advance(0.5);

        // Account id of seat 1 as text: 100 + 1. The request is recorded whether it succeeds or
        // not; only the toast differs.
        Assert.Equal(["101"], menus.Befriended);
        Assert.Equal(toast, table.Root.FindAll<ToastView>().OfType<Component>().Select(ToastText).Single());
    }

    [Fact]
    public void A_friend_request_to_a_bot_asks_no_one_and_says_that_this_player_takes_none()
    {
        using var client = new TestClient();
        var (table, menus) = Seated(client);
        ((PlayerIconContextUnityView)table.Seats.GetView<PlayerContextMenuView>(Bot)).Tap();
        // Kept in a variable because the test checks later that this same bubble was destroyed.
        var bubble = OpenBubble(client, table)!;
        bubble.PressAddFriend();
        client.Game.Advance(0.5);

        // With account id 0 there is no one to ask, so the request delegate is not called, yet the
        // bubble closes and a toast explains.
        Assert.Empty(menus.Befriended);
        Assert.True(bubble.IsDestroyed);
        Assert.Equal(InGameProfilePresenter.NoFriendRequests, table.Root.FindAll<ToastView>().OfType<Component>().Select(ToastText).Single());
        Assert.Empty(client.Game.TakeErrors());
    }

    [Fact]
    public void A_seat_that_is_in_while_the_others_still_grow_in_already_takes_a_friend_request_and_a_report()
    {
        using var client = new TestClient();
        var menus = new Menus();
        var table = SeatedTable.Build(menus: menus.Build);
        client.Game.Show(table.Root);
        // The live start response with twelve players brings the seats in over time, unlike the
        // rejoin in Seated.
        table.Presenter.Present(new GeneralResponseModel<StartGameSuccessResponseModel>(new()
        {
            playerLogicalId = Me,
            allPlayerLogicalIds = [.. Enumerable.Range(0, 12)],
            profiles = [.. Enumerable.Range(0, 12).Select(id => new Profile(id, $"player {id}", $"{id + 1}", 100 + id, $"uuid-{id}", null, [], ""))],
            playersVoiceChats = [],
            roles = [],
        }));
        // Stops as soon as seat 1 has its menu, to catch the table while later seats are still on
        // their way.
        client.Game.Until(() => table.Seats.TryGetView<PlayerContextMenuView>(1, out _), 10);
        // Guards the premise: if all twelve seats were already in, the rest of the test would
        // prove nothing about a half-filled table.
        Assert.True(table.Seats.GetLogicalIdToSeatIdMapping().Count < 12 || !table.Seats.TryGetView<PlayerContextMenuView>(11, out _));

        ((PlayerIconContextUnityView)table.Seats.GetView<PlayerContextMenuView>(1)).Tap();
        OpenBubble(client, table)!.PressAddFriend();
        ((PlayerIconContextUnityView)table.Seats.GetView<PlayerContextMenuView>(1)).Tap();
        OpenBubble(client, table)!.PressReport();
        client.Game.Advance(0.5);

        Assert.Equal(["101"], menus.Befriended);
        // The reporter "100" is the local player's account, which must be known by now although
        // the last seats are not in.
        Assert.Equal([(101, "100", 1)], menus.Reports);
        Assert.Empty(client.Game.TakeErrors());
    }

    [Fact]
    public void On_the_game_masters_device_a_report_waits_for_the_game_masters_own_seat_which_comes_in_last()
    {
        // The thirteenth player, with account id 112. The local player is the game master here, so
        // this seat supplies the reporter of a report.
        const int GameMaster = 12;
        using var client = new TestClient();
        var menus = new Menus();
        var table = SeatedTable.Build(menus: menus.Build);
        client.Game.Show(table.Root);
        var roster = Enumerable.Range(0, 13).ToList();
        table.Presenter.Present(new GeneralResponseModel<GameMasterModeStartGameSuccessResponseModel>(new()
        {
            playerLogicalId = GameMaster,
            allPlayerLogicalIds = roster,
            gameMasterLogicalId = GameMaster,
            profiles = [.. roster.Select(id => new Profile(id, $"player {id}", $"{id + 1}", 100 + id, $"uuid-{id}", null, [], ""))],
            playersVoiceChats = [],
            matchRoles = [],
        }));
        client.Game.Until(() => table.Seats.TryGetView<PlayerContextMenuView>(1, out _), 10);
        // Evaluated anew at each call, so it can serve as the condition to wait for. The
        // comparison with true also covers a model that has no attribute container yet.
        bool GameMastersSeatIsIn() =>
            table.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.ContainsKey(GameMaster) == true;
        Assert.False(GameMastersSeatIsIn());

        ((PlayerIconContextUnityView)table.Seats.GetView<PlayerContextMenuView>(1)).Tap();
        var early = OpenBubble(client, table)!;
        // The reporter's account is not available yet, so the press closes the bubble without
        // sending a report or raising an error.
        early.PressReport();
        client.Game.Advance(0.5);
        Assert.True(early.IsDestroyed);
        Assert.Empty(menus.Reports);

        client.Game.Until(GameMastersSeatIsIn, 30);
        client.Game.Advance(2);
        ((PlayerIconContextUnityView)table.Seats.GetView<PlayerContextMenuView>(1)).Tap();
        OpenBubble(client, table)!.PressReport();
        client.Game.Advance(0.5);

        // One entry after two presses: the early report was dropped, not queued. The reporter is
        // the game master, 100 + 12.
        Assert.Equal([(101, "112", 1)], menus.Reports);
        Assert.Empty(client.Game.TakeErrors());
    }

    [Fact]
    public void In_a_foreign_language_the_seats_have_no_emote_button_and_a_seat_tap_opens_no_bubble()
    {
        using var client = new TestClient();
        var (table, _) = Seated(client, foreign: true);
        // The emote buttons are absent, while the context menus still exist and can be tapped, as
        // the next step does.
        Assert.All(Enumerable.Range(0, 5), id => Assert.False(table.Seats.TryGetView<PlayerEmoteButtonView>(id, out _)));
        ((PlayerIconContextUnityView)table.Seats.GetView<PlayerContextMenuView>(2)).Tap();
        Assert.Null(OpenBubble(client, table));
    }

    [Fact]
    public void A_seat_tap_that_the_armed_action_takes_opens_no_bubble()
    {
        using var client = new TestClient();
        var (table, menus) = Seated(client);
        // Makes the target handler claim seat 2, so the tap ends there and does not reach the
        // menu.
        menus.TargetTaken = 2;
        ((PlayerIconContextUnityView)table.Seats.GetView<PlayerContextMenuView>(2)).Tap();
        Assert.Null(OpenBubble(client, table));
    }

    [Fact]
    public void A_player_short_of_matches_is_told_how_many_are_left_and_gets_no_picker()
    {
        using var client = new TestClient();
        var (table, menus) = Seated(client);
        menus.MatchesLeft = 2;
        var button = (PlayerEmoteButtonUnityView)table.Seats.GetView<PlayerEmoteButtonView>(1);
        button.Show();
        button.Tap();
        client.Game.Advance(0.5);

        Assert.Empty(table.Root.FindAll<Popup_SelectEmote>());
        // The remaining count of 2 has to appear as a Persian digit within the sentence.
        Assert.Equal("ارسال ایموت پس از انجام ۲ دست بازی دیگر، فعال میشود",
            table.Root.FindAll<ToastView>().OfType<Component>().Select(ToastText).Single());
    }

    [Fact]
    public void The_picker_prices_an_emote_in_its_coupon_when_held_greys_what_cannot_be_paid_and_a_throw_only_asks_the_server()
    {
        using var client = new TestClient();
        var (table, menus) = Seated(client);
        // With 35 coins and 1 coupon, heart at 20 and tomato at 30 can be paid in coins and egg
        // with its coupon, while bomb at 60 is out of reach and greyed.
        menus.Wallet.Coins = 35;
        menus.Wallet.Coupons = 1;
        var button = (PlayerEmoteButtonUnityView)table.Seats.GetView<PlayerEmoteButtonView>(Me);
        button.Show();
        button.Tap();
        client.Game.Advance(0.5);

        var picker = table.Root.FindAll<Popup_SelectEmote>().Single();
        // The wallet lists three currencies, of which two get a line in the picker.
        Assert.Equal(2, picker.CurrencyLines);
        Assert.Equal(["heart", "tomato", "egg", "bomb"], picker.Buttons.Keys);
        Assert.True(picker.Buttons["tomato"].Interactable && picker.Buttons["egg"].Interactable);
        Assert.False(picker.Buttons["bomb"].Interactable);
        // The price shown is 1 coupon, not the 30 coins that egg costs without one.
        Assert.Equal("۱", picker.Buttons["egg"].currencyAmountText.Text);

        picker.Buttons["egg"].Tap();
        client.Game.Advance(0.5);
        // The emote id is the wallet's item id 4 as text. The receiver equals the requester
        // because the player's own button was tapped.
        Assert.Equivalent(new PlayerEmoteRequest { requesterId = Me, EmoteName = "egg", EmoteId = "4", ReceiverId = Me }, menus.Server.Sent.Single());
        Assert.Equal(35, menus.Wallet.Coins);
        Assert.Empty(table.Root.FindAll<Popup_SelectEmote>());
    }

    [Fact]
    public void The_picker_s_balance_is_written_in_Persian_digits_with_the_Persian_thousands_separator()
    {
        using var client = new TestClient();
        var (table, menus) = Seated(client);
        menus.Wallet.Coins = 12_500;
        var button = (PlayerEmoteButtonUnityView)table.Seats.GetView<PlayerEmoteButtonView>(Me);
        button.Show();
        button.Tap();
        client.Game.Advance(1);

        var picker = table.Root.FindAll<Popup_SelectEmote>().Single();
        var texts = picker.Node.FindAll<Kessik.Engine.Widgets.Label>().Select(label => label.Text).ToList();
        Assert.Contains("۱۲٬۵۰۰", texts);
        // IsAsciiDigit matches 0 to 9 and not Persian digits, so a single label with a Latin digit
        // or a plain comma fails, prices included.
        Assert.All(texts, text => Assert.DoesNotContain(text, character => char.IsAsciiDigit(character) || character == ','));
    }

    [Fact]
    public void With_the_shop_open_an_emote_that_cannot_be_paid_leads_to_the_shop_and_throws_nothing()
    {
        using var client = new TestClient();
        var (table, menus) = Seated(client);
        menus.Wallet.Coins = 35;
        // With the shop open, the bomb at 60 coins stays tappable despite a balance of 35; with it
        // closed, the same button is greyed. The tap then opens the shop instead of sending a
        // request.
        menus.ShopOpen = true;
        var button = (PlayerEmoteButtonUnityView)table.Seats.GetView<PlayerEmoteButtonView>(1);
        button.Show();
        button.Tap();
        client.Game.Advance(0.5);

        var picker = table.Root.FindAll<Popup_SelectEmote>().Single();
        Assert.True(picker.Buttons["bomb"].Interactable);
        picker.Buttons["bomb"].Tap();
        client.Game.Advance(0.5);
        Assert.Equal(1, menus.ShopOpened);
        Assert.Empty(menus.Server.Sent);
        Assert.Empty(table.Root.FindAll<Popup_SelectEmote>());
    }

    // A speaking turn of each kind, over the seated table: the day's turn and the defence.
    public static TheoryData<string> Turns => ["day", "defence"];

    [Theory]
    [MemberData(nameof(Turns))]
    public void During_a_speaking_turn_a_tap_on_another_players_face_opens_their_bubble_but_not_on_the_game_masters_device(string kind)
    {
        using var client = new TestClient();
        var (table, menus) = Seated(client);
        // The speaker is seat 2 while the tap goes to seat 1, so the bubble must belong to the
        // tapped face and not to the speaker.
        Speak(table, kind, speaker: 2);
        client.Game.Advance(2);
        TapFace(table, 1);
        var bubble = OpenBubble(client, table)!;
        bubble.PressProfile();
        Assert.Equal([1], menus.Profiles);

        // Messages are selected so that a failure prints what went wrong.
        Assert.Empty(client.Game.TakeErrors().Select(error => error.Message));
    }

    [Theory]
    [MemberData(nameof(Turns))]
    public void On_the_game_masters_device_a_tap_on_a_face_during_a_speaking_turn_opens_no_bubble(string kind)
    {
        using var client = new TestClient();
        var (table, _) = Seated(client);
        // Makes the local player the game master after seating and before the turn starts. The
        // attribute must already be in the model, or this line throws.
        table.Model.GetGameStateAttribute<GameMasterIdAttribute>()!.LogicalId = Me;
        Speak(table, kind, speaker: 3);
        client.Game.Advance(2);
        TapFace(table, 1);
        Assert.Null(OpenBubble(client, table));
    }

    /// <summary>
    /// Clicks the button inside the seat's avatar, a different way in from the context menu tap
    /// used by the tests above.
    /// </summary>
    private static void TapFace(SeatedTable table, int seat) =>
        ((Component)table.Seats.GetView<AvatarIconView>(seat)).Node.Find<Kessik.Engine.Widgets.Button>()!.Click();

    /// <summary>
    /// Starts a speaking turn over the seated table by sending a rejoin response through the
    /// registry. Any kind other than "day" runs the defence turn.
    /// </summary>
    private static void Speak(SeatedTable table, string kind, int speaker)
    {
        var buttons = new FakeButtons();
        var (configs, assets) = (MatchScene.ConfigProviderFor(Kessik.Client.Player.Themes.GamePlayTheme.New), new FakeAssets());
        // The turn lasts 20 seconds, well above the 2 and 0.5 by which the callers move the game
        // on.
        var turn = SpeakingTurnTests.Turn(speaker, -1, seconds: 20);
        // Leaves the speaking presenter registered below as the one that can answer the response.
        PresenterRegistry.Clear();
        if (kind == "day")
        {
            // The seats, model and container are the table's own, and its presenter is passed
            // along, so a face tap can reach the seat menu built with the table.
            PresenterRegistry.Register(new PlayerSpeakPresenter(
                null, null, configs, table.Seats, 200, table.Model, buttons, buttons, null, table.Container, buttons, buttons, buttons, buttons,
                assets, [], new UIStateCleanerImplementation(), new ServerClock(), new Locale(new Menus()), playerInfoPresenter: table.Presenter));
            PresenterRegistry.SetReady();
            PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<DayPlayerSpeakingResponse>),
                new RejoinResponseModel<DayPlayerSpeakingResponse>(new() { PlayerTurnDto = turn }));
            return;
        }
        PresenterRegistry.Register(new PlayerDefendSpeakPresenter(
            null, configs, table.Seats, 200, table.Model, buttons, null, table.Container, buttons, new UIStateCleanerImplementation(),
            new ServerClock(), assets, table.Presenter));
        PresenterRegistry.SetReady();
        PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<DefenseSpeakingTurnResponse>),
            new RejoinResponseModel<DefenseSpeakingTurnResponse>(new() { TurnDto = turn }));
    }

    /// <summary>
    /// The first label with text is taken as the message; empty labels are passed over, and a toast
    /// without any text makes First throw.
    /// </summary>
    private static string ToastText(Component toast) =>
        toast.Node.FindAll<Kessik.Engine.Widgets.Label>().Select(label => label.Text).First(text => text.Length > 0);

    private sealed class Target(Menus menus) : PlayerTargetActionHandler
    {
        public bool TryHandleTarget(int playerLogicalId) => playerLogicalId == menus.TargetTaken;
    }

    private sealed class Locale(Menus menus) : LocaleProvider
    {
        public bool IsForeignLanguage() => menus.Foreign;
    }

    /// <summary>
    /// Both answers come from one number, so they cannot contradict each other.
    /// </summary>
    private sealed class Access(Menus menus) : EmoteOptionAccessibilityChecker
    {
        public bool CanSendEmote() => menus.MatchesLeft == 0;

        public int GetRemainedRequiredMatchCountToSendEmote() => menus.MatchesLeft;
    }

    /// <summary>
    /// Plays three roles at once, so the picker's prices, balances and affordability checks draw on
    /// the same coins and coupons.
    /// </summary>
    private sealed class Wallet : MatchItemRetriever, WalletCurrencyAmountChecker, WalletCurrencyRetriever
    {
        public int Coins { get; set; }

        public int Coupons { get; set; }

        /// <summary>
        /// Other item types get an empty list. The order here is the order in which the picker is
        /// expected to show its buttons, and egg alone has a coupon price.
        /// </summary>
        public List<ConsumableMatchItemReadAccess> RetrieveMatchItemsWithReadAccess(MatchItemType matchItemType) =>
            matchItemType != MatchItemType.Emote ? [] :
            [
                Emote(2, "heart", 20), Emote(3, "tomato", 30), Emote(4, "egg", 30, new CurrencyImplementation(40, "Egg_Coupon", 1)), Emote(7, "bomb", 60),
            ];

        /// <summary>
        /// Names are matched by exact case. The coupon price is spelled "Egg_Coupon", which falls
        /// to the last arm and counts as not affordable unless the caller lowers it first.
        /// </summary>
        public bool DoIHaveEnoughCurrency(string currencyName, int amount) => currencyName switch
        {
            "coin" => Coins >= amount,
            "egg_coupon" => Coupons >= amount,
            _ => false,
        };

        /// <summary>
        /// Built at each call, so a balance changed by a test shows up the next time the picker
        /// asks.
        /// </summary>
        public List<CurrencyReadAccess> RetrieveAllCurrencies() =>
            [new CurrencyImplementation(1, "coin", Coins), new CurrencyImplementation(40, "egg_coupon", Coupons), new CurrencyImplementation(2, "Gem", 3)];

        /// <summary>
        /// The cost is a single entry in coins; without a coupon the emote can be paid in coins
        /// alone.
        /// </summary>
        private static EmoteImplementation Emote(int id, string name, int coins, CurrencyReadAccess? coupon = null) =>
            new(id, name, MatchItemType.Emote, 0, [new ConsumableMatchItemCostImplementation(new CurrencyImplementation(1, "coin", coins), 1)], 0, coupon);
    }
}
