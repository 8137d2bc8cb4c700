/*
 * Builds catalogue entries that stage the paid inquiry and the last-speech auction on a headless
 * game table. Each entry builds its own PaidStage, lets the game run briefly, then plays a
 * scripted sequence of server messages, taps and time advances. PaidStage wires the client's
 * presenters to a day table, one in-memory wallet and a server stub that answers nothing, so the
 * state changes only through the messages a scene hands in. Order matters within a scene: the
 * message that brings up a view comes first, then time passes, then the view is looked up and
 * tapped.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.SpecialChallenge;
using Kessik.Client.Match.ServerRun.SpecialInquiry;
using Kessik.Client.Match.ServerRun.Votes.Inquiry;
using Kessik.Client.Player.Themes;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Engine.Headless;
using ContractCurrency = GameRules.Application.Contract.Ports.Gateways.Inventory.Currency;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>The paid extras at the server-run table: the special inquiry and the auction of the day's last speech, in both arts.</summary>
internal sealed class PaidScreens : CatalogueSection
{
    /// <summary>
    /// Six scenes are made once per theme, with the theme in the name to keep names distinct; the
    /// last three are made in the new art only and carry no suffix.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Table($"sr-paid-inquiry-offer-{Art(theme)}", theme, InquiryOffer, seconds: 1),
            Table($"sr-paid-inquiry-bought-{Art(theme)}", theme, InquiryBought, seconds: 1),
            Table($"sr-paid-challenge-free-{Art(theme)}", theme, ChallengeFree, seconds: 1),
            Table($"sr-paid-challenge-owned-{Art(theme)}", theme, ChallengeOwned, seconds: 2),
            Table($"sr-paid-challenge-outbid-{Art(theme)}", theme, ChallengeOutbid, seconds: 0.5),
            Table($"sr-paid-challenge-won-{Art(theme)}", theme, ChallengeWon, seconds: 0.5),
        }),
        Table("sr-paid-inquiry-confirm", GamePlayTheme.New, InquiryConfirm, seconds: 1),
        Table("sr-paid-challenge-comet", GamePlayTheme.New, ChallengeComet, seconds: 0.7),
        Table("sr-paid-challenge-short-of-gems", GamePlayTheme.New, ChallengeShortOfGems, seconds: 0.3),
    ];

    /// <summary>
    /// Every theme other than New maps to "old", so a third theme value would produce the same
    /// entry names as the old art.
    /// </summary>
    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    /// <summary>
    /// The stage is built inside the callback, so no wallet balance or auction state carries over
    /// from one entry to another. The show delegate gets a table that has already run for 0.3
    /// seconds.
    /// </summary>
    private static CatalogueEntry Table(string name, GamePlayTheme theme, Action<PaidStage, HeadlessGame> show, double seconds) =>
        Play(name, game =>
        {
            var stage = PaidStage.Build(theme);
            game.Advance(0.3);
            show(stage, game);
        }, seconds);

    // The day's offer, its bubble open: the price in gems, the player's gems and coins.
    private static void InquiryOffer(PaidStage stage, HeadlessGame game)
    {
        stage.Offer(price: 10);
        game.Advance(0.5);
        stage.InquiryView.TapIcon();
    }

    // The player taps buy and is asked to confirm.
    private static void InquiryConfirm(PaidStage stage, HeadlessGame game)
    {
        stage.Offer(price: 10);
        game.Advance(0.5);
        stage.InquiryView.TapIcon();
        game.Advance(0.5);
        // No purchase message follows the tap, so the scene stops at the question.
        stage.InquiryView.TapBuy();
    }

    // Seat 8 has bought the inquiry: every player is told, with the buyer's card.
    private static void InquiryBought(PaidStage stage, HeadlessGame game)
    {
        stage.Offer(price: 10);
        game.Advance(0.5);
        // Player ids count from zero: buyer 7 sits at seat 8 and bears the eighth entry of
        // PaidStage.Names. The figures follow on from the offer, with the price going from 10 to
        // 20 and the remaining purchases from 2 to 1.
        stage.Inquiry(new SpecialInquiryPurchasedResponse { BuyerId = 7, BuyerName = "سیاوش", NextPrice = 20, CurrencyName = "gem", RemainingPurchaseCount = 1 });
    }

    // The auction has opened, nobody owns the last speech yet: the introduction in gold.
    private static void ChallengeFree(PaidStage stage, HeadlessGame game)
    {
        stage.Challenge(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        game.Advance(0.6);
        stage.ChallengeIcon.Tap();
    }

    // Seat 3 owns it: the short title in violet, the owner, and the next price.
    private static void ChallengeOwned(PaidStage stage, HeadlessGame game)
    {
        stage.Challenge(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] }, live: false);
        // Both messages go in as rejoin messages, so the auction's state is set up as for a player
        // who comes back to a running match. Id 2 is seat 3, and the 10 gems are what the next
        // bidder would pay, after an opening price of 5.
        stage.Challenge(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = 2, nextChallengePriceOptions = [Gems(10)] }, live: false);
        game.Advance(0.3);
        stage.ChallengeIcon.Tap();
    }

    // The player owned it and seat 10 has just taken it over: the toast, the shaken seat and the recoil.
    private static void ChallengeOutbid(PaidStage stage, HeadlessGame game)
    {
        stage.Challenge(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] }, live: false);
        stage.Challenge(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = PaidStage.Me, nextChallengePriceOptions = [Gems(10)] }, live: false);
        game.Advance(0.3);
        // The popup is opened while the player still owns the speech, and 0.8 seconds pass before
        // the rival bid, so the takeover lands on a popup that is already up.
        stage.ChallengeIcon.Tap();
        game.Advance(0.8);
        // This one is live, unlike the two before it: the setup is restored as state, and only the
        // takeover plays out as an event. Id 9 is seat 10.
        stage.Challenge(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = 9, nextChallengePriceOptions = [Gems(15)] });
    }

    // The player's bid flies from their seat to the icon.
    private static void ChallengeComet(PaidStage stage, HeadlessGame game)
    {
        stage.Challenge(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        game.Advance(0.6);
        // Here the bid itself is the subject, so it is sent live, 0.6 seconds after an opening
        // that is live too.
        stage.Challenge(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = 5, nextChallengePriceOptions = [Gems(10)] });
    }

    // The player has won the last speech: the green icon with the seat, and the confetti.
    private static void ChallengeWon(PaidStage stage, HeadlessGame game)
    {
        stage.Challenge(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] }, live: false);
        stage.Challenge(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = PaidStage.Me, nextChallengePriceOptions = [Gems(10)] }, live: false);
        game.Advance(0.5);
        // The winner has to be the owner set by the bid above; that bid is restored as state and
        // only the win arrives live.
        stage.Challenge(new SpecialChallengeAuctionWonResponse { winnerPlayerId = PaidStage.Me });
    }

    // The price is more than the player holds: the dimmed button, shaken, and the toast.
    private static void ChallengeShortOfGems(PaidStage stage, HeadlessGame game)
    {
        // 50 gems against the wallet's 25 makes the price unaffordable; the other auction scenes
        // stay at 15 or below.
        stage.Challenge(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(50)] });
        game.Advance(0.6);
        stage.ChallengeIcon.Tap();
        game.Advance(0.7);
        // The popup exists only after the icon has been tapped, hence the tap and the 0.7 seconds
        // before this line.
        stage.ChallengePopup!.TapBuy();
    }

    /// <summary>
    /// The name matches the wallet's "gem" entry, so prices and balance speak of the same currency.
    /// </summary>
    private static ContractCurrency Gems(int amount) => new() { name = "gem", amount = amount };
}

/// <summary>The day's table with the special inquiry's and the auction's presenters over a wallet of 25 gems and 300 coins.</summary>
internal sealed class PaidStage
{
    public const int Me = DayStage.Me;

    /// <summary>
    /// Indexed by player id, so the list needs an entry for each id at the table; an id of 12 or
    /// more would throw in Build.
    /// </summary>
    private static readonly string[] Names =
        ["شیرین", "بهرام", "نسرین", "کاوه", "مهتاب", "آرش", "پریسا", "سیاوش", "لیلا", "فرهاد", "گلاره", "رستم"];

    private readonly DayStage day;
    private readonly SpecialInquiryAvailablePresenter available;
    private readonly SpecialInquiryPurchasedPresenter purchased;
    private readonly SpecialChallengePresenter challenge;

    private PaidStage(DayStage day, SpecialInquiryAvailablePresenter available, SpecialInquiryPurchasedPresenter purchased,
        SpecialChallengePresenter challenge) => (this.day, this.available, this.purchased, this.challenge) = (day, available, purchased, challenge);

    /// <summary>
    /// Looked up afresh on each access, and the null-forgiving mark asserts that the view is there;
    /// scenes therefore call Offer before reading it.
    /// </summary>
    public SpecialInquirySceneView InquiryView => day.Root.Find<SpecialInquirySceneView>()!;

    /// <summary>
    /// Read it only after an auction message has gone through Challenge, as each scene does.
    /// </summary>
    public SpecialChallengeIconSceneView ChallengeIcon => day.Root.Find<SpecialChallengeIconSceneView>()!;

    /// <summary>
    /// Inactive objects are searched too, so a hidden popup is still found; the result is null when
    /// there is none.
    /// </summary>
    public SpecialChallengePopupSceneView? ChallengePopup => day.Root.Find<SpecialChallengePopupSceneView>(includeInactive: true);

    public static PaidStage Build(GamePlayTheme theme)
    {
        var day = DayStage.Build(theme);
        // Names and avatars are added to the model before the presenters are built over it. Avatar
        // names count from one: id 7 gets "8".
        foreach (var (id, visuals) in day.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>()!.PlayersAttributes)
        {
            visuals.VisualAttributes.Add(new NameVisualAttribute(Names[id], ""));
            visuals.VisualAttributes.Add(new AvatarVisualAttribute((id + 1).ToString()));
        }
        // One wallet serves both features and fills several constructor roles, so gems spent
        // through one presenter are missing for the other.
        var wallet = new Wallet();
        var root = day.Root;
        var dialogs = new MessageDialogBuilderImplementation(root.Find<MessageDialogSceneViewFactory>()!, day.Configs);
        var buttons = new MessageDialogButtonBuilderImplementation(day.Assets, root.Find<MessageDialogButtonSceneViewFactory>()!, day.Configs);
        // The two inquiry presenters share this context; giving each its own would cut the link
        // between the offer and its purchase.
        var context = new SpecialInquiryViewContext();
        var inquiryViews = root.Find<SpecialInquirySceneViewFactory>()!;
        var available = new SpecialInquiryAvailablePresenter(
            null, day.Model, day.Configs, inquiryViews, root.Find<InquiryVoteSceneViewFactory>()!, new UIStateCleanerImplementation(), wallet, wallet,
            null, null, context,
            new EngineGameplayLogger(), dialogs, buttons, new EngineLocaleProvider());
        var purchased = new SpecialInquiryPurchasedPresenter(
            day.Model, inquiryViews, null, context, root.Find<PlayerVisualUnityViewFactory>()!, day.Assets, day.Configs);
        var challenge = new SpecialChallengePresenter(
            new SilentServer(), day.Configs, root.Find<SpecialChallengeIconSceneViewFactory>()!, root.Find<SpecialChallengePopupSceneViewFactory>()!,
            day.Model, new ToastViewManager(root.Find<ToastSceneViewFactory>()!, day.Configs), wallet, wallet, wallet, new SpecialChallengeAuctionDescriptionConfig(),
            new SpecialChallengeIntroductionLimitConfig(), new SpecialChallengeUITextProviderConfig(), null, day.Seats);
        return new(day, available, purchased, challenge);
    }

    public void Offer(int price)
    {
        // The offer goes first and the status that makes its icon wiggle and respond to taps goes
        // second, so the status applies to an offer already presented.
        available.Present(new GeneralResponseModel<SpecialInquiryAvailableResponse>(
            new() { Price = price, CurrencyName = "gem", RemainingPurchaseCount = 2, LimitUsagePerGame = 2 }));
        available.Present(new GeneralResponseModel<SpecialInquiryAvailabilityStatusResponse>(new() { Wiggle = true, Interaction = true }));
    }

    public void Inquiry(SpecialInquiryPurchasedResponse purchase)
    {
        // Both presenters receive the same purchase, the one that holds the offer before the one
        // that announces the buyer.
        available.Present(new GeneralResponseModel<SpecialInquiryPurchasedResponse>(purchase));
        purchased.Present(new GeneralResponseModel<SpecialInquiryPurchasedResponse>(purchase));
    }

    /// <summary>
    /// Sends one auction message to the presenter, wrapped as a live response or, with live false,
    /// as a rejoin response. The overload is found by reflection because T is open here and the
    /// compiler cannot choose among the Present methods.
    /// </summary>
    public void Challenge<T>(T message, bool live = true) where T : GameRules.Application.Contract.Boundary.Output.Response, new()
    {
        var presenters = typeof(SpecialChallengePresenter).GetMethods().Where(method => method.Name == "Present");
        object envelope = live ? new GeneralResponseModel<T>(message) : new RejoinResponseModel<T>(message);
        // The first parameter must be exactly the envelope's type; Single throws when no overload
        // or more than one fits, so an unsupported message fails loudly. An exception thrown
        // inside Present arrives wrapped in a TargetInvocationException.
        presenters.Single(method => method.GetParameters()[0].ParameterType == envelope.GetType()).Invoke(challenge, [envelope]);
    }

    // The player's gems and coins, as the wallet on the device holds them.
    private sealed class Wallet : WalletCurrencyRetriever, WalletCurrencyWithdrawer, WalletWithdrawer, WalletDepositor
    {
        private readonly List<CurrencyImplementation> currencies = [new(1, "coin", 300), new(2, "gem", 25)];

        /// <summary>
        /// Returns a new list, so callers can add or remove entries without changing the wallet's
        /// own list.
        /// </summary>
        public List<CurrencyReadAccess> RetrieveAllCurrencies() => [.. currencies];

        public void Withdraw(string currencyName, int amount) => Held(currencyName)?.DecreaseAmount(amount);

        public void Deposit(string currencyName, int amount) => Held(currencyName)?.IncreaseAmount(amount);

        /// <summary>
        /// Case is ignored, so "Gem" finds "gem". An unknown name gives null, which turns Withdraw
        /// and Deposit into no-ops.
        /// </summary>
        private CurrencyImplementation? Held(string name) =>
            currencies.FirstOrDefault(currency => string.Equals(currency.GetName(), name, StringComparison.OrdinalIgnoreCase));
    }

    // Requests go nowhere: the screens show what the server would answer.
    private sealed class SilentServer : GameServer
    {
        /// <summary>
        /// Reports success at once and produces no reply, so a bid sent from the popup changes
        /// nothing until a scene passes the answer to Challenge.
        /// </summary>
        public Task SendRequest<T>(T data) where T : Request => Task.CompletedTask;

        public Task SendGeneralRequest<T>(T data) where T : GeneralGameRequestModel => Task.CompletedTask;

        public void Connect() { }

        public void Dispose() { }

        public Task ConnectAsync() => Task.CompletedTask;

        public void Connect(string ip, int port) { }

        public void SetMatchId(string matchId) { }

        public Task DisconnectAsync() => Task.CompletedTask;
    }
}
