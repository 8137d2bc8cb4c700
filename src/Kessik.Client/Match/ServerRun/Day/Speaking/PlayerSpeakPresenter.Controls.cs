using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Challenges;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

// The controls of a turn: the speaker's microphone and skip, the listeners' like, dislike and challenge, everyone's emote button.
public sealed partial class PlayerSpeakPresenter
{
    /// <summary>Seconds of the cooldown that a like or a dislike puts on both buttons.</summary>
    public const int COOLDOWN_TIME = 3;

    private MuteMicrophoneView? microphoneView;
    private SkipTurnView? skipTurnView;
    private LikeAndDislikeOptionView? likeAndDislikeOptionView;
    private LikeAndDislikeOptionView? dislikeAndDislikeOptionView;
    private bool isLikeOrDislikeOnCooldown;
    private HandItemAsset? _myHandAsset;
    private Task<HandItemAsset?>? _myHandAssetTask;
    private ChallengeRequestView? challengeRequestView;
    private bool _hasPlayerChallengeAbility;
    private StickerPanelButtonView? stickerPanelButtonView;
    private StickerPanelView? stickerPanelView;
    private readonly Dictionary<View, ListenerRowView> rowViews = [];
    private bool isChangingSpeaker;

    public void Present(GeneralResponseModel<PlayerChallengeAvailabilityResponse> data) =>
        _hasPlayerChallengeAbility = !IsPlayerEliminated() && !AmIGameMaster() && data.response.IsChallengeAvailable;

    public void Present(RejoinResponseModel<PlayerChallengeAvailabilityResponse> data)
    {
        uiStateCleaner.CleanState<GameMasterModeMessagesState>();
        uiStateCleaner.CleanState<DaySpeakingState>();
        uiStateCleaner.CleanState<InquiryVoteResultAnnouncementState>();
        _hasPlayerChallengeAbility = !IsPlayerEliminated() && !AmIGameMaster() && data.response.IsChallengeAvailable;
        likeAndDislikeOptionView?.ResetView();
        dislikeAndDislikeOptionView?.ResetView();
        challengeRequestView?.ResetView();
        skipTurnView?.ResetView();
        microphoneView?.ResetView();
    }

    private void ShowListenerControls(TurnConfigs configs, PlayerTurnDto turn, bool withChallenge)
    {
        ShowMuteMicrophoneButton(configs.Microphone, turn);
        if (!IsPlayerEliminated() && !AmIGameMaster())
        {
            ShowLikeDislikeButton(configs.Like, configs.Dislike, turn);
            ShowStickerPanelButton(turn);
            if (withChallenge)
            {
                ShowChallengeButton(configProvider.RequireConfig<ChallengeRequestViewConfig>(), turn);
                // An availability counts for the next day turn shown after it, and for that one only.
                _hasPlayerChallengeAbility = false;
            }
        }
        ShowPlayersEmoteOptions();
        SetOnAvatarOnClickBubble();
    }

    private void ShowGameMasterSpeechControls(TurnConfigs configs, PlayerTurnDto turn)
    {
        ShowMuteMicrophoneButton(configs.Microphone, turn);
        if (!IsPlayerEliminated() && !AmIGameMaster())
        {
            ShowLikeDislikeButton(configs.Like, configs.Dislike, turn);
            ShowStickerPanelButton(turn);
            _hasPlayerChallengeAbility = false;
        }
        ShowPlayersEmoteOptions();
        if (AmIGameMaster() && GameMasterSpeaking(turn.CurrentTurn))
            SetupGameMasterFooter(turn.CurrentTurn);
        SetOnAvatarOnClickBubble();
    }

    // The game master's own speech on their device: its panel, whose end of speech names the player as they are at the tap.
    private void SetupGameMasterFooter(int gameMasterLogicalId) =>
        gameMasterSpeechControls?.SetupGameMasterFooter(gameMasterLogicalId, gameModel, voiceChat, () =>
            gameServer?.SendRequest(new SkippingSpeakRequestModel { requesterId = MyId() }).Run(nameof(PlayerSpeakPresenter)));

    private void SetOnAvatarOnClickBubble() => SeatTaps.OpenBubblesOnAvatarTaps(gameModel, playerInfoViewFactory, playerInfoPresenter);

    private void ShowMuteMicrophoneButton(MuteMicrophoneViewConfig muteMicrophoneViewConfig, PlayerTurnDto model)
    {
        var view = microphoneView = microphoneViewFactory.GetOrCreate(muteMicrophoneViewConfig);
        RegisterViewToClean(view);
        var state = MyId() == model.CurrentTurn && !IsPlayerEliminated() && !AmIGameMaster();
        microphone.Hold(view);
        // The routing opens the speaker's microphone as the turn begins, and the button says so.
        microphone.Show(maySpeak: state, isOpen: state, ChangeMicrophoneState);
    }

