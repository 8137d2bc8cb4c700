using Core.EventPropagators;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// Loads the shop when its page is first shown, and on a later showing while no load has succeeded: asks for the sections,
/// builds the tabs of those that are not switched off, and has the sections flow fill those that have packages. The page's
/// loading indicator shows meanwhile, and the package cards are revealed only once all is in.
/// </summary>
public sealed class OpenShopControllerImplementation : OpenShopController, EventListener, ShopRequesterInjectable, IDisposable
{
    public const string CURRENCY_SECTION_SLUG = "currency-section";
    public const string DAILY_SECTION_SLUG = "daily-section";
    public const string LIMITED_SECTION_SLUG = "limited-section";
    public const string SEASON_PASS_SECTION_SLUG = "season-pass-section";

    private static readonly Dictionary<string, Type> SectionTypesBySlug = new(StringComparer.Ordinal)
    {
        [CURRENCY_SECTION_SLUG] = typeof(VirtualCurrencySectionType),
        [DAILY_SECTION_SLUG] = typeof(DailySectionType),
        [LIMITED_SECTION_SLUG] = typeof(LimitedSectionType),
        [SEASON_PASS_SECTION_SLUG] = typeof(SeasonPassSectionType),
    };

    private readonly TabNavigationController tabNavigationController;
    private readonly SectionDataToNavigationDataAdapter sectionDataToNavigationDataAdapter;
    private readonly ShopSectionsFlowController shopSectionsFlowController;
    private readonly LoadingController loadingController;
    private readonly EventPropagator eventPropagator;
    private readonly OpenShopAnimationController openShopAnimationController;
    private readonly MessageDialogBuilder messageDialogBuilder;
    private readonly MessageDialogButtonBuilder messageDialogButtonBuilder;
    private TextProvider textProvider;
    private ShopSectionsGetterRequester? shopSectionsGetterRequester;

    public OpenShopControllerImplementation(TabNavigationController tabNavigationController,
        SectionDataToNavigationDataAdapter sectionDataToNavigationDataAdapter, ShopSectionsFlowController shopSectionsFlowController,
        LoadingController loadingController, EventPropagator eventPropagator, OpenShopAnimationController openShopAnimationController,
        MessageDialogBuilder messageDialogBuilder, MessageDialogButtonBuilder messageDialogButtonBuilder, TextProvider textProvider)
    {
        (this.tabNavigationController, this.sectionDataToNavigationDataAdapter) = (tabNavigationController, sectionDataToNavigationDataAdapter);
        (this.shopSectionsFlowController, this.loadingController) = (shopSectionsFlowController, loadingController);
        (this.eventPropagator, this.openShopAnimationController) = (eventPropagator, openShopAnimationController);
        (this.messageDialogBuilder, this.messageDialogButtonBuilder, this.textProvider) = (messageDialogBuilder, messageDialogButtonBuilder, textProvider);
        eventPropagator.RegisterListener(this);
    }

    /// <summary>A section list was received; later showings of the page then only refresh.</summary>
    public bool isShopInitialized { get; private set; }

    /// <summary>From the start of a load to its end.</summary>
    public bool isLoading { get; private set; }

    /// <summary>The failure dialog shown last.</summary>
    public MessageDialogView? messageDialogView { get; private set; }

    /// <summary>The load under way or ended last; none before the first.</summary>
    public Task? Loading { get; private set; }

    public Type GetRequesterType() => typeof(ShopSectionsGetterRequester);

    public void SetRequester(ShopRequester requester) => shopSectionsGetterRequester = RequesterRoles.Take<ShopSectionsGetterRequester>(requester);

    public void UpdateTextProvider(TextProvider textProvider) => this.textProvider = textProvider;

