using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Localization;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.Shop.Previews;

// The limited offer's preview shows three things of its own: the popup's picture, the counter of what is left and of the
// turn, and the countdown to the window's start or end. Their pictures come by URL from these containers.

public interface LimitedPreviewPopupAssetContainer : AssetContainer<ImageAsset, string>;

public interface PreviewPackageRotationTurnBackgroundAssetContainer : AssetContainer<ImageAsset, string>;

public interface PreviewTimerBackgroundAssetContainer : AssetContainer<ImageAsset, string>;

public sealed class LimitedPreviewPopupUnityAssetContainer(SlicedSprite defaultSprite)
    : RemoteSpriteAssetContainer(defaultSprite), LimitedPreviewPopupAssetContainer;

public sealed class PreviewPackageRotationBackUnityAssetContainer(SlicedSprite defaultSprite)
    : RemoteSpriteAssetContainer(defaultSprite), PreviewPackageRotationTurnBackgroundAssetContainer;

public sealed class PreviewTimerBackgroundUnityAssetContainer(SlicedSprite defaultSprite)
    : RemoteSpriteAssetContainer(defaultSprite), PreviewTimerBackgroundAssetContainer;

/// <summary>The preview's countdown: the time left, on its own picture and in its own colour.</summary>
public interface PreviewLimitedShopPackageTimerAttributeView : ShopPackageAttributeView
{
    void SetRemainingTimeText(string text);

    void ShowCountDownTimer();

    void HideCountDownTimer();

    void SetBackgroundImage(ImageAsset? imageAsset);

    void SetTextColor(PackageColor color);
}

/// <summary>The popup's own picture behind the package, chosen by the offer.</summary>
public sealed class LimitedPackagePreviewPopupBackgroundPresenter(AssetProvider assetProvider) : Presenter
{
    /// <summary>Completes once the picture is on; a picture that cannot be had fails it and leaves the view as it was.</summary>
    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        var background = view.RetrieveAttributeView<ShopPackageBackgroundViewAttribute>()
            ?? throw new InvalidOperationException("The preview has no background.");
        var visuals = model.GetAttribute<VisualConfigsAttribute>();
        var identifier = visuals is null ? "" : visuals.GetAttribute<PackagePreviewPopupBackgroundImageVisualAttribute>()?.BackgroundImageUrl;
        var container = assetProvider.GetAssetContainer<LimitedPreviewPopupAssetContainer>()
            ?? throw new InvalidOperationException($"The shop has no {nameof(LimitedPreviewPopupAssetContainer)}.");
        var picture = await container.GetAsset(identifier!);
        if (view.PresentationLifetime.IsCancellationRequested)
            return;
        background.SetBackgroundAsset(picture);
        background.SetActivationState(true);
    }
}

/// <summary>
/// The preview's counter: before the window "in limited numbers", during it how many are left, after it "finished", each
/// with the turn ("۲/۵"). Follows the card's timer on the package's own propagator until it is disposed.
/// </summary>
public sealed class PreviewRotationCountPresenter(
    TextProvider textProvider, EventPropagator eventPropagator, ShopClock timeProvider, AssetProvider assetProvider)
    : RotationCountPresenter(textProvider, eventPropagator, timeProvider, assetProvider)
{
    protected override bool CountsPurchases => false;

    protected override bool MayHideTurn => false;

    protected override bool SaysFinishedWhenNoneLeft => false;

    /// <summary>The preview's counter has its own background, and no turn icon.</summary>
    protected override void LoadPictures(VisualConfigsAttribute visuals, ShopPackageView view) =>
        LoadPicture<PreviewPackageRotationTurnBackgroundAssetContainer>(
            visuals.GetAttribute<PreviewPackageRotationTurnBackgroundAttribute>()?.Url ?? "",
            (counter, picture) => counter.SetBackgroundAsset(picture), view.PresentationLifetime);
}

/// <summary>
/// The preview's countdown to the start of the offer's window, or to its end, once a second on the shop's clock; when one
/// runs out the timer moves on. An offer over with turns to come reads zero.
/// </summary>
public sealed class PreviewLimitedShopPackageTimerPresenter : Presenter, IDisposable
{
    public const string ZeroTime = "00:00:00:00";

    private readonly ShopClock timeProvider;
    private readonly DelayExecutor delayExecutor;
    private readonly AssetProvider assetProvider;
    private PreviewLimitedShopPackageTimerAttributeView? timerAttributeView;
    private CancellationTokenSource? cts;
    private CancellationToken lifetime;
    private DateTime startOfferTime;
    private DateTime endOfferTime;
    private int remainingCountOfIteration;
    private int remainingCountOfOffer;

    public PreviewLimitedShopPackageTimerPresenter(ShopClock timeProvider, DelayExecutor delayExecutor, AssetProvider assetProvider)
    {
        this.timeProvider = timeProvider ?? throw new ArgumentNullException(nameof(timeProvider));
        this.delayExecutor = delayExecutor ?? throw new ArgumentNullException(nameof(delayExecutor));
        this.assetProvider = assetProvider ?? throw new ArgumentNullException(nameof(assetProvider));
    }

    /// <summary>The state shown last.</summary>
    public TimerVisualState State { get; private set; }

    public Task Present(ShopPackageModel model, ShopPackageView view)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        StopCountdown();
        lifetime = view.PresentationLifetime;
        timerAttributeView = view.RetrieveAttributeView<PreviewLimitedShopPackageTimerAttributeView>();
        if (model.GetAttribute<OfferTimeWindowAttribute>() is not { } window)
        {
            timerAttributeView?.SetActivationState(false);
            return Task.CompletedTask;
        }

