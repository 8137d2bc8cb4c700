/*
 * Exercises thrown emotes, and the shop results and match-count rule next to them, against
 * recording fakes. Table wires a real EmotePresenter to those fakes and registers it in the static
 * PresenterRegistry; Live and Rejoin then push a response through the registry as two different
 * wrapper types. The presenter's effects end up in lists for flights, seat icons and consumed
 * items, which the tests compare. Flights stay in the air until a test calls LandAll, so what
 * happens before and after landing can be checked apart.
 */
using Features.LayerOne.Sound;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.Emotes;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Tests.Match.ServerRun.Fakes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using SeatConsumer = Kessik.Client.Match.ServerRun.Seats.MatchItemConsumer;

namespace Kessik.Client.Tests.Match.ServerRun.Emotes;

public class EmoteTests
{
    /// <summary>
    /// Logical id of the local player. Table seats 1, 2 and this id, so a response that names 9
    /// points at a seat that does not exist.
    /// </summary>
    private const int Me = 4;

    /// <summary>
    /// T is inferred from the argument, and the closed wrapper type is what the registry gets to
    /// pick presenters by. This wrapper stands for something happening now, so it may fly and
    /// charge.
    /// </summary>
    private static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    /// <summary>
    /// The same payload in the rejoin wrapper makes the presenter restore state: icons are set
    /// directly, with no flight and no consumption.
    /// </summary>
    private static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    /// <summary>
    /// Holds the real presenter and model among the recorders. The registry is static and cleared
    /// here, so a second Table takes over from the first.
    /// </summary>
    internal sealed class Table
    {
        public Table()
        {
            // The presenter learns from the model which player is local; the payment and purchase
            // expectations for seat 4 rest on this.
            Model.AddGameStateAttribute(new MyLogicalIdAttribute(Me));
            // Has to be set before the CreateView calls below, which get their views from it. A
            // view type not listed here throws, so a new view dependency shows up as a failing
            // test.
            Seats.Make = (type, id) => type == typeof(PlayerInfoParentView) ? new Seat(id)
                : type == typeof(PlayerEmoteButtonView) ? new Button(id, Icons)
                : type == typeof(PlayerContextMenuView) ? new Menu()
                : throw new NotSupportedException(type.Name);
            foreach (var id in new[] { 1, 2, Me })
            {
                Seats.CreateView<PlayerInfoParentView>(Config, id);
                Seats.CreateView<PlayerEmoteButtonView>(Config, id);
            }
            Presenter = new EmotePresenter(Seats, Assets, Flights, Configs, Consumer, Model);
            // Clear drops presenters left by an earlier test, then the new one is registered
            // before the registry is declared ready.
            PresenterRegistry.Clear();
            PresenterRegistry.Register(Presenter);
            PresenterRegistry.SetReady();
        }

        public GameModelImplementation Model { get; } = new();

        public FakeSeats Seats { get; } = new();

        public EmoteAssets Assets { get; } = new();

        public FlightFactory Flights { get; } = new();

        public FakeConfigs Configs { get; } = new(new Config());

        public Consumer Consumer { get; } = new();

        /// <summary>
        /// Shared by all the seat buttons, so it keeps the order of icon changes across seats.
        /// Property initializers run before the constructor body, so the list exists when Make
        /// hands it to a Button.
        /// </summary>
        public List<(int Seat, string Emote)> Icons { get; } = [];

        public EmotePresenter Presenter { get; }

        private static ViewConfig Config => new Config();
    }