    // A tap on the speaker's microphone button; the routing opened the microphone when the turn began.
    private void ChangeMicrophoneState() => microphone.Toggle();

    // A day speech's skip stops the header's timer at once.
    private SkipTurnView GetOrCreateSkipTurnView() => skipTurnView = SpeakingControls.SkipButton(
        skipTurnView, skipTurnViewFactory, configProvider, gameServer, MyId, viewManagerContainer, resetTimer: true,
        nameof(PlayerSpeakPresenter));

    private void ShowLikeDislikeButton(LikeViewConfig likeConfig, DislikeViewConfig dislikeConfig, PlayerTurnDto model)
    {
        var like = likeAndDislikeOptionView ??= likeViewFactory.GetOrCreateLike(likeConfig);
        var dislike = dislikeAndDislikeOptionView ??= likeViewFactory.GetOrCreateDislike(dislikeConfig);
        RegisterRowViewToClean(like);
        RegisterRowViewToClean(dislike);
        var me = MyId();
        var visible = me != model.CurrentTurn;
        like.SetButtonVisibility(visible);
        dislike.SetButtonVisibility(visible);
        if (visible)
        {
            like.SetClickAction(() => React(new PlayerLikeRequest { requesterId = me }));
            dislike.SetClickAction(() => React(new PlayerDisLikeRequest { requesterId = me }));
        }
        SetMyHandItems();
    }

    // Like and dislike share one cooldown, so a double tap on both buttons sends one request.
    private void React(Request reaction)
    {
        if (isLikeOrDislikeOnCooldown)
            return;
        isLikeOrDislikeOnCooldown = true;
        if (gameServer is not null)
        {
            var sending = reaction is PlayerLikeRequest like ? gameServer.SendRequest(like) : gameServer.SendRequest((PlayerDisLikeRequest)reaction);
            sending.Run(nameof(PlayerSpeakPresenter));
        }
        likeAndDislikeOptionView?.StartCoolDown(COOLDOWN_TIME, ResetCooldown);
        dislikeAndDislikeOptionView?.StartCoolDown(COOLDOWN_TIME, ResetCooldown);
    }

    // The first cooldown to end releases both buttons.
    private void ResetCooldown()
    {
        if (!isLikeOrDislikeOnCooldown)
            return;
        dislikeAndDislikeOptionView?.StopCoolDown();
        likeAndDislikeOptionView?.StopCoolDown();
        isLikeOrDislikeOnCooldown = false;
    }

    private void SetMyHandItems() => SetMyHandItemsAsync().Run(nameof(PlayerSpeakPresenter));

    private async Task SetMyHandItemsAsync()
    {
        if (await GetMyHandAsset() is not { } hand)
            return;
        likeAndDislikeOptionView?.SetHand(hand);
        dislikeAndDislikeOptionView?.SetHand(hand);
        challengeRequestView?.SetHand(hand);
    }

    // The player's own hand is resolved once a match and shared by every caller; a failed resolution is not tried again.
    private Task<HandItemAsset?> GetMyHandAsset()
    {
        if (_myHandAsset is not null)
            return Task.FromResult<HandItemAsset?>(_myHandAsset);
        if (_myHandAssetTask is not null)
            return _myHandAssetTask;
        if (HandItemResolver.GetHandUrl(gameModel, MyId()) is not { Length: > 0 } url)
            return Task.FromResult<HandItemAsset?>(null);
        return _myHandAssetTask = ResolveMyHandAsset(url);
    }

    private async Task<HandItemAsset?> ResolveMyHandAsset(string handUrl) =>
        _myHandAsset = await HandItemResolver.Resolve(assetProvider, handUrl);

    // A challenge is asked of the speaker, so the speaker is offered none: in the player's own turn the button would only lie
    // under the skip button.
    private void ShowChallengeButton(ChallengeRequestViewConfig config, PlayerTurnDto turn)
    {
        var view = challengeRequestView ??= challengeRequestViewFactory.GetOrCreate(config);
        SetMyHandItems();
        RegisterRowViewToClean(view);
        var me = MyId();
        view.SetChallengeButtonVisibility(_hasPlayerChallengeAbility && me != turn.CurrentTurn);
        view.SetChallengeClickAction(() =>
        {
            gameServer?.SendRequest(new ChallengeDemandRequest { requesterId = me }).Run(nameof(PlayerSpeakPresenter));
            view.SetChallengeButtonVisibility(false);
        });
    }

