using System.Diagnostics.CodeAnalysis;
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.MetaData;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Economy.Offers;

/// <summary>
/// Brings the starter pack to the player outside the shop: it opens by itself once, reminds once per package a day before
/// that package ends, puts its icon on the home page, and has the reminder notifications scheduled.
/// </summary>
public sealed class StarterPackPresenter : Component
{
    public const int TotalDayHours = 24, PopupPriority = 120;

    private StarterPackRetrieverService? _starterPackRetrieverService;
    private StarterPackRegistry? _starterPackRegistry;
    private bool setUp, madeBeforeTheName;

    /// <summary>Where the home page's icon goes.</summary>
    public required Node starterPackIconMetaParent { get; init; }

    public Template<StarterPackMainMenuIcon> starterPackMainMenuIcon { get; init; } = new(() => new StarterPackMainMenuIcon());

    public StarterPackPackageArtRepository _starterPackPackageArtRepository { get; init; } = StarterPackPackageArtRepository.Shipped;

    /// <summary>The icon that was placed, if any.</summary>
    public StarterPackMainMenuIcon? PlacedIcon { get; private set; }

    [MemberNotNullWhen(true, nameof(_starterPackRegistry))]
    public bool CheckStarterPackIsActive()
    {
        _starterPackRetrieverService = ServiceLocator.FindOrNull<StarterPackRetrieverService>();
        _starterPackRegistry = _starterPackRetrieverService?.RetrieveStarterPack();
        if (_starterPackRegistry?.GetStarterPackages() is not { } packages)
            return false;
        return GetCurrentDateTime() <= _starterPackRegistry.GetStarterPackExpireDateTime()
            && packages.Any(package => package.GetStarterPackPackageStatus() is { } status
                && status.IsPackageAvailableForPurchase() && !status.AlreadyPurchased());
    }

    public static bool CheckCanOpenStarterPackPopup() => !DataStore.Field<HasSeenStarterPackPopup>().value;

    public void OpenStarterPackPopup() => StartRoutine(OpenStarterPackPopupLater());

    public void OpenReminderForStarterPack(StarterPackPackage package) => StartRoutine(OpenReminderLater(package));

    public bool CheckCanOpenReminderForStarterPack([NotNullWhen(true)] out StarterPackPackage? package)
    {
        package = null;
        if (_starterPackRegistry is null)
            return false;
        var packages = _starterPackRegistry.GetStarterPackages();
        if (FindSoonestExpiringPackage(packages, out var hoursLeft) is not { } soonest || hoursLeft >= TotalDayHours)
            return false;
        var seen = GetOrCreateReminderSeenDictionary(packages);
        var status = soonest.GetStarterPackPackageStatus();
        var id = soonest.GetStarterPackPackageIdentity().GetID();
        if (status.AlreadyPurchased() || !status.IsPackageAvailableForPurchase() || seen.GetValueOrDefault(id))
            return false;
        seen[id] = true;
        SetReminderSeenDictionary(seen);
        package = soonest;
        return true;
    }

    /// <summary>The package that ends first among those that have not ended; on a tie, the earlier one.</summary>
    public StarterPackPackage? FindSoonestExpiringPackage(IReadOnlyList<StarterPackPackage> packages, out double hoursLeft)
    {
        (StarterPackPackage? best, hoursLeft) = (null, double.MaxValue);
        var now = GetCurrentDateTime();
        foreach (var package in packages)
        {
            var hours = (package.GetFinishDateTime() - now).TotalHours;
            if (hours > 0 && hours < hoursLeft)
                (best, hoursLeft) = (package, hours);
        }

        return best;
    }

    public static Dictionary<int, bool> GetOrCreateReminderSeenDictionary(IReadOnlyList<StarterPackPackage> packages)
    {
        if (DataStore.Field<HasSeenStarterPackPackageReminderPopupDictionaryDto>().value is { } stored)
            return stored;
        var created = packages.Select(package => package.GetStarterPackPackageIdentity().GetID()).Distinct().ToDictionary(id => id, _ => false);
        SetReminderSeenDictionary(created);
        return created;
    }

