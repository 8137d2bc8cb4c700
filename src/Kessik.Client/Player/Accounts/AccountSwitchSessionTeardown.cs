using Kessik.Client.Ports;
using Kessik.Core.Services;

namespace Kessik.Client.Player.Accounts;

/// <summary>What must go before this device becomes another account: the old account's link to the game server, and its offers.</summary>
public static class AccountSwitchSessionTeardown
{
    private const string Tag = "[AccountSwitchSessionTeardown]";

    /// <summary>Starts the disconnect and does not wait for it. Nothing that goes wrong here stops the switch.</summary>
    public static void DisconnectGameServer()
    {
        try
        {
            var connection = ServiceLocator.Find<GameServerLink>();
            Log.Info($"{Tag} disconnecting game server before account switch.");
            _ = connection.DisconnectAsync().ContinueWith(
                failed => Threading.Log.LoggerExtensions.LogWarning(
                    $"{Tag} could not disconnect game server: {failed.Exception?.GetBaseException().Message}"),
                CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        }
        catch (Exception error)
        {
            Log.Warning($"{Tag} could not disconnect game server: {error.Message}");
        }
    }

    /// <summary>The starter pack that was loaded was the old account's.</summary>
    public static void ForgetStarterPack() => ServiceLocator.FindOrNull<StarterPackReset>()?.ResetStarterPack();
}
