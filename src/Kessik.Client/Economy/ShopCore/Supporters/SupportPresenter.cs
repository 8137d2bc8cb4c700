using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Supporters;

/// <summary>
/// The supporter section of a package's card. Buying a supporter package for oneself opens the banner's panel; as a gift it
/// does not. Listens on the package's and the page's propagators until it is disposed, as its card goes back to the pool.
/// </summary>
public sealed class SupportPresenter : Presenter, EventListener, IDisposable
{
    private readonly SupportSectionViewSetuper supportSectionViewSetuper;
    private readonly EventPropagator internalEventPropagator;
    private readonly EventPropagator globalEventPropagator;
    private readonly Dictionary<Type, SupporterPresentationStrategy> shopModeTypeSupporterPresentationStrategiesMapping;
    private ShopPackageModel? model;
    private SupporterPresentationStrategy currenctStrategy;

    /// <param name="shopModeTypeSupporterPresentationStrategiesMapping">A strategy for each mode's class, the normal mode's among them.</param>
    /// <exception cref="KeyNotFoundException">The mapping has no strategy for the normal mode.</exception>
    public SupportPresenter(SupportSectionViewSetuper supportSectionViewSetuper, EventPropagator internalEventPropagator,
        EventPropagator globalEventPropagator, Dictionary<Type, SupporterPresentationStrategy> shopModeTypeSupporterPresentationStrategiesMapping)
    {
        (this.supportSectionViewSetuper, this.internalEventPropagator, this.globalEventPropagator, this.shopModeTypeSupporterPresentationStrategiesMapping) =
            (supportSectionViewSetuper, internalEventPropagator, globalEventPropagator, shopModeTypeSupporterPresentationStrategiesMapping);
        internalEventPropagator.RegisterListener(this);
        globalEventPropagator.RegisterListener(this);
        currenctStrategy = shopModeTypeSupporterPresentationStrategiesMapping[typeof(NormalShopMode)];
    }

    public Task Present(ShopPackageModel model, ShopPackageView view)
    {
        this.model = model;
        SupportSection.Present(supportSectionViewSetuper, model, view);
        return Task.CompletedTask;
    }

    /// <exception cref="KeyNotFoundException">A mode that the mapping does not know.</exception>
    public void OnEvent(Event propagatedEvent)
    {
        switch (propagatedEvent)
        {
            case OnShopModeSwitchEvent modeSwitch:
                currenctStrategy = shopModeTypeSupporterPresentationStrategiesMapping[modeSwitch.ShopModeType];
                break;
            case SucceedPurchaseEvent when model?.HasAttribute<ShopPackageSupporterAttribute>() == true:
                currenctStrategy.Execute();
                break;
        }
    }

    public void Dispose()
    {
        internalEventPropagator.UnregisterListener(this);
        globalEventPropagator.UnregisterListener(this);
    }
}
