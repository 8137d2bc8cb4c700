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

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new MatchChatPanelPresenter(
        Kit.Part<MatchChatPaneUnityViewFactory>(), Kit.ViewConfigs, Kit.GameServer, Kit.Part<MatchChatMessageUnityViewFactory>(),
        Kit.GameModel, Kit.Part<PlayerVisualUnityViewFactory>(), SocialServices.Submit, SocialServices.Reasons, Kit.ViewManagers,
        DataStore.Field<SagaMatchId>().Text, DataStore.Field<ID>().Text, Kit.Assets)));

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public MatchChatPanelPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the presenter of the lines that the game server relays to the chat room.</summary>
public sealed class MatchChatMessageInitializer : FeatureInitializer
{
    private MatchChatMessagePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new MatchChatMessagePresenter(
        Kit.Part<MatchChatPaneUnityViewFactory>(), Kit.Part<MatchChatMessageUnityViewFactory>(), Kit.ViewConfigs, Kit.GameModel,
        Kit.Part<PlayerVisualUnityViewFactory>(), Kit.Assets, SocialServices.Submit, Kit.ViewManagers, DataStore.Field<SagaMatchId>().Text,
        DataStore.Field<ID>().Text, SocialServices.Reasons, InputHoldsText)));

    // Whether the panel's input holds text the player has not sent; the panel is built just before.
    private bool InputHoldsText() => Kit.OptionalPart<MatchChatPanelInitializer>()?.GetPresenter()?.HasTextToSend == true;

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public MatchChatMessagePresenter? GetPresenter() => presenter;
}
