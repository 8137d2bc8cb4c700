using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Footer;

/// <summary>
/// Sends the local player's accusation or defence of another player. The game server echoes it to every player, and each
/// client then shows it on the receiver's seat; nothing is shown here before that.
/// </summary>
public sealed class PlayerPingActionExecutor(
    GameServer? gameServer,
    GameModel gameModel,
    Func<int, int, PingType, bool>? trySimulateServerResponse,
    Func<bool>? isTestMode,
    Func<bool>? isFeatureActive)
{
    public void Execute(PingType pingType, int receiverId)
    {
        if (isFeatureActive?.Invoke() != true || gameModel.GetGameStateAttribute<MyLogicalIdAttribute>() is not { } mine)
            return;
        var me = mine.LogicalId;
        if (gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(me) == true || receiverId == me)
            return;
        if (isTestMode?.Invoke() == true && trySimulateServerResponse?.Invoke(me, receiverId, pingType) == true)
            return;
        gameServer?.SendRequest(new PlayerPingRequest { requesterId = me, ReceiverId = receiverId, PingType = pingType })
            .Run(nameof(PlayerPingActionExecutor));
    }
}

/// <summary>Shows every ping that the game server echoes as a badge over the receiver's seat. Pings are not replayed on a rejoin.</summary>
public sealed class PingingIndicatorPresenter(
    ViewConfigProvider configProvider,
    PingingIndicatorViewFactory pingingViewFactory,
    PlayerInfoViewFactory infoViewFactory,
    Func<bool>? isFeatureActive) : Presenter<GeneralResponseModel<PlayerPingResponse>>
{
    public void Present(GeneralResponseModel<PlayerPingResponse> data)
    {
        if (isFeatureActive?.Invoke() != true)
            return;
        var ping = data.response;
        if (!infoViewFactory.TryGetView<PlayerInfoParentView>(ping.PlayerId, out var sender)
            || !infoViewFactory.TryGetView<PlayerInfoParentView>(ping.ReceiverId, out var receiver))
            return;
        if (configProvider.GetConfig<PingingIndicatorViewConfig>() is not { } config || pingingViewFactory.GetOrCreate(config) is not { } indicator)
            return;
        _ = indicator.TryIndicate(sender, receiver, ping.PingType);
    }
}

/// <summary>The badges of the pings, one at a time over each receiving seat.</summary>
public interface PingingIndicatorView : View
{
    /// <returns>True when a badge was started; false while the receiver's last badge still shows.</returns>
    bool TryIndicate(View sender, View receiver, PingType pingType);
}

public interface PingingIndicatorViewConfig : ViewConfig;

public interface PingingIndicatorViewFactory
{
    /// <summary>The one indicator of the match, made on first use; none when it cannot be made.</summary>
    PingingIndicatorView? GetOrCreate(ViewConfig config);
}
