/*
 * Builds purchase button presenters around fakes that a test drives by hand. Each factory method
 * makes a new presenter over the same shared collaborators, so two buttons from one fixture live
 * with the same propagators, clock and mode. A test presents a package, presses the button,
 * releases the waiting reply through an Answers queue, and steps the game before it looks at the
 * button or at Events. Wallet and mode are plain switches that the test sets itself.
 */
using Core.EventPropagators;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.PurchaseButtons;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Timers;

namespace Kessik.Client.Tests.Economy.ShopCore;

/// <summary>
/// A shop page's worth of collaborators for purchase buttons: answers that the test gives when it likes, and the events that
/// the package's and the page's propagators carry.
/// </summary>
internal sealed class PurchaseButtonFixture : EventListener
{
    /// <summary>
    /// Applier and Purchases need other properties of the fixture, which an initialiser cannot
    /// read, so they are made here. Listening on both propagators puts their events into one list,
    /// in order of arrival.
    /// </summary>
    public PurchaseButtonFixture()
    {
        Applier = new(Pictures.Provider, new MockedTextProvider());
        Internal.RegisterListener(this);
        Global.RegisterListener(this);
        Purchases = new(Internal);
    }

    public ShopPictures Pictures { get; } = new();
    public PurchaseButtonVisualApplier Applier { get; }
    public EventPropagatorImplementation Internal { get; } = new();
    public EventPropagatorImplementation Global { get; } = new();
    public PurchaseEventPropagator Purchases { get; }
    public Answers<PurchaseResult> Handler { get; } = new();
    public Answers<PurchaseResult> GiftHandler { get; } = new();
    public Answers<PurchaseResult> Preview { get; } = new();
    public Answers<CanWatchVideoDto?> Adverts { get; } = new();
    public Answers<bool> Confirm { get; } = new();
    public FakeWallet Wallet { get; } = new();
    public Mode Mode { get; } = new();
    public MockedTimerProvider Clock { get; } = new();
    public DelayExecutorImplementation Delays { get; } = new();
    public List<Event> Events { get; } = [];

    public void OnEvent(Event propagatedEvent) => Events.Add(propagatedEvent);

    public GemAndCoinPurchaseButtonPresenter Currency(IBoughtStateStrategy? strategy = null) => new(Applier, Purchases, Handler, Global, Clock,
        Delays, Adverts, strategy ?? new NoBoughtStateStrategy(), Confirm, GiftHandler, new MockedTextProvider(), Mode);

    public GemAndCoinGiftingPurchaseButtonPresenter CurrencyGift() =>
        new(Applier, Purchases, GiftHandler, Global, Clock, Delays, Adverts, new NoBoughtStateStrategy(), Confirm);

    /// <summary>
    /// Preview answers gifts as well as the player's own purchases here; GiftHandler plays no part
    /// for daily packages.
    /// </summary>
    public RotationalPurchaseButtonPresenter Daily() =>
        new(Applier, Purchases, Preview, new WalletBoughtStateStrategy(Wallet, Applier), Global, new MockedTextProvider(), Mode);

    public RotationalGiftingPurchaseButtonPresenter DailyGift() => new(Applier, Purchases, Preview, new NoBoughtStateStrategy());

    /// <summary>
    /// Takes Internal as well as Global, since the end of an offer is announced on Internal.
    /// </summary>
    public LimitedPurchaseButtonPresenter Limited() => new(Applier, Purchases, Preview, Internal, Clock,
        new PurchaseLimitBoughtStateStrategy(Wallet, Applier), Global, new MockedTextProvider(), Mode);

    public LimitedGiftingPurchaseButtonPresenter LimitedGift() =>
        new(Applier, Purchases, Preview, Internal, Clock, new NoBoughtStateStrategy());

    public List<T> Of<T>() => [.. Events.OfType<T>()];
}

/// <summary>Each call waits for the test's answer, in the order asked.</summary>
internal sealed class Answers<T> : PurchaseHandler, PurchasePreviewPopupOpener, WatchAdAvailablityChecker, GiftingPurchaseConfirmer
{
    private readonly Queue<TaskCompletionSource<T>> waiting = [];

    public int Asked { get; private set; }

    /// <summary>
    /// Calls that carry no package add nothing, so this can be shorter than Asked.
    /// </summary>
    public List<ShopPackageModel> Packages { get; } = [];

    /// <summary>
    /// Completes the oldest open question. With none open Dequeue throws, so giving an answer also
    /// proves that a question was asked.
    /// </summary>
    public void Answer(T answer) => waiting.Dequeue().SetResult(answer);

    public Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage) => Ask<PurchaseResult>(shopPackage);

    public Task<PurchaseResult> OpenPurchasePreviewPopup(ShopPackageModel model) => Ask<PurchaseResult>(model);

    public Task<CanWatchVideoDto?> GetCanWatchVideoAvailablity() => Ask<CanWatchVideoDto?>(null);

    public Task<bool> ConfirmGiftingPurchase() => Ask<bool>(null);

    /// <summary>
    /// T and TAnswer must be the same type or the cast throws: Answers of bool can confirm a gift
    /// but cannot serve PurchaseAsync.
    /// </summary>
    private Task<TAnswer> Ask<TAnswer>(ShopPackageModel? model)
    {
        Asked++;
        if (model is not null)
            Packages.Add(model);
        // Keeps the awaiting code from running inside Answer, which is why a test steps the game
        // before it checks the outcome.
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        waiting.Enqueue(answer);
        return (Task<TAnswer>)(object)answer.Task;
    }
}

/// <summary>
/// Owned goes by item identifier and Bought by package; filling one does not fill the other.
/// </summary>
internal sealed class FakeWallet : Wallet
{
    public HashSet<string> Owned { get; } = [];

    public HashSet<ShopPackageModel> Bought { get; } = [];

    public bool IsItemInWallet(ShopPackageItem item) => Owned.Contains(item.Item.Identifier);

    public bool IsPackageAlreadyPurchased(ShopPackageModel model) => Bought.Contains(model);
}

/// <summary>
/// Changing Gifting raises no event, so a test that wants the buttons redrawn must propagate the
/// mode switch as well.
/// </summary>
internal sealed class Mode : ShopModeChecker
{
    public bool Gifting { get; set; }

    public bool IsInGiftMode() => Gifting;
}
