using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Day.Morning.Connection;

/// <summary>
/// Keeps each seat's connection mark in line with the game server's notices: a living player who is away is marked
/// disconnected, one who is present connected. An eliminated player is never marked away; the elimination clears the mark.
/// </summary>
public sealed class AnnouncePlayerConnectionPresenter(
    PlayerInfoViewFactory playerInfoViewFactory, ViewConfigProvider viewConfigProvider, GameModel gameModel, VoiceChat? voiceChat)
    : Presenter<GeneralResponseModel<RejoinNotificationResponse>>, Presenter<GeneralResponseModel<LeftGameResponseModel>>,
        Presenter<RejoinResponseModel<RejoinNotificationResponse>>, Presenter<RejoinResponseModel<LeftGameResponseModel>>
{
    // Voice for a returning player is routed elsewhere; it is held as the other seat presenters hold it.
    private readonly VoiceChat? _voiceChat = voiceChat;

    public VoiceChat? VoiceChat => _voiceChat;

    public void Present(GeneralResponseModel<RejoinNotificationResponse> data)
    {
        var notice = data.response;
        GetPlayerConnectionView(notice.RejoinedPlayer).SetConnected();
        MarkEverySeat(notice.OnlinePlayers);
    }

    public void Present(GeneralResponseModel<LeftGameResponseModel> data)
    {
        if (!IsPlayerEliminated(data.response.InactivePlayerId))
            GetPlayerConnectionView(data.response.InactivePlayerId).SetDisconnected();
    }

    public void Present(RejoinResponseModel<RejoinNotificationResponse> data) => MarkEverySeat(data.response.OnlinePlayers);

    /// <summary>A catch-up of a leave notice changes nothing: the rejoin notice that follows it marks every seat.</summary>
    public void Present(RejoinResponseModel<LeftGameResponseModel> data)
    {
    }

    private void MarkEverySeat(IReadOnlyCollection<int>? onlinePlayers)
    {
        var online = onlinePlayers ?? [];
        var players = gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.Keys ?? Enumerable.Empty<int>();
        foreach (var player in players.ToList())
        {
            if (online.Contains(player))
                GetPlayerConnectionView(player).SetConnected();
            else if (!IsPlayerEliminated(player))
                GetPlayerConnectionView(player).SetDisconnected();
        }
    }

    private PlayerConnectionView GetPlayerConnectionView(int logicalId) =>
        playerInfoViewFactory.TryGetView<PlayerConnectionView>(logicalId, out var view)
            ? view
            : playerInfoViewFactory.CreateView<PlayerConnectionView>(viewConfigProvider.RequireConfig<PlayerConnectionViewConfig>(), logicalId);

    private bool IsPlayerEliminated(int logicalId) =>
        gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.GetEliminatedPlayers().Contains(logicalId) == true;
}
