/*
 * Builds a match table for tests of the paid extras, wiring the presenters to in-memory fakes for
 * the wallet, the auction counter and the analytics. A test constructs it, pushes server responses
 * through Live or Rejoin, and then reads the outcome from the scene views, the recorded requests
 * or the fakes. Responses travel through the static PresenterRegistry, which the constructor
 * clears and fills again, so they reach the presenters of the table built last.
 */
using GameRules.Application.Contract.Boundary.Output;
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
using Kessik.Client.Player.Wallet;
using Kessik.Client.Tests.Match.ServerRun.Day;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Tests.Match.ServerRun.SpecialChallenge;

/// <summary>
/// A day's table with the paid extras registered as the scene registers them, over a wallet of 300 coins and 25 gems that
/// writes down every change, and a game server that writes down every request.
/// </summary>
internal sealed class PaidTable
{
    public const int Me = DayTable.Me;

    /// <summary>
    /// The local player's id goes straight to the day table. The foreign flag changes only the
    /// locale given to the available-inquiry presenter.
    /// </summary>
    public PaidTable(int me = Me, bool foreign = false)
    {
        Day = new DayTable(me);
        // Names and avatars use the id plus one, so player 9 becomes number 10. They are filled in
        // before the presenters are built, so that an owner can be named as soon as a bid arrives.
        foreach (var (id, visuals) in Day.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>()!.PlayersAttributes)
        {
            visuals.VisualAttributes.Add(new NameVisualAttribute($"بازیکن {id + 1}", ""));
            visuals.VisualAttributes.Add(new AvatarVisualAttribute((id + 1).ToString()));
        }
        var screen = Day.Screen;
        Toasts = new ToastViewManager(screen.Find<ToastSceneViewFactory>(), screen.Configs);
        var dialogs = new MessageDialogBuilderImplementation(screen.Find<MessageDialogSceneViewFactory>(), screen.Configs);
        var buttons = new MessageDialogButtonBuilderImplementation(screen.Assets, screen.Find<MessageDialogButtonSceneViewFactory>(), screen.Configs);
        var inquiryViews = screen.Find<SpecialInquirySceneViewFactory>();
        // The registry is static, so without this the presenters of an earlier table would go on
        // answering responses.
        PresenterRegistry.Clear();
        // The same wallet object is passed under several interfaces, so balances read and changes
        // written concern the same coins. Wallet and Counts already exist here because property
        // initialisers run before the constructor body.
        Challenge = new SpecialChallengePresenter(
            Day.Server, screen.Configs, screen.Find<SpecialChallengeIconSceneViewFactory>(), screen.Find<SpecialChallengePopupSceneViewFactory>(),
            Day.Model, Toasts, Wallet, Wallet, Wallet, Counts, new SpecialChallengeIntroductionLimitConfig(), new SpecialChallengeUITextProviderConfig(),
            null, screen.Find<PlayerInfoUnityViewFactory>());
        // This and the other inquiry presenters below take the same Context; one given its own
        // instance would be cut off from what the rest see there.
        PresenterRegistry.Register(new SpecialInquiryAvailablePresenter(
            Day.Server, Day.Model, screen.Configs, inquiryViews, screen.Find<InquiryVoteSceneViewFactory>(), Day.Cleaner, Wallet, Wallet, Analytics,
            InquiryAnalytics, Context,
            new EngineGameplayLogger(), dialogs, buttons, foreign ? new ForeignLocale() : new EngineLocaleProvider()));
        PresenterRegistry.Register(new SpecialInquiryPurchasedPresenter(
            Day.Model, inquiryViews, Analytics, Context, screen.Find<PlayerVisualUnityViewFactory>(), screen.Assets, screen.Configs));
        PresenterRegistry.Register(new SpecialInquiryToastPresenter(Day.Managers, Wallet, Context));
        PresenterRegistry.Register(new SpecialInquiryCapReachedPresenter(Day.Managers, screen.Configs, Context));
        PresenterRegistry.Register(new SpecialInquiryInquiryVoteResultPresenter(Context));
        PresenterRegistry.Register(Challenge);
        // Comes after the last registration, so the registry is declared ready only with the full
        // set in place.
        PresenterRegistry.SetReady();
    }

