using Features.Global.MicroEvents;
using Kessik.Client.Net;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Services.Ads;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.Shop.OlderShop.Adverts;

/// <summary>
/// Rewarded videos: for the shop it asks the server whether one may be watched, shows it and claims its package once it
/// was seen to the end; for the lucky wheel it only shows one. It also knows the coin and gem video packages.
/// </summary>
public sealed class AdManager : Service
{
    private TimeSpan timespanUntilNextAvailableAd = TimeSpan.Zero;
    private AdPackage? coinAdPackage;
    private AdPackage? gemAdPackage;

    public AdPackage? CoinAdPackage => coinAdPackage;

    public AdPackage? GemAdPackage => gemAdPackage;

    private static AdvertisementHandler Handler => ServiceLocator.Find<AdvertisementHandler>();

    public AdPackage? GetCoinVideoRewardPackagePrizeAmount() => coinAdPackage;

    public AdPackage? GetGemVideoRewardPackagePrizeAmount() => gemAdPackage;

    public TimeSpan GetTimeRemaining() => timespanUntilNextAvailableAd;

    public void PrepareAdIfItsOkay() => Handler.PrepareAd(AdType.Shop);

    public void PrepareAdForLuckywheelIfItsOkay() => Handler.PrepareAd(AdType.LuckyWheel);

    public bool IsAdAvailable() => Handler.IsAdAvailable(AdType.Shop);

    public bool IsLuckywheelAdAvailable() => Handler.IsAdAvailable(AdType.LuckyWheel);

    /// <summary>A failure leaves the time as it was and calls nothing.</summary>
    public void UpdateAdTime(Action? onComplete) => Unawaited.Forget(UpdateAdTimeAsync(onComplete), "AdManager", "to read the time until the next video");

    /// <summary>
    /// The shop's video for package <paramref name="packageId"/>: exactly one of the actions other than
    /// <paramref name="onAdWatchFailGenerally"/> is called when it ends, that one never.
    /// </summary>
    /// <param name="announcesWallet">
    /// Whether the claim tells the HUD of the new totals at once. A purchase of the shop leaves that to its own announcement
    /// of the wallet, so that the counters wait for the reward's flight, as they do for every other purchase.
    /// </param>
    public void ShowAd(
        int packageId, Action? onAdNotAllowed, Action? onAdNotAvailable, Action? onAdWatchedSuccessfully,
        Action? onAdWatchFailGenerally, Action? onAdNotSeenCompletely, Action? onRewardNotClaimedProperly,
        bool announcesWallet = true)
    {
        _ = onAdWatchFailGenerally;
        LoadingOverlay.Show(LoadingOverlayMessages.LoadingAdvertisementInProgress);
        Unawaited.Forget(
            ShowAdAsync(packageId, onAdNotAllowed, onAdNotAvailable, onAdWatchedSuccessfully, onAdNotSeenCompletely, onRewardNotClaimedProperly, announcesWallet),
            "AdManager", "to show the shop's video");
    }

    public void ShowLuckyWheelAd(Action? onAdNotAvailable, Action? onAdWatchedSuccessfully, Action? onAdNotSeenCompletely) =>
        Show(
            AdType.LuckyWheel,
            () =>
            {
                PrepareAdForLuckywheelIfItsOkay();
                onAdWatchedSuccessfully?.Invoke();
            },
            () => onAdNotSeenCompletely?.Invoke(),
            () => onAdNotAvailable?.Invoke());

    public void GetVideoRewardPackageInfo(Action? onVideoRewardRequestComplete, Action? onVideoRewardRequestFail) =>
        Unawaited.Forget(ReadVideoRewardPackages(onVideoRewardRequestComplete, onVideoRewardRequestFail), "AdManager", "to read the video packages");

    /// <summary>
    /// Claims the package of a video seen to the end; the wallet takes the totals that the server answers, and, when
    /// <paramref name="announcesWallet"/>, the HUD is told of them.
    /// </summary>
    public void ClaimVideoAdReward(int packageId, Action? onSuccess, Action? onFail, bool announcesWallet = true)
    {
        Unawaited.Forget(Claim(packageId, onSuccess, onFail, announcesWallet), "AdManager", "to claim the video's package");
    }

