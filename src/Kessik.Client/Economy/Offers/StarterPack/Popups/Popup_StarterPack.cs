/*
 * Shows one card for each starter package and leads the player to a purchase or to a package's
 * detail popup. Setup must run first: it loads the registry, builds the cards and hands the
 * registry to the purchase controller. Cards call back into OnClickToPurchase, which may put a
 * message before the purchase, while the next and previous handlers step to another package that
 * can be bought. The package list and the card list run in parallel, and stepping relies on that.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Kessik.Client.Economy.Offers.StarterPackStaticTexts;

namespace Kessik.Client.Economy.Offers;

/// <summary>The starter pack: a card for each package, to buy it or to see it large.</summary>
public sealed class Popup_StarterPack : BasePopup
{
    public const int INTER_APP_REWARD_MESSAGE_VIEW_COUNT_LIMIT = 3;

    private readonly List<StarterPackPackagePresenter> _instantiatedStarterPackPackagePresenters = [];
    private StarterPackRetrieverService? _starterPackRetrieverService;
    // Kept from the set-up, whose cards take their art from the repository that it is given.
    private StarterPackPackageArtRepository _starterPackPackageArtRepository = StarterPackPackageArtRepository.Shipped;
    private IReadOnlyList<StarterPackPackage> _starterPackPackages = [];
    private StarterPackRegistry? _starterPackRegistry;

    public Popup_StarterPack() : base(ClosedBy.Back) { }

    public Template<StarterPackPackagePresenter> starterPackPackagePresenter { get; init; } = new(() => new StarterPackPackagePresenter());

    public Row parentOfStarterPackPackagePresenters { get; } = new Row(Gap.Small) { Vertical = Align.Start };

    /// <summary>
    /// Gets its registry in Setup, so a replacement must be assigned before that call.
    /// </summary>
    public StarterPackPurchaseController starterPackPurchaseController { get; set; } = new StarterPackPurchaseControllerImplementation();

    public IReadOnlyList<StarterPackPackagePresenter> Cards => _instantiatedStarterPackPackagePresenters;

    public void Setup(StarterPackPackageArtRepository artRepository)
    {
        // Without the service or a registry the package list is empty: no cards are made and the
        // purchase controller is not set up.
        _starterPackRetrieverService = ServiceLocator.FindOrNull<StarterPackRetrieverService>();
        _starterPackPackageArtRepository = artRepository;
        _starterPackRegistry = _starterPackRetrieverService?.RetrieveStarterPack();
        _starterPackPackages = _starterPackRegistry?.GetStarterPackages() ?? [];
        // Both the row and the list are emptied, so that a second Setup does not double the cards
        // or shift their indexes.
        parentOfStarterPackPackagePresenters.DestroyChildren();
        _instantiatedStarterPackPackagePresenters.Clear();
        foreach (var package in _starterPackPackages)
        {
            var card = starterPackPackagePresenter.Instantiate();
            parentOfStarterPackPackagePresenters.Add(card);
            var status = package.GetStarterPackPackageStatus();
            // Grey overrides the package's own theme when it is bought or unavailable.
            var theme = status.AlreadyPurchased() || !status.IsPackageAvailableForPurchase()
                ? StarterPackColorTheme.Grey
                : package.GetStarterPackPackageVisual().GetColorTheme();
            card.Setup(package, artRepository.ConfigOrGrey(theme), OnClickToPurchase);
            // Added once for each package, in package order, so that card i belongs to package i;
            // Step needs this.
            _instantiatedStarterPackPackagePresenters.Add(card);
        }

        if (_starterPackRegistry is not null)
            starterPackPurchaseController.Setup(_starterPackRegistry);
    }

    /// <summary>
    /// Buys the package, but for one with a banner image first shows a message while its stored
    /// view count is below the limit.
    /// </summary>
    public void OnClickToPurchase(StarterPackPackage package)
    {
        if (package.GetStarterPackPackageVisual().GetInterAppBannerUrlImage() is { Length: > 0 })
        {
            var count = DataStore.Field<StarterPackInterAppRewardMessageViewCount>().value;
            // A negative stored count starts again at 0, or it would allow more views than the
            // limit.
            if (count < 0)
                DataStore.Set<StarterPackInterAppRewardMessageViewCount>(count = 0);
            if (count < INTER_APP_REWARD_MESSAGE_VIEW_COUNT_LIMIT)
            {
                // Counted on showing, so a cancelled message uses up a view too. Stored counts 0,
                // 1 and 2 show it and become 1, 2 and 3; at 3 the purchase starts at once.
                DataStore.Set<StarterPackInterAppRewardMessageViewCount>(count + 1);
                ShowSuccessPopup(title_StarterPackInterAppReward, message_StarterPackInterAppReward,
                    () => starterPackPurchaseController.PurchaseStarterPackPackage(package), () => { });
                // The purchase now waits for the confirm action; going on would start it without
                // an answer.
                return;
            }
        }

        starterPackPurchaseController.PurchaseStarterPackPackage(package);
    }

    public void OnClickNextPackage(int id) => Step(id, 1);

    public void OnClickPreviousPackage(int id) => Step(id, -1);

    public void OpenReminderForStarterPack(StarterPackPackage package)
    {
        var id = package.GetStarterPackPackageIdentity().GetID();
        // With no matching card the detail is skipped, but the reminder message still appears.
        _instantiatedStarterPackPackagePresenters.FirstOrDefault(card => card.Package?.GetStarterPackPackageIdentity().GetID() == id)
            ?.OpenPopupPackageDetail();
        ShowMessagePopup(title_StarterPackReminderPackage, message_StarterPackReminderPackage, () => { });
    }

    public void OnClose() => Close();

    public override void Close()
    {
        // ToList takes a snapshot, as closing a popup can change what the search runs over.
        foreach (var detail in Stage.FindAll<Popup_StarterPackPackageDetail>().ToList())
            detail.Close(closeDelay: 0.1f);
        // The named argument selects the overload with a delay, so this does not call itself.
        Close(closeDelay: 0.1f);
    }

    public override void Back() => Close();

    public void ShowSuccessPopup(string title, string message, Action onConfirm, Action onCancel)
    {
        Log.Info("[Starter Pack] Showing Continue to Purch popup.");
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title, message, "!#", "!#", onConfirm, onCancel, mustDisableBackgroundButton: true);
    }

    public void ShowMessagePopup(string title, string message, Action onConfirm)
    {
        Log.Info("[Starter Pack] Showing Continue to Purch popup.");
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title, message, "!#", "!#", onConfirm, mustDisableBackgroundButton: true);
    }

    protected override Node Layout() => new DialogFrame(Title, OnClose, Tone.Primary)
    {
        new Paragraph("فقط برای روزهای اول: هر بسته یک بار و با تخفیف.", Tone.Quiet).Lines(2),
        parentOfStarterPackPackagePresenters,
    };

    /// <summary>
    /// Opens the nearest package in the given direction that is available and not yet bought,
    /// wrapping round at the ends. An empty list or an unknown id is logged as an error and opens
    /// nothing.
    /// </summary>
    private void Step(int id, int direction)
    {
        var packages = _starterPackPackages;
        if (packages.Count == 0)
        {
            Log.Error("Package list is empty.");
            return;
        }

        var index = packages.ToList().FindIndex(package => package.GetStarterPackPackageIdentity().GetID() == id);
        if (index < 0)
        {
            Log.Error(string.Format("Package with ID {0} not found.", id));
            return;
        }

        // Runs up to Count inclusive, so the last try is the starting package itself: if it is the
        // only one that can be bought, its detail opens again.
        for (var step = 1; step <= packages.Count; step++)
        {
            // In C# the remainder of a negative number is negative, hence the added Count. From
            // index 0 of 3 going back: -1 % 3 is -1, plus 3 is 2, the last package.
            var at = (((index + (direction * step)) % packages.Count) + packages.Count) % packages.Count;
            var status = packages[at].GetStarterPackPackageStatus();
            if (status.IsPackageAvailableForPurchase() && !status.AlreadyPurchased())
            {
                // The open detail is closed first, so that the new one does not stack on it.
                foreach (var detail in Stage.FindAll<Popup_StarterPackPackageDetail>().ToList())
                    detail.Close(closeDelay: 0.1f);
                _instantiatedStarterPackPackagePresenters[at].OpenPopupPackageDetail();
                return;
            }
        }

        Log.Info("No available package to show.");
    }
}