    public DayTable Day { get; }

    private sealed class ForeignLocale : LocaleProvider
    {
        public bool IsForeignLanguage() => true;
    }

    public FakeWallet Wallet { get; } = new();

    public FakeCounts Counts { get; } = new();

    public FakeAnalytics Analytics { get; } = new();

    public FakeInquiryAnalytics InquiryAnalytics { get; } = new();

    public SpecialInquiryViewContext Context { get; } = new();

    public ToastViewManager Toasts { get; }

    public SpecialChallengePresenter Challenge { get; }

    /// <summary>The texts of the toasts of both stacks, the table's and the auction's, oldest first.</summary>
    public IEnumerable<string> ToastTexts => Day.Screen.Root.FindAll<ToastSceneView>(includeInactive: true).Select(toast => toast.toastText.Text);

    public SpecialChallengeIconSceneView Icon => Day.Screen.Find<SpecialChallengeIconSceneView>();

    /// <summary>
    /// Null when no bubble is found, as after a tap that the icon did not take.
    /// </summary>
    public SpecialChallengePopupSceneView? Popup => Day.Screen.Find<SpecialChallengePopupSceneView>(optional: true);

    public SpecialInquirySceneView Inquiry => Day.Screen.Find<SpecialInquirySceneView>();

    public List<GameRules.Application.Contract.Boundary.Input.Requests.Request> Sent => Day.Server.Sent;

    /// <summary>
    /// The wrapper's type is the key by which presenters are chosen, so the response type alone
    /// does not decide who hears it.
    /// </summary>
    public static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    /// <summary>
    /// Sends the response in the rejoin wrapper instead, which lets presenters tell a replay from
    /// news.
    /// </summary>
    public static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    internal sealed class FakeWallet : WalletCurrencyRetriever, WalletCurrencyWithdrawer, WalletWithdrawer, WalletDepositor
    {
        private readonly List<CurrencyImplementation> currencies = [new(1, "coin", 300), new(2, "gem", 25)];

        public List<string> Changes { get; } = [];

        public int Gems => Held("gem")!.GetAmount();

        /// <summary>
        /// The list is new on each call but holds the wallet's own currency objects, so amounts in
        /// a list fetched earlier still move with later changes.
        /// </summary>
        public List<CurrencyReadAccess> RetrieveAllCurrencies() => [.. currencies];

        public void Withdraw(string currencyName, int amount)
        {
            // Written down before the lookup, so a currency the wallet does not hold leaves an
            // entry such as "-5 pearl" but moves no balance.
            Changes.Add($"-{amount} {currencyName}");
            Held(currencyName)?.DecreaseAmount(amount);
        }

        public void Deposit(string currencyName, int amount)
        {
            Changes.Add($"+{amount} {currencyName}");
            Held(currencyName)?.IncreaseAmount(amount);
        }

        /// <summary>
        /// Ignores case, so "Gem" finds "gem", and gives null for a currency that is not held.
        /// </summary>
        private CurrencyImplementation? Held(string name) =>
            currencies.FirstOrDefault(currency => string.Equals(currency.GetName(), name, StringComparison.OrdinalIgnoreCase));
    }

    internal sealed class FakeCounts : SpecialChallengeAuctionDescriptionPort
    {
        /// <summary>
        /// Settable, so that a test can start from a player who has already seen some auctions.
        /// </summary>
        public int Count { get; set; }

        public void RecordAuctionOpened() => Count++;

        public int GetAuctionOpenCount() => Count;
    }

    internal sealed class FakeInquiryAnalytics : InquiryResaultAnalytics
    {
        public int Opened { get; private set; }

        public void OnNormalInquiryClicked() => Opened++;
    }

    internal sealed class FakeAnalytics : ISpecialInquiryAnalytics
    {
        public List<string> Reported { get; } = [];

        public void OnBought() => Reported.Add("bought");

        public void OnNotEnoughCurrencyOpenShop() => Reported.Add("shop");

        public void OnNotEnoughCurrencyClosed() => Reported.Add("closed");
    }
}
