using System.Globalization;
using Core.EventPropagators;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Fills one section of the shop.</summary>
public interface ShopSectionController
{
    Task Execute(ShopSectionControllerData sectionData);
}

/// <summary>Names the kind of section that a controller serves.</summary>
public interface ShopSectionTypeController<TSectionType> where TSectionType : SectionType;

/// <summary>Marks the controller of the sections that are still to come.</summary>
public interface ShopComingSoonSectionController;

public interface ShopCurrencySectionController;

public interface ShopDailySectionController;

public interface ShopLimitedSectionController;

/// <summary>A section that can be filled again from the data of its last filling.</summary>
public interface RefreshableSection
{
    Task RefreshSection();
}

/// <summary>Takes the requester of its role from the shop's mode.</summary>
public interface ShopRequesterInjectable
{
    Type GetRequesterType();

    void SetRequester(ShopRequester requester);
}

public interface ShopSectionsFlowController
{
    Task Execute(OrderedDictionary<Type, ShopSectionControllerData> sectionMapping);
}

/// <summary>
/// Hands each section of the opening to the controller of its kind, starts them all before it waits for any, and on every
/// later opening fills again the sections that change.
/// </summary>
public sealed class ShopSectionsFlowControllerImplementation : ShopSectionsFlowController, EventListener, IDisposable
{
    private readonly EventPropagator globalEventPropagator;
    private readonly LoadingController loadingController;
    private readonly OpenShopAnimationController openShopAnimationController;
    private readonly SectionViewFactory sectionViewFactory;
    private List<ShopSectionController> shopSectionControllers = [];
    private bool isRunning;

    public ShopSectionsFlowControllerImplementation(EventPropagator globalEventPropagator, LoadingController loadingController,
        OpenShopAnimationController openShopAnimationController, SectionViewFactory sectionViewFactory)
    {
        (this.globalEventPropagator, this.loadingController) = (globalEventPropagator, loadingController);
        (this.openShopAnimationController, this.sectionViewFactory) = (openShopAnimationController, sectionViewFactory);
        globalEventPropagator.RegisterListener(this);
    }

    /// <summary>The mapping of the last <see cref="Execute"/>; none before the first.</summary>
    public OrderedDictionary<Type, ShopSectionControllerData>? sectionTypeMapping { get; private set; }

    public IReadOnlyList<ShopSectionController> Controllers => shopSectionControllers;

    public void SetShopControllers(List<ShopSectionController> controllers) => shopSectionControllers = controllers;

    public async Task Execute(OrderedDictionary<Type, ShopSectionControllerData> sectionMapping)
    {
        sectionTypeMapping = sectionMapping;
        isRunning = true;
        try
        {
            List<Task> running = [];
            foreach (var (sectionType, data) in sectionMapping)
            {
                var controller = data.SectionStatus == SectionStatus.ComingSoon
                    ? shopSectionControllers.FirstOrDefault(candidate => candidate is ShopComingSoonSectionController)
                    : FindControllerForSectionType(sectionType);
                if (controller is not null)
                    running.Add(controller.Execute(data));
            }

            await Task.WhenAll(running);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"[Shop Feature] A section could not be filled: {error.Message}");
        }
        finally
        {
            isRunning = false;
        }
    }

    public ShopSectionController? FindControllerForSectionType(Type sectionType) =>
        shopSectionControllers.FirstOrDefault(controller => controller.GetType().GetInterfaces().Any(role =>
            role.IsGenericType && role.GetGenericTypeDefinition() == typeof(ShopSectionTypeController<>)
            && role.GetGenericArguments()[0] == sectionType));

    public async Task RefreshSections()
    {
        if (sectionTypeMapping is null)
            return;
        try
        {
            List<Task> running = [];
            foreach (var sectionType in sectionTypeMapping.Keys)
            {
                if (FindControllerForSectionType(sectionType) is RefreshableSection refreshable)
                    running.Add(refreshable.RefreshSection());
            }

            loadingController.ShowLoading();
            await Task.WhenAll(running);
            loadingController.HideLoading();
            openShopAnimationController.PlayOpenShopAnimation();
            sectionViewFactory.UpdateSectionsLayout();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"[Shop Feature] The sections could not be refreshed: {error.Message}");
        }
    }

    /// <remarks>
    /// A showing before the sections are known, or while they are being filled, refreshes nothing and reports nothing: the
    /// load under way brings them and reports their end itself, and a refresh beside it would present them twice.
    /// </remarks>
    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is not OnShopOpenedEvent || isRunning || sectionTypeMapping is null)
            return;
        _ = RefreshAndReportAsync();
    }

    public void Dispose() => globalEventPropagator.UnregisterListener(this);

    private async Task RefreshAndReportAsync()
    {
        loadingController.ShowLoading();
        await RefreshSections();
        loadingController.HideLoading();
        globalEventPropagator.Propagate(new OnShopLoadingCompletedEvent());
    }
}