    [Fact]
    public void A_throw_flies_to_the_receiver_and_the_throwers_own_client_alone_brings_its_wallet_in_line_once()
    {
        var table = new Table();
        // Three throws: 1 to 2 is someone else's, so it flies but is not consumed; 4 to 1 is the
        // player's own and does both; the last is the player's own but has no asset, so it does
        // not fly and is still consumed.
        Live(new PlayerEmoteResponse { PlayerId = 1, ReceiverId = 2, EmoteName = "tomato", EmoteId = "3" });
        Live(new PlayerEmoteResponse { PlayerId = Me, ReceiverId = 1, EmoteName = "heart", EmoteId = "2" });
        Live(new PlayerEmoteResponse { PlayerId = Me, ReceiverId = 2, EmoteName = "nothing drawn", EmoteId = "9" });

        Assert.Equal([("seat 1", "tomato", "seat 2"), ("seat 4", "heart", "seat 1")], table.Flights.Flown);
        Assert.Empty(table.Icons);
        // The icon is set by the flight's completion callback, which is why the list was still
        // empty a line earlier.
        table.Flights.LandAll();
        Assert.Equal([(2, "tomato"), (1, "heart")], table.Icons);
        // Plain names show that the one-argument Consume was used; the other overload would have
        // recorded "heart in ..." with a currency.
        Assert.Equal(["heart", "nothing drawn"], table.Consumer.Consumed);
    }

    [Fact]
    public void A_rejoin_puts_back_each_seats_last_emote_without_a_flight_or_a_payment_and_skips_what_it_cannot_draw()
    {
        var table = new Table();
        // Two of the four records drop out: "nothing drawn" has no asset and 9 has no seat.
        // Neither stops the records after it, so seat 2 still gets its tomato.
        Rejoin(new PlayerEmoteResponse
        {
            PlayerId = Me,
            EmoteRecordData = [new() { ReceiverId = 1, EmoteName = "heart" }, new() { ReceiverId = 2, EmoteName = "nothing drawn" },
                new() { ReceiverId = 9, EmoteName = "tomato" }, new() { ReceiverId = 2, EmoteName = "tomato" }],
        });

        Assert.Equal([(1, "heart"), (2, "tomato")], table.Icons);
        Assert.Empty(table.Flights.Flown);
        Assert.Empty(table.Consumer.Consumed);
    }

    [Fact]
    public void The_server_charged_consumer_takes_nothing_locally_and_only_fetches_the_wallet_again()
    {
        var wallet = new Refreshes();
        SeatConsumer consumer = new ServerChargedMatchItemConsumer(wallet);
        // Both overloads lead to one wallet request apiece, hence the count of 2; the item and
        // currency names are not passed on.
        consumer.Consume("bomb");
        consumer.Consume("bomb", "gem");
        Assert.Equal(2, wallet.Count);
    }

    /// <summary>
    /// Buying 3 gives three views, 50 is cut to MostFlyingItems, and 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(50, SucceedPurchaseResultPresenter.MostFlyingItems)]
    [InlineData(0, 0)]
    public async Task A_purchase_flies_one_item_for_each_unit_bought_into_the_own_seat_but_no_more_than_a_handful(int bought, int views)
    {
        var table = new Table();
        var items = new ItemFactory();
        var presenter = new SucceedPurchaseResultPresenter(table.Seats, table.Assets, table.Configs, table.Model, items);

        await presenter.Present("coin", bought);
        // The asset container does not know this item, so the call adds no burst and must not
        // throw; the count below comes from the coins alone.
        await presenter.Present("unknown", 2);

        Assert.Equal(views, items.Bursts.Count);
        // The 10 is the count handed to PlayBurst for one view and does not depend on the amount
        // bought. For a purchase of 0 the list is empty and this check passes by itself, leaving
        // the count above to decide.
        Assert.All(items.Bursts, burst => Assert.Equal(("coin", "seat 4", 10), burst));
    }

    [Fact]
    public void A_failed_purchase_says_so_in_a_toast_of_three_seconds()
    {
        using var client = new TestClient();
        var toasts = new ToastFactory();
        new FailedPurchaseResultPresenter(new ToastViewManager(toasts, new FakeConfigs(new Config())), new InGameShopTexts()).Present();
        // Single also fails when a second toast is shown.
        Assert.Equal(("خرید بسته انجام نشد. موجودی‌ات دست نخورده؛ دوباره امتحان کن.", 3f), toasts.Shown.Single());
    }