    private async Task UpdateAdTimeAsync(Action? onComplete)
    {
        if (await new SeeIfYouCanWatchAdRequest().Ask(answer => (TimeSpan?)answer.GetTimeRemaining(), _ => null) is not { } remaining)
            return;
        timespanUntilNextAvailableAd = remaining;
        onComplete?.Invoke();
    }

    private async Task ShowAdAsync(
        int packageId, Action? onAdNotAllowed, Action? onAdNotAvailable, Action? onAdWatchedSuccessfully,
        Action? onAdNotSeenCompletely, Action? onRewardNotClaimedProperly, bool announcesWallet)
    {
        var answer = await new SeeIfYouCanWatchAdRequest { handleError = false }.Ask(answer => (SeeIfYouCanWatchAdResponse?)answer, _ => null);
        LoadingOverlay.Hide();
        if (answer is null)
        {
            onAdNotAvailable?.Invoke();
            return;
        }

        if (!answer.IsAdAvailable())
        {
            timespanUntilNextAvailableAd = answer.GetTimeRemaining();
            onAdNotAllowed?.Invoke();
            return;
        }

        Log.Info($"rewardPackageId : {answer.PackageId}");
        Show(
            AdType.Shop,
            () => ClaimVideoAdReward(packageId,
                () =>
                {
                    PrepareAdIfItsOkay();
                    onAdWatchedSuccessfully?.Invoke();
                },
                onRewardNotClaimedProperly,
                announcesWallet),
            () => onAdNotSeenCompletely?.Invoke(),
            () => onAdNotAvailable?.Invoke());
    }

    private async Task ReadVideoRewardPackages(Action? onVideoRewardRequestComplete, Action? onVideoRewardRequestFail)
    {
        var answer = await new GetVideoRewardPackageDetailRequest { handleError = false }
            .Ask(answer => (GetVideoRewardPackageDetailResponse?)answer, _ => null);
        if (answer is null)
        {
            onVideoRewardRequestFail?.Invoke();
            return;
        }

        coinAdPackage = answer.Packages.FirstOrDefault(package => package.PackageType == "Coin");
        gemAdPackage = answer.Packages.FirstOrDefault(package => package.PackageType == "Gem");
        onVideoRewardRequestComplete?.Invoke();
    }

    private async Task Claim(int packageId, Action? onSuccess, Action? onFail, bool announcesWallet)
    {
        var answer = await new ClaimVideoAdRewardRequest(packageId) { handleError = false }
            .Ask(answer => (ClaimVideoAdRewardResponse?)answer, _ => null);
        if (answer is null)
        {
            onFail?.Invoke();
            return;
        }

        var coins = answer.Coins ?? Balance("coin");
        var gems = answer.Gems ?? Balance("gem");
        AnnounceSource("coin", ResourceCurrencyType.Coin, coins);
        AnnounceSource("gem", ResourceCurrencyType.Gem, gems);
        ServiceLocator.Find<UserAccountManager>().DecodeAndSaveWalletResponseData(coins, gems);
        if (announcesWallet)
        {
            Propagate(new UserProfileWasUpdated());
            Propagate(new WalletDataWasUpdated());
        }

        onSuccess?.Invoke();
    }

    // Without any network set up the handler would call none of the reactions, and the caller would wait for good.
    private static void Show(AdType adType, Action seenCompletely, Action seenNotCompletely, Action notAvailable)
    {
        if (Handler.Networks.Count == 0)
        {
            notAvailable();
            return;
        }

        Handler.ShowAdIfAvailable(adType, seenCompletely, seenNotCompletely, notAvailable);
    }

    private static int Balance(string currency) =>
        ServiceLocator.FindOrNull<WalletCurrencyRetrieverService>()?.RetrieveCurrencyWithReadAccess(currency)?.GetAmount() ?? 0;

    private void AnnounceSource(string currency, ResourceCurrencyType type, int total)
    {
        var gained = total - Balance(currency);
        if (gained > 0)
            Propagate(new ResourceChangedEvent(ResourceFlowType.Source, type, gained, "Shop", "Advertisement"));
    }

    private void Propagate(GameEvent evt) => ServiceLocator.Find<EventManager>().Propagate(evt, this);
}