        if (model.GetAttribute<VisualConfigsAttribute>() is { } visuals)
        {
            LoadBackground(visuals.GetAttribute<PreviewTimerBackgroundConfig>()?.ImageUrl ?? "");
            if (visuals.GetAttribute<PreviewLimitedTimerFontColorAttribute>() is { } color)
                timerAttributeView?.SetTextColor(color.FontColor);
        }

        if (model.GetAttribute<RemainingOfferCountAttribute>() is { } count)
            remainingCountOfOffer = count.RemainingCount;
        if (model.GetAttribute<OfferTurnAttribute>() is { } turn)
            remainingCountOfIteration = turn.TotalTurn - turn.CurrentTurn;
        (startOfferTime, endOfferTime) = (window.StartTime, window.EndTime);
        HandleState(DetermineState());
        timerAttributeView?.SetActivationState(true);
        return Task.CompletedTask;
    }

    public void Dispose() => StopCountdown();

    private TimerVisualState DetermineState()
    {
        var now = timeProvider.GetCurrenctTime();
        if (now < startOfferTime)
            return TimerVisualState.OfferPreview;
        if (now >= endOfferTime)
            return remainingCountOfIteration != 0 ? TimerVisualState.OfferDurationHoldForNextIteration : TimerVisualState.ShowUntil;
        return remainingCountOfOffer != 0 ? TimerVisualState.DuringStartOffer : TimerVisualState.DurationSoldOutOffer;
    }

    private void HandleState(TimerVisualState state)
    {
        State = state;
        switch (state)
        {
            case TimerVisualState.DuringStartOffer:
                timerAttributeView?.ShowCountDownTimer();
                StartCountdown(endOfferTime);
                break;
            case TimerVisualState.OfferPreview:
                timerAttributeView?.ShowCountDownTimer();
                StartCountdown(startOfferTime);
                break;
            case TimerVisualState.OfferDurationHoldForNextIteration:
                timerAttributeView?.SetRemainingTimeText(Persian.Digits(ZeroTime));
                break;
        }
    }

    private void StartCountdown(DateTime target)
    {
        cts = new CancellationTokenSource();
        CountDown(target, cts.Token).Forget("ShopPreviewTimer", "to count an offer's preview down");
    }

    private async Task CountDown(DateTime target, CancellationToken token)
    {
        while (!token.IsCancellationRequested && !lifetime.IsCancellationRequested)
        {
            var remaining = target - timeProvider.GetCurrenctTime();
            timerAttributeView?.SetRemainingTimeText(ShopPackageTimerPresenter.Format(remaining));
            if (remaining <= TimeSpan.Zero)
            {
                StopCountdown();
                HandleState(DetermineState());
                return;
            }

            try
            {
                await delayExecutor.Delay(TimeSpan.FromSeconds(1), token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    private void StopCountdown()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = null;
    }

    private void LoadBackground(string identifier)
    {
        var lifetime = this.lifetime;
        async Task Load()
        {
            var container = assetProvider.GetAssetContainer<PreviewTimerBackgroundAssetContainer>()
                ?? throw new InvalidOperationException($"The shop has no {nameof(PreviewTimerBackgroundAssetContainer)}.");
            var picture = await container.GetAsset(identifier);
            if (!lifetime.IsCancellationRequested)
                timerAttributeView?.SetBackgroundImage(picture);
        }

        Load().Forget("ShopPreviewTimer", "to show the timer's picture");
    }
}

/// <summary>
/// Says what the package's first item does for the player, by its kind, and how long a lent one stays; hidden for a kind it
/// does not know.
/// </summary>
public sealed class DailyPurchasePreviewDescriptionPresenter : Presenter
{
    public const string Coupon = "در بازی، به‌سوی صندلی هر بازیکنی که بخواهی پرتابش کن؛ هر کوپن یک پرتاب است.";
    public const string Sticker = "استیکری تازه برای فرستادن در گفتگوها و سر میز بازی.";
    public const string Avatar = "چهره‌ای تازه برای نمایه‌ات و صندلی‌ات دور میز.";
    public const string Decorative = "جای تو را دور میز می‌آراید؛ از کوله‌پشتی برش دار و بگذارش.";
    public const string TableItem = "روی میز بازی، پیش روی تو گذاشته می‌شود؛ از کوله‌پشتی برش دار و بگذارش.";
    public const string Coins = "همین حالا به کیفت می‌آید.";

    /// <summary>After the kind's line, for an item that is lent: {0} the loan's length, "برای ۷ روز".</summary>
    public const string Lent = "به امانت، {0}.";

    public Task Present(ShopPackageModel model, ShopPackageView view)
    {
        var descriptionView = view.RetrieveAttributeView<PreviewPackageDescriptionUnityView>();
        var first = model.GetAttribute<ShopPackageItemsAttribute>()?.Items.FirstOrDefault()?.Item;
        var line = first switch
        {
            NormalCurrency<CouponCurrency> => Coupon,
            NormalAsset<Sticker> => Sticker,
            NormalAsset<Avatar> => Avatar,
            NormalAsset<DecorativeChair> => Decorative,
            NormalAsset<TableItem> => TableItem,
            Currency => Coins,
            _ => null,
        };
        if (line is not null && first?.GetAttribute<LoanItemAttribute>() is { } loan)
            line += " " + string.Format(Lent, new ShopCore.Items.LoanItemTimerTextFormatter().Format(loan.Duration));
        if (line is not null)
            descriptionView?.SetDescription(line);
        descriptionView?.SetActivationState(line is not null);
        return Task.CompletedTask;
    }
}