    /// <summary>
    /// The remainder is the required count minus the played one, held at zero: 5 and 3 leave 2,
    /// while 5 and 7 leave 0 rather than -2. Sending is allowed exactly when nothing remains, so a
    /// requirement of 0 opens emotes at once.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2, false)]
    [InlineData(5, 7, 0, true)]
    [InlineData(0, 0, 0, true)]
    public void Emotes_open_only_after_the_configured_number_of_matches(int least, int played, int left, bool allowed)
    {
        using var client = new TestClient();
        Kessik.Core.Data.DataStore.Set<Features.Core.DataManagement.MinMatchCountToSendEmote>(least);
        Kessik.Core.Data.DataStore.Set<Features.Core.DataManagement.TotalPlayedGamesCount>(played);
        var rule = new EmoteOptionAccessibilityCheckerImplementation();
        Assert.Equal((left, allowed), (rule.GetRemainedRequiredMatchCountToSendEmote(), rule.CanSendEmote()));
    }

    /// <summary>
    /// One empty class carries three config types, so the same instance serves emotes, shop items
    /// and toasts.
    /// </summary>
    internal sealed class Config : EmoteViewConfig, ShopItemViewConfig, ToastViewConfig;

    internal sealed class EmoteAssets : AssetProvider
    {
        /// <summary>
        /// Looked up by type: the first container that fits the requested type is returned, or null
        /// when neither does.
        /// </summary>
        private readonly AssetContainer[] containers = [new Emotes(), new Items()];

        public TAssetContainer? GetAssetContainer<TAssetContainer>() where TAssetContainer : class, AssetContainer =>
            containers.OfType<TAssetContainer>().FirstOrDefault();

        private sealed class Emotes : EmoteAssetContainer
        {
            /// <summary>
            /// Any identifier but these two yields null, which is how the tests get an emote that
            /// the client cannot draw.
            /// </summary>
            public Task<EmoteAsset?> GetAsset(string identifier) => Task.FromResult<EmoteAsset?>(identifier is "tomato" or "heart"
                ? new EmoteSpineAsset(new SpriteEmotePresentationConfig(identifier, Blank, Blank) { hitSfx = SoundType.CardPlace })
                : null);
        }

        private sealed class Items : ShopItemAssetContainer
        {
            /// <summary>
            /// Only "coin" has an asset; null for the rest drives the unknown-item purchase.
            /// </summary>
            public Task<ShopItemAsset?> GetAsset(string identifier) => Task.FromResult<ShopItemAsset?>(identifier == "coin"
                ? new ShopItemSpriteAsset(new SpineShopItemPresentationConfig("coin", Blank, SoundType.CardPlace))
                : null);
        }

        private static Sprite Blank => new(new(4), _ => { });
    }

    private sealed class Seat(int id) : PlayerInfoParentView
    {
        /// <summary>
        /// Flights and bursts record the views they are given by this text, so the expected values
        /// read "seat 1" and changing it breaks them.
        /// </summary>
        public override string ToString() => $"seat {id}";

        public Task PlayScaleUpAnimation() => Task.CompletedTask;

        public Task PlayScaleDownAnimation() => Task.CompletedTask;

        public void ResetView() { }
    }

    private sealed class Button(int id, List<(int, string)> icons) : PlayerEmoteButtonView
    {
        public Action? Action { get; private set; }

        /// <summary>
        /// Writes to the list shared with the other buttons, tagged with this button's seat.
        /// </summary>
        public void SetIconAsset(EmoteAsset emoteAsset) => icons.Add((id, emoteAsset.GetIdentifier()));

        public void SetButtonAction(Action? action) => Action = action;

        public void SetGrayScale() { }

        public void SetGrayScaleWithFastForward() { }

        public void Show() { }

        public void Hide() { }

        public void ResetView() { }
    }

    private sealed class Menu : PlayerContextMenuView
    {
        public void Show() { }

