using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Clans.Members;

/// <summary>What the clan popups do once an action's outcome is known: say it, load the clan again, close, the chat.</summary>
public static class ClanOutcomes
{
    /// <summary>How long a paid action waits before it reads the wallet again, when reading it right after failed.</summary>
    public static readonly TimeSpan WalletRereadDelay = TimeSpan.FromSeconds(5);

    /// <summary>The message configured for the result's class.</summary>
    public static void Present(object result) => ServiceLocator.Find<ClanMessagePresenterService>().Present(result.GetType());

    /// <summary>The server's own words for a failure it explained, as a toast; the configured message for any other.</summary>
    public static void PresentFailure(ClanActionFailureResult failure)
    {
        if (failure is RequesterFailureError serverError)
            ServiceLocator.Find<ClanMessagePresenterService>().PresentServerMessageError(serverError);
        else
            Present(failure);
    }

    /// <summary>The end of an action that was refused: the loading overlay goes, and the refusal is said.</summary>
    public static void Fail(ClanActionFailureResult failure)
    {
        LoadingOverlay.Hide();
        PresentFailure(failure);
    }

    /// <summary>Loads the player's clan again; either callback may be absent.</summary>
    public static void Reload(Action? onComplete, Action? onFailure) =>
        ServiceLocator.Find<ClanDataGetterRequesterService>().SendClanDataRequest(onComplete, onFailure);

    /// <summary>Loads the clan again and then runs <paramref name="then"/>, however the load went.</summary>
    public static void ReloadThen(Action then) => Reload(then, then);

    public static void CloseAllPopups() => PrimitiveGameManager.PopupAndStateManagerInstance.CloseAllPopups(0);

    public static void OpenChat() => ChatFeatureBootstrap.OpenActive();

    public static void CloseChat() => ChatFeatureBootstrap.CloseActive();

    /// <summary>
    /// The end of a paid tag action that went through: the wallet is read again and announced, the success said, the clan
    /// loaded again, and every popup closed. The server has charged the price already, so a wallet that cannot be read just
    /// then does not hold back the success (the player would pay again for a tag he has): it is read again a little later.
    /// </summary>
    public static void FinishPaidSuccess(ClanActionSucceedResult result, object sender)
    {
        ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(
            () =>
            {
                AnnounceWallet(sender);
                Finish();
            },
            () =>
            {
                Finish();
                RereadWalletLater(sender);
            });

        void Finish()
        {
            Present(result);
            ReloadThen(() =>
            {
                LoadingOverlay.Hide();
                CloseAllPopups();
            });
        }
    }

    private static void AnnounceWallet(object sender) =>
        ServiceLocator.Find<EventManager>().Propagate(new WalletDataWasUpdated(), sender);

    private static async void RereadWalletLater(object sender)
    {
        try
        {
            await Clock.Delay(WalletRereadDelay);
            ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(() => AnnounceWallet(sender), null);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
