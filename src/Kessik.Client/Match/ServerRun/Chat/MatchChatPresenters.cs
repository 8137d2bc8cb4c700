using System.Globalization;
using GameRules.Application.Contract.Boundary.Output.Responses.Chat;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Chat;

/// <summary>
/// What both chat presenters do with a line: add it to the open panel in the sender's style, with the sender's face, frame,
/// seat number and role, and a report that sends the line as an insult.
/// </summary>
internal sealed class MatchChatLines(
    MatchChatPaneViewFactory paneViewFactory, MatchChatMessageViewFactory messageViewFactory, ViewConfigProvider configProvider,
    GameModel gameModel, PlayerVisualViewFactory playerVisualViewFactory, AssetProvider assetProvider,
    InGameReportSubmitRequester submitRequester, InGameReportOptionsGetterRequester optionsGetterRequester,
    ViewManagerContainer viewManagerContainer, string matchId, string myServerId)
{
    public const string InsultReason = "توهین و بی احترامی";

    private int MyLogicalId => gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId ?? -1;

    public bool IsMe(int logicalId) => logicalId == MyLogicalId;

    /// <summary>Adds the line to the panel; without a panel there is nowhere to show it.</summary>
    /// <param name="sendable">Whether the input holds something to send, so that the send button stays as the input left it.</param>
    public void Add(ChatMessage line, bool sendable)
    {
        if (paneViewFactory.GetView() is not { } panel || line.Sender is not { } sender)
            return;
        var config = configProvider.RequireConfig<MatchChatMessageViewConfig>();
        var holder = panel.GetChatHolder();
        var view = IsMe(sender.LogicalId) ? messageViewFactory.AddMessageForMyself(config, holder) : messageViewFactory.AddMessage(config, holder);
        view.SetMessage(new(sender.ProfileName ?? "", line.Message ?? "", line.TimeSpan));
        var reporting = false;
        view.SetReportAction(() =>
        {
            if (reporting)
                return;
            reporting = true;
            Report(sender.LogicalId, line.Message ?? "").ContinueWith(_ => reporting = false, TaskScheduler.Current).Observed();
        });
        view.SetRoleText(RoleMappings.GetRoleName(sender.RoleName?.GetType()));
        var card = playerVisualViewFactory.CreatePlayerVisualContainerView(configProvider.RequireConfig<PlayerVisualParentViewConfig>(), view.GetAvatarPlacement());
        var face = playerVisualViewFactory.CreatePlayerVisualAttributeView<AvatarIconView>(card, configProvider.RequireConfig<PlayerAvatarViewConfig>());
        ShowFace(face, sender).Observed();
        panel.ChangeSendButtonActivationState(sendable);
        playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerNumberView>(card, configProvider.RequireConfig<PlayerNumberViewConfig>())
            .SetPlayerNumber(SeatNumber.Shown(sender.LogicalId));
        paneViewFactory.RebuildItems();
    }

    /// <summary>The picture of an avatar frame the seat wears, or none.</summary>
    public string? FrameOf(int logicalId) =>
        gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems.GetValueOrDefault(logicalId)
            ?.GetValueOrDefault(CosmeticItemsType.AvatarFrameItem) is [var first, ..]
        && first?.urlsByDirection is { } urls && urls.GetValueOrDefault(Direction.None) is { Length: > 0 } url
            ? url : null;

    // A sender whose avatar is not a number shows a stranger's outline; the frame comes when it has come.
    private async Task ShowFace(AvatarIconView face, ChatMessageSender sender)
    {
        if (int.TryParse(sender.AvatarId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var avatar))
            face.SetAvatarIcon(await assetProvider.RequireAssetContainer<AvatarIconAssetContainer>().GetAsset(avatar));
        else
            face.SetAvatarIcon(null);
        if (FrameOf(sender.LogicalId) is { } frame)
            face.SetAvatarFrame(await assetProvider.RequireAssetContainer<AvatarFrameItemAssetContainer>().GetAsset(frame));
    }

    /// <summary>
    /// Reports the line as an insult. Without that reason in the list nothing is sent; the toast tells whether the report went.
    /// </summary>
    private async Task Report(int logicalId, string text)
    {
        var reported = gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes
            .GetValueOrDefault(logicalId)?.GetAttribute<ServerIdAttribute>();
        var reasons = await optionsGetterRequester.GetOrSendRequest(false);
        var insult = reasons.FirstOrDefault(reason => reason.Name == InsultReason);
        var sent = false;
        // The game server's bots have no account, and the meta server files no report on them.
        if (insult is not null && reported is { ServerId: > 0 })
        {
            var dto = new SubmitReportDto
            {
                Description = text,
                Reported = reported.ServerId,
                Reasons = [insult.Index],
                Reporter = myServerId,
            };
            sent = await submitRequester.SendRequest(dto, matchId);
        }
        else
        {
            Log.Warning($"[MatchChat] The line of seat {logicalId} cannot be reported: no reason \"{InsultReason}\" or no account.");
        }

        viewManagerContainer.GetViewManager<ToastViewManager>()
            .Show(sent ? InGameReportPresenter.SentText : InGameReportPresenter.FailedText, 2);
    }
}

