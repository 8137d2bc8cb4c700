using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Supporters;

/// <summary>Builds a supporter package's ribbon and tier badge under the support view's two places.</summary>
public interface SupportSectionViewSetuper
{
    void Setup(string supportType, ViewPlacement purchaseTypeAttributeViewPlacement, ViewPlacement supportTypeAttributeViewPlacement);
}

/// <summary>Opens the panel where a supporter writes the banner that the package just bought.</summary>
public interface SupporterPanelOpener
{
    void OpenSupporterPanel();
}

/// <summary>What a supporter package's purchase leads to in one shop mode.</summary>
public interface SupporterPresentationStrategy
{
    void Execute();
}

/// <summary>Bought for oneself: the banner's panel opens.</summary>
public sealed class NormalShopModeSupporterPresentationStrategy(SupporterPanelOpener supporterPanelOpener) : SupporterPresentationStrategy
{
    public void Execute() => supporterPanelOpener.OpenSupporterPanel();
}

/// <summary>Bought as a gift: the banner is the receiver's to write, and nothing opens.</summary>
public sealed class GiftingModeSupporterPresentationStrategy : SupporterPresentationStrategy
{
    public void Execute() { }
}

/// <summary>Shows the supporter section of a supporter package, unless its looks hide the badge.</summary>
internal static class SupportSection
{
    public static void Present(SupportSectionViewSetuper setuper, ShopPackageModel model, ShopPackageView view)
    {
        var support = view.RetrieveAttributeView<SupportViewAttribute>()!;
        var isShown = false;
        if (model.GetAttribute<ShopPackageSupporterAttribute>() is { } supporter)
        {
            setuper.Setup(supporter.SupporterType, support.GetViewPlacementPurchaseType(), support.GetViewPlacementSupportType());
            isShown = model.GetAttribute<VisualConfigsAttribute>()?.GetAttribute<SupporterBadgeVisibilityStatusAttribute>() is not { } visibility
                || visibility.IsSupporterBadgeVisible;
        }

        support.SetActivationState(isShown);
    }
}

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

/// <summary>The supporter section inside a package's preview; nothing is bought from it.</summary>
public sealed class PreviewPopupSupportPresenter(SupportSectionViewSetuper supportSectionViewSetuper) : Presenter
{
    private ShopPackageModel? model;

    public ShopPackageModel? PresentedModel => model;

    public Task Present(ShopPackageModel model, ShopPackageView view)
    {
        this.model = model;
        SupportSection.Present(supportSectionViewSetuper, model, view);
        return Task.CompletedTask;
    }
}