    // Made with the presenter: the button hidden, and the panel built once ahead of time and hidden, so that it opens at once.
    private void SetupStickerPanelButton()
    {
        if (localeProvider.IsForeignLanguage())
            return;
        try
        {
            var button = stickerPanelButtonView = stickerPanelButtonViewFactory.GetOrCreate(configProvider.RequireConfig<StickerPanelButtonViewConfig>());
            button.HideView();
            button.SetOnClickAction(OnClickStickerPanelButton);
            RegisterRowViewToClean(button);
        }
        catch (Exception error)
        {
            Log.Warning($"[PlayerSpeakPresenter] the sticker button could not be set up: {error.Message}");
            stickerPanelButtonView?.HideView();
            return;
        }
        try
        {
            OnClickStickerPanelButton();
            stickerPanelView?.Hide();
            if (stickerPanelView is not null)
                RegisterViewToClean(stickerPanelView);
        }
        catch (Exception error)
        {
            Log.Warning($"[PlayerSpeakPresenter] the sticker panel could not be set up: {error.Message}");
            stickerPanelView?.Hide();
        }
    }

    private void ShowStickerPanelButton(PlayerTurnDto model)
    {
        if (localeProvider.IsForeignLanguage() || stickerPanelButtonView is not { } button)
            return;
        if (MyId() == model.CurrentTurn)
            button.HideView();
        else
            button.ShowView();
        RegisterRowViewToClean(button);
    }

    /// <summary>
    /// The end of a turn resets what the turn showed, but the listener's row (like, dislike, challenge, stickers) stays as it
    /// is through a change of speaker for a player who goes on listening: the new turn then sets each button in its slot, in
    /// the same frame as the rest of its controls, so the row never blinks while the change of speaker sounds.
    /// </summary>
    private void CleanTheEndedTurn(PlayerTurnDto next)
    {
        isChangingSpeaker = MyId() != next.CurrentTurn && !IsPlayerEliminated() && !AmIGameMaster();
        try
        {
            uiStateCleaner.CleanState<DaySpeakingState>();
        }
        finally
        {
            isChangingSpeaker = false;
        }
    }

    private void RegisterRowViewToClean(View view)
    {
        if (!rowViews.TryGetValue(view, out var row))
            rowViews[view] = row = new ListenerRowView(view, () => isChangingSpeaker);
        RegisterViewToClean(row);
    }

    /// <summary>A button of the listener's row as the turn's clean-up sees it: left alone while the speaker changes.</summary>
    private sealed class ListenerRowView(View button, Func<bool> isChangingSpeaker) : View
    {
        public void ResetView()
        {
            if (!isChangingSpeaker())
                button.ResetView();
        }
    }

    // Only the stickers the player owns are offered, in the order of their inventory.
    private void OnClickStickerPanelButton()
    {
        if (PlayerRestriction.Applies(restrictionService))
        {
            stickerPanelButtonView?.HideView();
            stickerPanelView?.Hide();
            return;
        }
        var panelConfig = configProvider.RequireConfig<StickerPanelViewConfig>();
        var slotConfig = configProvider.RequireConfig<StickerSlotViewConfig>();
        var all = assetProvider.GetAssetContainer<StickerAssetContainer>()?.GetAllStickerAssets() ?? [];
        var owned = all.Where(sticker => inventoryStickerIds.Contains(sticker.GetIdentifier()))
            .OrderBy(sticker => inventoryStickerIds.IndexOf(sticker.GetIdentifier())).ToList();
        var panel = stickerPanelView = stickerPanelViewFactory.GetOrCreate(panelConfig, [], owned, SendSticker, slotConfig);
        panel.Show();
    }

    private void SendSticker(string stickerId)
    {
        if (PlayerRestriction.Applies(restrictionService))
            return;
        gameServer?.SendRequest(new PlayerStickerRequest { requesterId = MyId(), StickerId = stickerId }).Run(nameof(PlayerSpeakPresenter));
    }

    private void ShowPlayersEmoteOptions()
    {
        if (localeProvider.IsForeignLanguage())
            return;
        var shown = !IsPlayerEliminated() && !AmIGameMaster();
        foreach (var id in gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.Keys ?? Enumerable.Empty<int>())
        {
            if (!playerInfoViewFactory.TryGetView<PlayerEmoteButtonView>(id, out var emote) || emote is null)
                continue;
            if (shown)
                emote.Show();
            else
                emote.Hide();
        }
    }
}
