using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Views;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>
/// The game master's own speech on the game master's device: the speech panel in the footer with the game master's card, a
/// microphone that a tap mutes or opens, and the end of the speech. The speaking turn shows it; the turn's end hides it.
/// </summary>
public sealed class GameMasterSpeechControls(
    FooterViewFactory footerViewFactory, GameMasterSpeechPanelViewFactory gameMasterSpeechPanelViewFactory, PlayerVisualViewFactory playerVisualViewFactory,
    ViewConfigProvider configProvider, AssetProvider assetProvider, UIStateCleaner uiStateCleaner)
{
    private PlayerVisualContainerView? card;

    public void Show(GameModel gameModel, VoiceChat? voiceChat, Action endSpeech)
    {
        var footer = footerViewFactory.GetOrCreateFooterView<GameMasterFooterView>(configProvider.GetConfig<GameMasterFooterViewConfig>()!);
        var panel = gameMasterSpeechPanelViewFactory.GetOrCreate(configProvider.GetConfig<GameMasterSpeechPanelViewConfig>()!, footer.GetViewPlacementForSpeakPanel());
        gameMasterSpeechPanelViewFactory.GetOrCreateOptionView<GameMasterMuteOptionView>(configProvider.GetConfig<GameMasterMuteOptionViewConfig>()!)
            .SetOnMuteAction(muted =>
            {
                if (muted)
                    voiceChat?.DisableMicrophone();
                else
                    voiceChat?.EnableMicrophone();
            });
        gameMasterSpeechPanelViewFactory.GetOrCreateOptionView<GameMasterSkipOptionView>(configProvider.GetConfig<GameMasterSkipOptionViewConfig>()!)
            .SetSkipAction(endSpeech);
        if (card is null)
            ShowCard(gameModel, panel);
        // The turn's end hides the panel; its options stay made for the next speech.
        uiStateCleaner.RegisterViewToGetClean<DaySpeakingState>(panel);
        panel.Show();
        footer.ShowSpeechMode();
    }

    private void ShowCard(GameModel gameModel, GameMasterSpeechPanelView panel)
    {
        var gameMaster = gameModel.GetGameStateAttribute<GameMasterIdAttribute>()!.LogicalId;
        var visuals = gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()!.PlayersAttributes[gameMaster];
        card = playerVisualViewFactory.CreatePlayerVisualContainerView(configProvider.GetConfig<PlayerVisualParentViewConfig>()!, panel.GetPlayerVisualContainer());
        var avatar = playerVisualViewFactory.CreatePlayerVisualAttributeView<AvatarIconView>(card, configProvider.GetConfig<PlayerAvatarViewConfig>()!);
        if (visuals.GetAttribute<AvatarVisualAttribute>() is { } face && int.TryParse(face.ID, out var avatarId))
            avatar.SetAvatarIcon(assetProvider.GetAssetContainer<Assets.AvatarIconAssetContainer>()?.GetAsset(avatarId).AtOnce());
        playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerNameView>(card, configProvider.GetConfig<PlayerNameViewConfig>()!)
            .SetPlayerName(visuals.GetAttribute<NameVisualAttribute>()?.Name ?? "", null);
        if (GetAvatarFrameUrl(gameModel, gameMaster) is { Length: > 0 } frameUrl)
            SetupAvatarFrame(avatar, frameUrl).Run(nameof(GameMasterSpeechControls));
        playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerGameMasterOptionView>(card, configProvider.GetConfig<SpeakPlayerGameMasterOptionViewConfig>()!)
            .ShowMasterOption();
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
