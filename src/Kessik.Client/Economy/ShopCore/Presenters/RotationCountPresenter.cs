using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Localization;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>
/// A limited offer's counter: how many are left in this window, and which of its turns this is ("۲/۵"). Each purchase of the
/// package lowers what is left, in the package itself; the last says the offer is finished. Listens on the package's own
/// propagator until it is disposed, as its card goes back to the pool. The purchase preview's counter is one of these that
/// only follows the window.
/// </summary>
public class RotationCountPresenter : Presenter, EventListener, IDisposable
{
    public const string RemainingCountTextKey = "remaining_count_text";
    public const string LimitedRemainingCountTextKey = "limited_remaining_count_text";
    public const string OfferFinishedTextKey = "offer_turn_is_finished_text";

    private readonly TextProvider textProvider;
    private readonly EventPropagator eventPropagator;
    private readonly ShopClock timeProvider;
    private readonly AssetProvider assetProvider;
    private bool isIterationVisible = true;
    private ShopPackageRotationCountAttributeView? viewAttribute;
    private RemainingOfferCountAttribute? remainingCount;
    private OfferTurnAttribute? offerTurnAttribute;
    private string activeOfferTitleReplacement = "";
    private bool shouldReplaceActiveOfferTitle;
    private bool isEnded;

    public RotationCountPresenter(TextProvider textProvider, EventPropagator eventPropagator, ShopClock timeProvider, AssetProvider assetProvider)
    {
        (this.textProvider, this.eventPropagator, this.timeProvider, this.assetProvider) = (textProvider, eventPropagator, timeProvider, assetProvider);
        eventPropagator.RegisterListener(this);
    }

    public Task Present(ShopPackageModel model, ShopPackageView view)
    {
        viewAttribute = view.RetrieveAttributeView<ShopPackageRotationCountAttributeView>();
        var visuals = model.GetAttribute<VisualConfigsAttribute>();
        (activeOfferTitleReplacement, shouldReplaceActiveOfferTitle) = ("", false);
        if (visuals?.GetAttribute<RemainingCountConfig>() is { ShouldReplaceActiveOfferTitle: true } config)
            (activeOfferTitleReplacement, shouldReplaceActiveOfferTitle) = (config.RemainingCountText, true);
        if (MayHideTurn && model.GetAttribute<IterationVisibilityAttribute>() is { } visibility)
            isIterationVisible = visibility.IsTimerAndIterationVisible;

        var window = model.GetAttribute<OfferTimeWindowAttribute>();
        (remainingCount, offerTurnAttribute) = (model.GetAttribute<RemainingOfferCountAttribute>(), model.GetAttribute<OfferTurnAttribute>());
        if (remainingCount is null || offerTurnAttribute is null || window is null)
        {
            viewAttribute?.SetActivationState(false);
            return Task.CompletedTask;
        }

        var now = timeProvider.GetCurrenctTime();
        if (now <= window.StartTime)
            ShowPreview();
        else if (now >= window.EndTime)
            ShowFinished();
        else
            ShowOfferDuration();

        viewAttribute?.SetActivationState(true);
        if (visuals is not null)
        {
            if (visuals.GetAttribute<PackageTurnFontColorAttribute>() is { } color)
                viewAttribute?.SetFontColor(color.FontColor);
            LoadPictures(visuals, view);
        }

        return Task.CompletedTask;
    }

    /// <summary>Whether each purchase of the package lowers what is left; the preview's counter only follows the window.</summary>
    protected virtual bool CountsPurchases => true;

    /// <summary>Whether the package may hide its turn once the offer is over.</summary>
    protected virtual bool MayHideTurn => true;

    /// <summary>Whether an offer with none left says that it is finished, rather than that none are left.</summary>
    protected virtual bool SaysFinishedWhenNoneLeft => true;

    /// <summary>The counter's pictures: the card's background and turn icon.</summary>
    protected virtual void LoadPictures(VisualConfigsAttribute visuals, ShopPackageView view)
    {
        LoadPicture<PackageRotationTurnBackgroundAssetContainer>(visuals.GetAttribute<PackageRotationTurnBackgroundAttribute>()?.Url ?? "",
            (counter, picture) => counter.SetBackgroundAsset(picture));
        LoadPicture<PackageRotationTurnIconAssetContainer>(visuals.GetAttribute<PackageRotationTurnIconAttribute>()?.Url!,
            (counter, picture) => counter.SetTurnIconAsset(picture));
    }

    public void OnEvent(Event propagatedEvent)
    {
        if (isEnded)
            return;
        switch (propagatedEvent)
        {
            case OfferStartedEvent:
                ShowOfferDuration();
                break;
            case OfferFinishedEvent:
                ShowFinished();
                break;
            case SucceedPurchaseEvent or SucceedGiftingPurchaseEvent when CountsPurchases:
                CountPurchase();
                break;
        }
    }

    public void Dispose()
    {
        isEnded = true;
        eventPropagator.UnregisterListener(this);
    }

    private void CountPurchase()
    {
        if (remainingCount is not { RemainingCount: >= 1 })
            return;
        remainingCount.RemainingCount--;
        ShowOfferDuration();
        if (remainingCount.RemainingCount != 0)
            return;
        eventPropagator.Propagate(new OfferFinishedInCountEvent());
        viewAttribute?.SetTurnTitleText(textProvider.GetText(OfferFinishedTextKey));
    }

    private void ShowPreview() => Show(textProvider.GetText(LimitedRemainingCountTextKey), TurnText());

    private void ShowFinished() => Show(textProvider.GetText(OfferFinishedTextKey), isIterationVisible ? TurnText() : "?");

    private void ShowOfferDuration()
    {
        if (remainingCount is null)
        {
            Show(null, TurnText());
            return;
        }

        Show(remainingCount.RemainingCount == 0 && SaysFinishedWhenNoneLeft ? textProvider.GetText(OfferFinishedTextKey)
            : shouldReplaceActiveOfferTitle ? activeOfferTitleReplacement
            : $"{Persian.Digits(remainingCount.RemainingCount)} {textProvider.GetText(RemainingCountTextKey)}", TurnText());
    }

    /// <summary>A turn text is written only while a turn is known.</summary>
    private void Show(string? title, string? turn)
    {
        if (viewAttribute is null)
            return;
        if (title is not null)
            viewAttribute.SetTurnTitleText(title);
        if (turn is not null)
            viewAttribute.SetRotationTurnText(turn);
    }

    private string? TurnText() => offerTurnAttribute is { } turn
        ? Persian.Digits($"{turn.CurrentTurn}/{turn.TotalTurn}")
        : null;

    /// <summary>
    /// Nobody waits for these pictures, and a failure is only worth a warning; one that comes after the counter or the given
    /// lifetime has ended is dropped.
    /// </summary>
    protected void LoadPicture<TContainer>(string identifier, Action<ShopPackageRotationCountAttributeView, ImageAsset> set,
        CancellationToken lifetime = default)
        where TContainer : class, AssetContainer<ImageAsset, string>
    {
        async Task Load()
        {
            var container = assetProvider.RequireAssetContainer<TContainer>();
            var picture = await container.GetAsset(identifier);
            if (!isEnded && !lifetime.IsCancellationRequested && picture is not null && viewAttribute is { } view)
                set(view, picture);
        }

        Load().Forget("ShopRotationCount", "to show a counter's picture");
    }
}