/// <summary>
/// Opens the after-match chat when the game server says that this player has joined: the panel with its five-minute
/// countdown and the room's lines so far. The player's line goes to the server and shows when the server relays it. A second
/// join, from the talk button pressed again, shows the same panel with the room's lines once. A rejoining player gets
/// nothing from the catch-up.
/// </summary>
public sealed class MatchChatPanelPresenter(
    MatchChatPaneViewFactory paneViewFactory, ViewConfigProvider configProvider, GameServer? gameServer,
    MatchChatMessageViewFactory messageViewFactory, GameModel gameModel, PlayerVisualViewFactory playerVisualViewFactory,
    InGameReportSubmitRequester inGameReportSubmitRequester, InGameReportOptionsGetterRequester inGameReportOptionsGetterRequester,
    ViewManagerContainer viewManagerContainer, string matchId, string myServerId, AssetProvider assetProvider)
    : Presenter<GeneralResponseModel<JoinedChatResponse>>, Presenter<RejoinResponseModel<JoinedChatResponse>>
{
    public const float ChatSeconds = 300;

    private readonly MatchChatLines lines = new(paneViewFactory, messageViewFactory, configProvider, gameModel, playerVisualViewFactory,
        assetProvider, inGameReportSubmitRequester, inGameReportOptionsGetterRequester, viewManagerContainer, matchId, myServerId);

    private MatchChatPanelView? panel;

    /// <summary>What would be sent now: the input, trimmed.</summary>
    public string content { get; private set; } = "";

    public void Present(GeneralResponseModel<JoinedChatResponse> data)
    {
        var joined = data.response;
        if (!lines.IsMe(joined.JoinedPlayer))
            return;
        if (gameModel.GetGameStateAttribute<ChatRoomIdAttribute>() is { } room)
            room.ChannelId = joined.ChannelId ?? "";
        else
            gameModel.AddGameStateAttribute(new ChatRoomIdAttribute { ChannelId = joined.ChannelId ?? "" });

        if (panel is null || paneViewFactory.GetView() != panel)
        {
            panel = paneViewFactory.CreateView(configProvider.RequireConfig<MatchChatPanelViewConfig>());
            var shown = panel;
            shown.SetInputFieldContentChangeAction(text =>
            {
                content = text?.Trim() ?? "";
                shown.ChangeSendButtonActivationState(content.Length > 0);
            });
            shown.SetSendAction(Send);
            shown.SetCloseAction(shown.Hide);
        }

        // Showing empties the panel, so that the room's lines, which come whole with every join, are there once.
        panel.Show();
        panel.StartTimer(configProvider.RequireConfig<HeaderTimerViewConfig>(), ChatSeconds);
        foreach (var line in joined.History?.ChatMessages ?? [])
            lines.Add(line, content.Length > 0);
    }

    /// <summary>The chat is offered live only.</summary>
    public void Present(RejoinResponseModel<JoinedChatResponse> data)
    {
    }

    private void Send()
    {
        if (content.Length == 0)
            return;
        var request = new SendMessageRequest
        {
            Message = content,
            ChannelId = gameModel.GetGameStateAttribute<ChatRoomIdAttribute>()?.ChannelId ?? "",
        };
        gameServer?.SendGeneralRequest(request).Observed();
        content = "";
        panel?.ResetInput();
        panel?.ChangeSendButtonActivationState(false);
    }

    internal bool HasTextToSend => content.Length > 0;
}

/// <summary>Adds each line that the game server relays to the room to the open panel. A rejoining player gets none.</summary>
public sealed class MatchChatMessagePresenter(
    MatchChatPaneViewFactory chatPaneViewFactory, MatchChatMessageViewFactory chatMessageViewFactory, ViewConfigProvider configProvider,
    GameModel gameModel, PlayerVisualViewFactory playerVisualViewFactory, AssetProvider assetProvider,
    InGameReportSubmitRequester inGameReportSubmitRequester, ViewManagerContainer viewManagerContainer, string matchId,
    string myServerId, InGameReportOptionsGetterRequester inGameReportOptionsGetterRequester, Func<bool>? inputHoldsText = null)
    : Presenter<GeneralResponseModel<SendMessageResponse>>, Presenter<RejoinResponseModel<SendMessageResponse>>
{
    private readonly MatchChatLines lines = new(chatPaneViewFactory, chatMessageViewFactory, configProvider, gameModel,
        playerVisualViewFactory, assetProvider, inGameReportSubmitRequester, inGameReportOptionsGetterRequester,
        viewManagerContainer, matchId, myServerId);

    public void Present(GeneralResponseModel<SendMessageResponse> data)
    {
        if (data.response.Message is { } line)
            lines.Add(line, inputHoldsText?.Invoke() == true);
    }

    /// <summary>The chat is offered live only.</summary>
    public void Present(RejoinResponseModel<SendMessageResponse> data)
    {
    }
}
