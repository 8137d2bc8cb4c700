using Core.EventPropagators;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>
/// What every purchase button shares: the package and button it serves, the propagators it listens on, and presses. A press
/// while the last one's purchase or preview is still open is ignored, so that one press buys once. Once disposed, as its
/// card goes back to the pool, the presenter stops listening and leaves the button alone; an outcome that arrives later is
/// still told, since the purchase was made.
/// </summary>
public abstract class PurchaseButtonPresenterBase : IDisposable
{
    public const string NotGiftableTextKey = "not_giftable_purchase_button_text";

    private readonly List<EventPropagator> listenedTo = [];
    private bool isPressPending;

    protected PurchaseButtonAttributeView? purchaseButtonView { get; set; }

    protected ShopPackageModel? shopPackageModel { get; set; }

    /// <summary>One of the button's set-ups: for the player in the normal mode, or for a friend in the gifting mode.</summary>
    protected delegate void SetUp(ShopPackageModel model, PurchaseButtonAttributeView view);

    /// <summary>Whether the card this presenter dressed has been let go.</summary>
    protected bool IsEnded { get; private set; }

    /// <summary>The button, while it is still this presenter's to dress.</summary>
    protected PurchaseButtonAttributeView? LiveView => IsEnded ? null : purchaseButtonView;

    public void Dispose()
    {
        if (IsEnded)
            return;
        IsEnded = true;
        foreach (var propagator in listenedTo)
            propagator.UnregisterListener((EventListener)this);
        listenedTo.Clear();
        OnEnded();
        GC.SuppressFinalize(this);
    }

    protected static bool IsWatchAd(ShopPackageModel? model) =>
        model?.GetAttribute<ShopPackagePurchaseButtonAttribute>()?.Cost is WatchAdCost;

    protected void Listen(EventPropagator propagator)
    {
        propagator.RegisterListener((EventListener)this);
        listenedTo.Add(propagator);
    }

    /// <summary>Makes the flow the button's only press action. The press returns at once; the flow goes on by itself.</summary>
    protected void InstallPressAction(PurchaseButtonAttributeView view, Func<Task> flow) => view.SetButtonAction(() =>
    {
        if (isPressPending || IsEnded)
            return;
        isPressPending = true;
        RunPress(flow).Forget("ShopPurchaseButton", "to finish a purchase");
    });

    protected virtual void OnEnded() { }

    /// <summary>
    /// Dresses the button again for the mode that the shop switched to, while its card is still this presenter's: the normal
    /// set-up for the normal mode, the gifting one for the gifting mode.
    /// </summary>
    protected void OnShopModeSwitched(OnShopModeSwitchEvent modeSwitch, SetUp normal, SetUp gifting)
    {
        if (LiveView is not { } view || shopPackageModel is not { } model)
            return;
        if (modeSwitch.ShopModeType == typeof(NormalShopMode))
            normal(model, view);
        else if (modeSwitch.ShopModeType == typeof(GiftingShopMode))
            gifting(model, view);
    }

    /// <summary>
    /// What a press came to: a bought package goes on to <paramref name="onSucceeded"/>, a failed purchase is told as failed,
    /// and a closed preview or any other answer does nothing.
    /// </summary>
    protected static void Settle(PurchaseResult result, ShopPackageModel model, PurchaseEventPropagator propagator, Action onSucceeded)
    {
        switch (result)
        {
            case PurchaseSuccessResult:
                onSucceeded();
                break;
            case PurchaseFailedResult failed:
                propagator.PropagateFailed(model, failed);
                break;
        }
    }

    /// <summary>The look of a package that cannot be given: no price, and no press.</summary>
    protected static void ApplyNotGiftableLook(PurchaseButtonAttributeView view, string text)
    {
        view.HideCurrencyImage();
        view.HideCurrencyText();
        view.HideDiscountPrice();
        view.SetPurchaseButtonInteractable(false);
        view.SetMainPurchaseButtonText(text);
    }

    protected static bool? IsGiftable(ShopPackageModel model) => model.GetAttribute<GiftibiltyShopPackageAttribute>()?.IsGiftable;

    private async Task RunPress(Func<Task> flow)
    {
        try
        {
            await flow();
        }
        finally
        {
            isPressPending = false;
        }
    }
}