        public void SetClickAction(Action? action) { }

        public void Hide() { }

        public void ResetView() { }
    }

    /// <summary>
    /// Hands out emote views that stop in mid-air: MoveTo stores its callback, and LandAll runs the
    /// stored callbacks later.
    /// </summary>
    internal sealed class FlightFactory : EmoteViewFactory
    {
        private readonly List<Flight> flights = [];

        /// <summary>
        /// Read anew from the flights at each access. A flight that was created but not given an
        /// asset or a target appears with nulls in the tuple instead of throwing.
        /// </summary>
        public List<(string From, string Emote, string To)> Flown => [.. flights.Select(flight => (flight.From, flight.Emote!, flight.To!))];

        public EmoteView CreateEmoteView(EmoteViewConfig viewConfig, View sourceView)
        {
            var flight = new Flight(sourceView.ToString()!);
            flights.Add(flight);
            return flight;
        }

        public void LandAll()
        {
            // Runs in creation order and skips flights that were not sent anywhere. Callbacks are
            // kept, so a second call lands them again, and a callback that creates another flight
            // would break this loop by changing the list.
            foreach (var flight in flights)
                flight.Landing?.Invoke();
        }

        private sealed class Flight(string from) : EmoteView
        {
            public string From => from;

            public string? Emote { get; private set; }

            public string? To { get; private set; }

            public Action? Landing { get; private set; }

            public void SetEmoteAsset(EmoteAsset emoteAsset) => Emote = emoteAsset.GetIdentifier();

            /// <summary>
            /// Stores the callback without running it, so the receiver's icon waits for LandAll.
            /// </summary>
            public void MoveTo(View targetView, Action? onComplete) => (To, Landing) = (targetView.ToString(), onComplete);

            public void ResetView() { }
        }
    }

    /// <summary>
    /// Writes the two overloads down in different forms, so an expected list also tells which one
    /// was called.
    /// </summary>
    internal sealed class Consumer : SeatConsumer
    {
        public List<string> Consumed { get; } = [];

        public void Consume(string matchItemName, string currencyName) => Consumed.Add($"{matchItemName} in {currencyName}");

        public void Consume(string matchItemName) => Consumed.Add(matchItemName);
    }

    private sealed class Refreshes : WalletDataGetter
    {
        public int Count { get; private set; }

        /// <summary>
        /// Counts the request and calls neither callback, so code that waits for the answer does
        /// not go on.
        /// </summary>
        public void SendInventoryDataGetterRequest(Action? onSuccess, Action? onFailure) => Count++;
    }

    internal sealed class ItemFactory : ShopItemViewFactory
    {
        /// <summary>
        /// Owned by the factory and filled by the items it creates, so bursts from several views
        /// land in one list.
        /// </summary>
        public List<(string Item, string Target, int Count)> Bursts { get; } = [];

        public ShopItemView CreateShopItemView(ShopItemViewConfig viewConfig) => new Item(this);

        private sealed class Item(ItemFactory factory) : ShopItemView
        {
            private string? item;

            public void SetShopItemAsset(ShopItemAsset asset) => item = asset.GetIdentifier();

            /// <summary>
            /// The asset has to be set first; otherwise the burst is recorded with a null name.
            /// </summary>
            public void PlayBurst(View targetView, int count) => factory.Bursts.Add((item!, targetView.ToString()!, count));

            public void ResetView() { }
        }
    }

    internal sealed class ToastFactory : ToastViewFactory
    {
        public List<(string Text, float Seconds)> Shown { get; } = [];

        public ToastView CreateToastView(ViewConfig config) => new Toast(this);

        private sealed class Toast(ToastFactory factory) : ToastView
        {
            /// <summary>
            /// The empty accessors discard subscribers: Closed is not raised, so a toast does not
            /// report its own end.
            /// </summary>
            public event Action Closed { add { } remove { } }

            public void Show(string message, float duration) => factory.Shown.Add((message, duration));

            public void ResetView() { }
        }
    }
}