/// <summary>Requester roles by the class of the requester, for the controllers that take one.</summary>
internal static class RequesterRoles
{
    public static T Take<T>(ShopRequester requester) where T : class, ShopRequester =>
        requester as T ?? throw new ArgumentException($"A {typeof(T).Name} is needed, not a {requester.GetType().Name}.", nameof(requester));

    /// <summary>The answer's data, or an error that fails the section.</summary>
    public static T Data<T>(ShopRequesterResult result, string what) => result is ShopRequesterResultImplementation<T> { } answer && answer.IsSucceed()
        ? answer.GetResponseData()
        : throw new InvalidOperationException($"The {what} could not be fetched.");
}

/// <summary>
/// The coins and gems: the gems' sub-section and then the coins', each with its advert packages first. An advert package is
/// shown only when the server says how many adverts may still be watched.
/// </summary>
public sealed class ShopCurrencySectionControllerImplementation(CurrencyShopSectionPresenter currencyShopSectionPresenter)
    : ShopSectionController, ShopSectionTypeController<VirtualCurrencySectionType>, ShopCurrencySectionController, ShopRequesterInjectable
{
    private readonly Func<WatchVideoAvailablityGetterRequester> availability = () => new WatchVideoAvailablityGetterRequesterImplementation();
    private CurrencyShopPackagesGetterRequester? requester;

    /// <param name="availability">Makes the request that asks whether an advert may be watched now.</param>
    public ShopCurrencySectionControllerImplementation(CurrencyShopSectionPresenter currencyShopSectionPresenter,
        Func<WatchVideoAvailablityGetterRequester>? availability) : this(currencyShopSectionPresenter) =>
        this.availability = availability ?? this.availability;

    public Type GetRequesterType() => typeof(CurrencyShopPackagesGetterRequester);

    public void SetRequester(ShopRequester requester) => this.requester = RequesterRoles.Take<CurrencyShopPackagesGetterRequester>(requester);

    public async Task Execute(ShopSectionControllerData sectionData)
    {
        if (requester is null)
            return;
        var packages = RequesterRoles.Data<List<ShopPackageModel>>(await requester.SendRequest(), "coin and gem packages")
            .OfType<CurrencyShopPackageModel>().ToList();
        var (coins, gems) = (Of(packages, "coin"), Of(packages, "gem"));
        var adverts = sectionData.AdsShopPackages.OfType<CurrencyShopPackageModel>().ToList();
        var (coinAdverts, gemAdverts) = (Of(adverts, "coin"), Of(adverts, "gem"));

        var answer = await availability().SendRequest();
        if (answer is ShopRequesterResultImplementation<CanWatchVideoDto> { } canWatch && canWatch.IsSucceed())
        {
            foreach (var advert in adverts)
            {
                if (advert.GetAttribute<ShopPackagePurchaseButtonAttribute>()?.Cost is WatchAdCost cost)
                    (cost.Amount, cost.NextAdTime) = (canWatch.GetResponseData().AdsCount, canWatch.GetResponseData().NextAdsTime);
            }
        }
        else
        {
            (coinAdverts, gemAdverts) = ([], []);
        }

        ServiceLocator.FindOrNull<AdManager>()?.UpdateAdTime(null);
        await Task.WhenAll(
            currencyShopSectionPresenter.Present([.. gemAdverts, .. gems], sectionData),
            currencyShopSectionPresenter.Present([.. coinAdverts, .. coins], sectionData));
    }

    /// <summary>The packages whose first item is of that currency, in their order.</summary>
    public static List<CurrencyShopPackageModel> Of(IEnumerable<CurrencyShopPackageModel> packages, string currency) =>
    [
        .. packages.Where(package => package.GetAttribute<ShopPackageItemsAttribute>()?.Items is [var first, ..]
            && string.Equals(first.Item.Identifier?.ToLowerInvariant(), currency, StringComparison.Ordinal)),
    ];
}

/// <summary>The header of a daily sub-section: its title and the time left until the packages rotate.</summary>
public sealed class MockedShopDailySectionData(TimeSpan remainingTime, string sectionTitle) : ShopDailySectionData
{
    public TimeSpan GetRemainingTimeSpan() => remainingTime;

    public string GetSubSectionTitle() => sectionTitle;
}

