using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Clans.Create;

/// <summary>What the clan's paid popups share: how a failure is told, and how the wallet is read back after a payment.</summary>
public abstract class ClanEditingPresenterBase : Component
{
    /// <summary>How often, and how far apart, a wallet that could not be read back is asked again.</summary>
    public const int WalletRetries = 3;

    public const double WalletRetrySeconds = 5;

    public CurrenciesImageConfig currenciesImageConfig { get; init; } = CurrenciesImageConfig.Shipped;

    protected CostUIData CostOf(Cost? cost) =>
        cost is null ? new() : new(currenciesImageConfig.FindCurrencySprite(cost.GetCurrencyName()), cost.GetAmount());

    /// <summary>A refusal in the server's own words, or by its kind; one that names nothing says the connection failed.</summary>
    protected static void PresentFailure(ClanActionFailureResult? result)
    {
        if (ServiceLocator.FindOrNull<ClanMessagePresenterService>() is not { } messages)
            return;
        switch (result)
        {
            case RequesterFailureError error:
                messages.PresentServerMessageError(error);
                break;
            case null:
                messages.PresentServerMessageError(new RequesterFailureError(RequesterFailureError.ConnectionFailureText));
                break;
            default:
                messages.Present(result.GetType());
                break;
        }
    }

    /// <summary>
    /// Reads the wallet back after a payment and tells its views. A read that fails is tried again a little later, so that
    /// the coins shown catch up with what the server took; the payment itself is never repeated.
    /// </summary>
    protected void ReadWallet(Action? onRead, Action? onFailed, int retriesLeft = WalletRetries)
    {
        if (ServiceLocator.FindOrNull<WalletDataGetterRequestService>() is not { } wallet)
        {
            onFailed?.Invoke();
            return;
        }
        wallet.SendInventoryDataGetterRequest(() =>
        {
            ServiceLocator.FindOrNull<EventManager>()?.Propagate(new WalletDataWasUpdated(), this);
            onRead?.Invoke();
        }, () =>
        {
            onFailed?.Invoke();
            if (retriesLeft > 0 && this.IsAlive())
                After(WalletRetrySeconds, () => ReadWallet(null, null, retriesLeft - 1));
        });
    }

    protected static void ReloadClanThenCloseAll()
    {
        static void CloseAll() => PrimitiveGameManager.PopupAndStateManagerInstance?.CloseAllPopups(0);
        if (ServiceLocator.FindOrNull<ClanDataGetterRequesterService>() is { } loader)
            loader.SendClanDataRequest(CloseAll, CloseAll);
        else
            CloseAll();
    }

    protected static T? Actor<T>() where T : class, ClanActor => ServiceLocator.FindOrNull<ClanActorService>()?.RetrieveActor<T>();

    protected static T? Notifier<T>() where T : class, ClanNotifier => ServiceLocator.FindOrNull<ClanNotifierService>()?.RetrieveNotifier<T>();

    protected static T? Propagator<T>() where T : class, ClanDataPropagator =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<T>();

    protected static List<ClanAvatarAsset> InitialAvatars() =>
        ServiceLocator.FindOrNull<ClanAssetManager>()?.GetInitialAssets<ClanAvatarAsset>() ?? [];

    protected static T? OpenPopup<T>() where T : Page, new() => PrimitiveGameManager.PopupAndStateManagerInstance?.OpenPopup<T>();
}