    /// <summary>A reminder that home passed over for another popup is still to be seen.</summary>
    private static void ForgetReminder(StarterPackPackage package)
    {
        if (DataStore.Field<HasSeenStarterPackPackageReminderPopupDictionaryDto>().value is not { } seen)
            return;
        seen[package.GetStarterPackPackageIdentity().GetID()] = false;
        SetReminderSeenDictionary(seen);
    }

    public static void SetReminderSeenDictionary(Dictionary<int, bool> dictionary) =>
        DataStore.Set<HasSeenStarterPackPackageReminderPopupDictionaryDto>(new Dictionary<int, bool>(dictionary));

    public static DateTime GetCurrentDateTime() => ServiceLocator.Find<MetaUtility_Service>().GetDateTimeUtc();

    public void SetNotification()
    {
        if (ServiceLocator.FindOrNull<StarterPackRetrieverService>()?.RetrieveStarterPack() is { } registry)
            ServiceLocator.FindOrNull<StarterPackNotificationService>()?.SetOfflineNotification(registry);
    }

    public void TrySetStarterPackMenuIcon()
    {
        // A pack that was read only after this home was made opens by itself now, as it would have had it come first; not
        // over the new player's first home, which asks for their name and face, and leaves it for a later one.
        if (!madeBeforeTheName)
            Setup();
        if (PlacedIcon.IsAlive() || !CheckStarterPackIsActive())
            return;
        PlacedIcon = starterPackMainMenuIcon.Instantiate();
        starterPackIconMetaParent.Add(PlacedIcon);
        // It heads the column whenever its answer comes, after the icons placed at once or before them.
        PlacedIcon.SendToBack();
        PlacedIcon.Setup(OpenStarterPackPopupFromIcon, _starterPackRegistry.GetName());
    }

    /// <summary>The player has met the pack at its icon, and may have bought it there: it no longer opens by itself.</summary>
    public void OpenStarterPackPopupFromIcon()
    {
        DataStore.Set<HasSeenStarterPackPopup>(true);
        PopupAndStateManagerInstance.OpenPopup<Popup_StarterPack>().Setup(_starterPackPackageArtRepository);
    }

    protected override void Start()
    {
        madeBeforeTheName = DataStore.Field<ProfileName>().Text == "";
        Setup();
    }

    private void Setup()
    {
        if (setUp || !CheckStarterPackIsActive())
            return;
        setUp = true;
        if (ServiceLocator.FindOrNull<FeatureActivationService>()?.IsPopupActive(MetaPopups.STARTER_PACK) != false)
        {
            if (CheckCanOpenStarterPackPopup())
                OpenStarterPackPopup();
            else if (CheckCanOpenReminderForStarterPack(out var package))
            {
                OpenReminderForStarterPack(package);
            }
        }

        SetNotification();
    }

    private IEnumerable<Yield> OpenStarterPackPopupLater()
    {
        yield return Yield.Seconds(1);
        if (DataStore.Field<IsThisUsersFirstGameplaySession>().value == 1)
            yield break;
        // Seen once it has opened: passed over for another of home's popups, it waits for a later visit.
        HomePopups.Offer<Popup_StarterPack>(PopupPriority, popup =>
        {
            popup.Setup(_starterPackPackageArtRepository);
            DataStore.Set<HasSeenStarterPackPopup>(true);
            ServiceLocator.Find<EventManager>().Propagate(new StarterPackPopUpFunnel(), this);
        });
    }

    private IEnumerable<Yield> OpenReminderLater(StarterPackPackage package)
    {
        yield return Yield.Seconds(1);
        HomePopups.Offer<Popup_StarterPack>(
            PopupPriority,
            popup =>
            {
                popup.Setup(_starterPackPackageArtRepository);
                popup.OpenReminderForStarterPack(package);
            },
            () => ForgetReminder(package));
    }
}
