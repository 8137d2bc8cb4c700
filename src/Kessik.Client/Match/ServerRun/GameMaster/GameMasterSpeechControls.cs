using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>
/// The game master's own speech on the game master's device: the speech panel in the footer with the game master's card, a
/// microphone that a tap mutes or opens, and the end of the speech. The speaking turn shows it; the turn's end hides it.
/// </summary>
public sealed class GameMasterSpeechControls(
    FooterViewFactory footerViewFactory, GameMasterSpeechPanelViewFactory gameMasterSpeechPanelViewFactory, PlayerVisualViewFactory playerVisualViewFactory,
    ViewConfigProvider configProvider, AssetProvider assetProvider, UIStateCleaner uiStateCleaner)
{
    private PlayerVisualContainerView? playerVisualContainerView;
    private AvatarIconView? avatarView;
    private PlayerNameView? nameView;
    private PlayerGameMasterOptionView? playerGameMasterOptionView;

    /// <summary>
    /// Shows the speech panel in the game master's footer for the game master of that seat: the microphone's option, the end
    /// of the speech, and the game master's card.
    /// </summary>
    public void SetupGameMasterFooter(int gameMasterLogicalId, GameModel gameModel, VoiceChat? voiceChat, Action endSpeech)
    {
        var footer = footerViewFactory.GetOrCreateFooterView<GameMasterFooterView>(configProvider.RequireConfig<GameMasterFooterViewConfig>());
        var panel = gameMasterSpeechPanelViewFactory.GetOrCreate(configProvider.RequireConfig<GameMasterSpeechPanelViewConfig>(), footer.GetViewPlacementForSpeakPanel());
        gameMasterSpeechPanelViewFactory.GetOrCreateOptionView<GameMasterMuteOptionView>(configProvider.RequireConfig<GameMasterMuteOptionViewConfig>())
            .SetOnMuteAction(muted =>
            {
                if (muted)
                    voiceChat?.DisableMicrophone();
                else
                    voiceChat?.EnableMicrophone();
            });
        gameMasterSpeechPanelViewFactory.GetOrCreateOptionView<GameMasterSkipOptionView>(configProvider.RequireConfig<GameMasterSkipOptionViewConfig>())
            .SetSkipAction(endSpeech);
        SetupGameMasterPlayerVisualInSpeechPanel(panel, gameMasterLogicalId, gameModel);
        footer.ShowSpeechMode();
        panel.Show();
        // The turn's end hides the panel; its options and the card stay made for the next speech.
        uiStateCleaner.RegisterViewToGetClean<DaySpeakingState>(panel);
    }

    // The card is made at the first speech and shows the seat's face, frame and name again at every one.
    private void SetupGameMasterPlayerVisualInSpeechPanel(GameMasterSpeechPanelView panel, int id, GameModel gameModel)
    {
        playerVisualContainerView ??= playerVisualViewFactory.CreatePlayerVisualContainerView(
            configProvider.RequireConfig<PlayerVisualParentViewConfig>(), panel.GetPlayerVisualContainer());
        avatarView ??= playerVisualViewFactory.CreatePlayerVisualAttributeView<AvatarIconView>(
            playerVisualContainerView, configProvider.RequireConfig<PlayerAvatarViewConfig>());
        nameView ??= playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerNameView>(
            playerVisualContainerView, configProvider.RequireConfig<PlayerNameViewConfig>());
        playerGameMasterOptionView ??= playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerGameMasterOptionView>(
            playerVisualContainerView, configProvider.RequireConfig<SpeakPlayerGameMasterOptionViewConfig>());
        // The mark alone has something to reset: the turn's end hides it with the panel, and the next speech shows it again.
        uiStateCleaner.RegisterViewToGetClean<DaySpeakingState>(playerGameMasterOptionView);
        uiStateCleaner.RegisterViewToGetClean<BlindDaySpeakingState>(playerGameMasterOptionView);

        var visuals = gameModel.RequireGameStateAttribute<PlayerVisualAttributesContainer>().PlayersAttributes[id];
        if (visuals.GetAttribute<AvatarVisualAttribute>() is { } face && int.TryParse(face.ID, out var avatarId))
            avatarView.SetAvatarIcon(assetProvider.GetAssetContainer<Kessik.Client.Content.Avatars.AvatarIconAssetContainer>()?.GetAsset(avatarId).AtOnce());
        if (GetAvatarFrameUrl(gameModel, id) is { Length: > 0 } frameUrl)
            SetupAvatarFrame(avatarView, frameUrl).Run(nameof(GameMasterSpeechControls));
        nameView.SetPlayerName(visuals.GetAttribute<NameVisualAttribute>()?.Name ?? "", null);
        playerGameMasterOptionView.ShowMasterOption();
    }

    /// <summary>The game master's first frame, which faces no side; none when they wear none.</summary>
    private static string? GetAvatarFrameUrl(GameModel gameModel, int playerLogicalId) =>
        gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems
            .GetValueOrDefault(playerLogicalId)?.GetValueOrDefault(CosmeticItemsType.AvatarFrameItem)?.FirstOrDefault()
            ?.urlsByDirection.GetValueOrDefault(Direction.None);

    // The frame comes when its picture does; one that fails leaves the face without a frame.
    private async Task SetupAvatarFrame(AvatarIconView avatar, string avatarFrameUrl)
    {
        try
        {
            if (assetProvider.GetAssetContainer<Assets.AvatarFrameItemAssetContainer>() is { } frames)
                avatar.SetAvatarFrame(await frames.GetAsset(avatarFrameUrl));
        }
        catch (Exception error)
        {
            Log.Warning($"[GameMasterSpeechControls] the game master's frame could not be had: {error.Message}");
        }
    }
}