    /// <remarks>A showing while a load is under way is ignored: a second load would build every tab and section again.</remarks>
    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is OnShopOpenedFirstTimeEvent || (propagatedEvent is OnShopOpenedEvent && !isShopInitialized))
            Execute();
    }

    public void Execute()
    {
        if (isLoading)
            return;
        Loading = LoadAsync();
    }

    public static bool IsSectionUnavailable(ShopSectionDto section) =>
        section.SectionStatus == SectionStatus.Unavailable || (section.SectionStatus == SectionStatus.Available && section.PackagesCount < 1);

    public void Dispose() => eventPropagator.UnregisterListener(this);

    private async Task LoadAsync()
    {
        isLoading = true;
        try
        {
            openShopAnimationController.SetCanRunOpenShopAnimation(false);
            loadingController.ShowLoading();
            if (shopSectionsGetterRequester is null)
                return;
            await RefetchConfigurationIfMissing();
            var answer = await shopSectionsGetterRequester.SendRequest();
            if (answer is not ShopRequesterResultImplementation<ShopSectionData> { } succeeded || !succeeded.IsSucceed())
            {
                isShopInitialized = false;
                loadingController.HideLoading();
                OnShopSectionsGetterRequesterFailureResult();
                return;
            }

            isShopInitialized = true;
            var sectionData = succeeded.GetResponseData();
            var sections = sectionData.Sections.Where(section => section.SectionStatus != SectionStatus.Unavailable).OrderBy(section => section.Priority).ToList();
            sectionData.Sections = sections;
            var navigation = sectionDataToNavigationDataAdapter.Convert(sectionData);

            OrderedDictionary<Type, ShopSectionControllerData> mapping = [];
            foreach (var (index, section) in sections.Index())
            {
                if (!IsSectionUnavailable(section) && SectionTypesBySlug.TryGetValue(section.Slug, out var type))
                    mapping.TryAdd(type, new ShopSectionControllerData(index, section.SectionStatus, section.AdsShopPackages));
            }

            tabNavigationController.SetupSectionTypeMapping(mapping.ToDictionary(entry => entry.Key, entry => entry.Value.SectionId));
            tabNavigationController.InitializeEventListening(eventPropagator);
            tabNavigationController.SetupTabNavigation(navigation);
            await shopSectionsFlowController.Execute(mapping);

            loadingController.HideLoading();
            openShopAnimationController.SetCanRunOpenShopAnimation(true);
            eventPropagator.Propagate(new OnShopLoadingCompletedEvent());
        }
        finally
        {
            isLoading = false;
        }
    }

    /// <summary>
    /// A configuration that could not be had at start-up leaves the packages without their section's look and the shop's
    /// texts unset: it is asked for again before the shop loads, and the load goes on whatever the answer.
    /// </summary>
    private static Task RefetchConfigurationIfMissing()
    {
        if (ServiceLocator.FindOrNull<ShopConfigurationProvider>()?.GetShopConfiguration() is not null
            || ServiceLocator.FindOrNull<ShopCommonConfigurationGetterRequester>() is not { } requester)
            return Task.CompletedTask;
        var done = new TaskCompletionSource();
        requester.SendRequest(() => done.TrySetResult(), () => done.TrySetResult());
        return done.Task;
    }

    /// <summary>Says that the shop could not be reached; its button closes this dialog.</summary>
    private void OnShopSectionsGetterRequesterFailureResult()
    {
        MessageDialogView? dialog = null;
        var button = messageDialogButtonBuilder
            .SetText(ShopPageTexts.Of(textProvider, "server_connection_failure_confirm"))
            .SetBackgroundAsset(ButtonAssetIdentifier.Green)
            .OnClick(() => dialog?.Hide())
            .Build();
        dialog = messageDialogBuilder
            .SetTitle(ShopPageTexts.Of(textProvider, "server_connection_failure_title"))
            .SetMessage(ShopPageTexts.Of(textProvider, "server_connection_failure_description"))
            .SetButtonsLayout(ButtonsLayoutStyle.Horizontal)
            .SetCanForceClose(true)
            .AddMessageDialogButton(button)
            .Build();
        messageDialogView = dialog;
        dialog.Show();
    }
}