/// <summary>
/// The day's packages in a sub-section for each kind of their first item, each counting down to the next rotation; they
/// are fetched anew at each later opening of the shop.
/// </summary>
public sealed class ShopDailySectionControllerImplementation(
    DailyShopSectionPresenter dailyShopSectionPresenter,
    TextProvider textProvider,
    ShopClock timeProvider)
    : ShopSectionController, ShopSectionTypeController<DailySectionType>, ShopDailySectionController, RefreshableSection, ShopRequesterInjectable
{
    /// <summary>The sub-sections in their order: what the first item must be, and the key of the title.</summary>
    public static readonly IReadOnlyList<(Func<Item, bool> Holds, string TitleKey)> SubSections =
    [
        (item => item is NormalAsset<Avatar>, "avatar_section_title"),
        (item => item is NormalAsset<Sticker>, "sticker_section_title"),
        (item => item is NormalCurrency<CouponCurrency>, "coupon_section_title"),
        (item => item is NormalAsset<DecorativeChair>, "decorative_section_title"),
        (item => item is NormalAsset<TableItem>, "table_item_section_title"),
    ];

    private TextProvider textProvider = textProvider;
    private RotationalShopPackagesGetterRequester? requester;

    public ShopSectionControllerData? sectionData { get; private set; }

    public Type GetRequesterType() => typeof(RotationalShopPackagesGetterRequester);

    public void SetRequester(ShopRequester requester) => this.requester = RequesterRoles.Take<RotationalShopPackagesGetterRequester>(requester);

    public void UpdateTextProvider(TextProvider textProvider) => this.textProvider = textProvider;

    public async Task Execute(ShopSectionControllerData sectionData)
    {
        this.sectionData = sectionData;
        if (requester is null)
            return;
        var rotation = RequesterRoles.Data<RotationalShopPackagesData>(await requester.SendRequest(), "day's packages");
        var daily = rotation.ShopPackages.OfType<DailyShopPackageModel>()
            .Where(package => package.GetAttribute<ShopPackageItemsAttribute>()?.Items is [{ Item: not null }, ..]).ToList();
        var remaining = RemainingTime(rotation.NextRotate);

        dailyShopSectionPresenter.ResetPresentation();
        List<Task> presented = [];
        foreach (var (holds, titleKey) in SubSections)
        {
            var packages = daily.Where(package => holds(package.GetAttribute<ShopPackageItemsAttribute>()!.Items[0].Item)).ToList();
            if (packages.Count > 0)
                presented.Add(dailyShopSectionPresenter.Present(packages, sectionData, new MockedShopDailySectionData(remaining, Title(titleKey))));
        }

        await Task.WhenAll(presented);
    }

    public Task RefreshSection() => sectionData is { } data ? Execute(data) : Task.CompletedTask;

    /// <summary>From now on the shop's clock to the rotation; negative when it is past.</summary>
    /// <exception cref="FormatException">The rotation's time does not read as a date and time.</exception>
    public TimeSpan RemainingTime(string? nextRotate) =>
        DateTimeOffset.Parse(nextRotate ?? throw new FormatException("The day's packages name no rotation."), CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal).UtcDateTime - timeProvider.GetCurrenctTime();

    /// <summary>The server's title, or ours while it sends none.</summary>
    private string Title(string key) => textProvider.GetText(key) is { Length: > 0 } text ? text : ShopPageTexts.Fallback(key);
}

/// <summary>The limited offers, fetched anew at each later opening of the shop.</summary>
public sealed class ShopLimitedSectionControllerImplementation(LimitedShopSectionPresenter limitedShopSectionPresenter)
    : ShopSectionController, ShopSectionTypeController<LimitedSectionType>, ShopLimitedSectionController, RefreshableSection, ShopRequesterInjectable
{
    private LimitedOfferShopPackageGetterRequester? requester;

    public ShopSectionControllerData? sectionData { get; private set; }

    public Type GetRequesterType() => typeof(LimitedOfferShopPackageGetterRequester);

    public void SetRequester(ShopRequester requester) => this.requester = RequesterRoles.Take<LimitedOfferShopPackageGetterRequester>(requester);

    public async Task Execute(ShopSectionControllerData sectionData)
    {
        if (requester is null)
            return;
        this.sectionData = sectionData;
        var offers = RequesterRoles.Data<List<ShopPackageModel>>(await requester.SendRequest(), "limited offers")
            .OfType<LimitedShopPackageModel>().ToList();
        limitedShopSectionPresenter.ResetPresentation();
        await limitedShopSectionPresenter.Present(offers, sectionData);
    }

    public Task RefreshSection() => sectionData is { } data ? Execute(data) : Task.CompletedTask;
}

/// <summary>A section that is announced: its title and the house's look, with nothing to fetch.</summary>
public sealed class MockedShopComingSoonSectionController(ComingSoonSectionPresenter comingSoonSectionPresenter)
    : ShopSectionController, ShopSectionTypeController<ComingSoonSectionType>, ShopComingSoonSectionController
{
    public const string Title = "به زودی...";

    public Task Execute(ShopSectionControllerData sectionData)
    {
        comingSoonSectionPresenter.Present(sectionData, new ComingSoonSectionData(Title, "", ""));
        return Task.CompletedTask;
    }
}
