using Kessik.Client.Net;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.Rewards;

/// <summary>Knows the player's reward packages as of the last fetch, and claims them.</summary>
public sealed class PackageClaimer : Service
{
    private List<BasePackageType> allOfPlayerPackages = [];

    public void GetRewardPackages(Action? onComplete, Action? onFail) =>
        Unawaited.Forget(ReadRewardPackages(onComplete, onFail), nameof(PackageClaimer), "to read the reward packages");

    public List<BasePackageType> GetAllRewardPackages() => allOfPlayerPackages;

    public List<BasePackageType> GetAllUnclaimedPackages() => allOfPlayerPackages.FindAll(package => !package.isClaimed);

    public List<BasePackageType> GetAllClaimedPackages() => allOfPlayerPackages.FindAll(package => package.isClaimed);

    public void ClaimPackageOfId(int id, Action? onSuccess, Action? onFail) =>
        Unawaited.Forget(Claim(id, onSuccess, onFail), nameof(PackageClaimer), "to claim a package");

    /// <summary>A package of a class of its own, such as the lucky wheel's, uses its flag to say that it is ready.</summary>
    public bool CheckIfAPackageIsClaimable<T>() where T : BasePackageType =>
        allOfPlayerPackages.OfType<T>().FirstOrDefault()?.isClaimed == true;

    /// <summary>Without an id it takes the first ready package of the class, and fails when there is none.</summary>
    public void ClaimPackageOfType<T>(Action? onSuccess, Action? onFail, int specificId = -1) where T : BasePackageType
    {
        if ((specificId != -1 ? specificId : GetAllClaimedPackages().OfType<T>().FirstOrDefault()?.packageId) is { } id)
            ClaimPackageOfId(id, onSuccess, onFail);
        else
            onFail?.Invoke();
    }

    private async Task ReadRewardPackages(Action? onComplete, Action? onFail)
    {
        allOfPlayerPackages = [];
        var packages = await new GetRewardPackagesRequest { handleError = false }.Ask(answer => (List<BasePackageType>?)answer.GetRewardPackages(), _ => null);
        if (packages is null)
        {
            onFail?.Invoke();
            return;
        }

        allOfPlayerPackages = packages;
        onComplete?.Invoke();
    }

    private async Task Claim(int id, Action? onSuccess, Action? onFail)
    {
        LoadingOverlay.Show(LoadingOverlayMessages.ClaimingPackageInProgress);
        var claimed = await new ClaimRewardRequest(id) { handleError = false }.Succeeds();
        if (!claimed)
        {
            LoadingOverlay.Hide();
            onFail?.Invoke();
            return;
        }

        // The counters on screen can show the prize only once the wallet has been read again.
        ServiceLocator.Find<WalletDataGetterRequestService>()
            .SendInventoryDataGetterRequest(() => Propagate(new WalletDataWasUpdated()), null);
        Propagate(new UserProfileWasUpdated());
        LoadingOverlay.Hide();
        onSuccess?.Invoke();
    }

    private void Propagate(GameEvent evt) => ServiceLocator.Find<EventManager>().Propagate(evt, this);
}
