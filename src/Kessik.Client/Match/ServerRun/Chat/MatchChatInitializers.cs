using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Core.Data;

namespace Kessik.Client.Match.ServerRun.Chat;

/// <summary>Builds the chat panel's presenter over the stored match and the player's id on the server.</summary>
public sealed class MatchChatPanelInitializer : FeatureInitializer
{
    private MatchChatPanelPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var submitter = SocialServices.Submit;
        var reasons = SocialServices.Reasons;
        var matchId = DataStore.Field<SagaMatchId>().Text;
        var myServerId = DataStore.Field<ID>().Text;
        presenter = Register(new MatchChatPanelPresenter(Kit.Part<MatchChatPaneUnityViewFactory>(), Kit.ViewConfigs, Kit.GameServer, Kit.Part<MatchChatMessageUnityViewFactory>(),
            Kit.GameModel, Kit.Part<PlayerVisualUnityViewFactory>(), submitter, reasons, Kit.ViewManagers, matchId,
            myServerId, Kit.Assets));
    });

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public MatchChatPanelPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the presenter of the lines that the game server relays to the chat room.</summary>
public sealed class MatchChatMessageInitializer : FeatureInitializer
{
    private MatchChatMessagePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var myServerId = DataStore.Field<ID>().Text;
        var matchId = DataStore.Field<SagaMatchId>().Text;
        var submitter = SocialServices.Submit;
        var reasons = SocialServices.Reasons;
        presenter = Register(new MatchChatMessagePresenter(Kit.Part<MatchChatPaneUnityViewFactory>(), Kit.Part<MatchChatMessageUnityViewFactory>(), Kit.ViewConfigs,
            Kit.GameModel, Kit.Part<PlayerVisualUnityViewFactory>(), Kit.Assets, submitter, Kit.ViewManagers,
            matchId, myServerId, reasons, () => Kit.Feature<MatchChatPanelInitializer>()?.GetPresenter()?.HasTextToSend == true));
    });

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public MatchChatMessagePresenter? GetPresenter() => presenter;
}
