using GameRules.Application.Contract.Boundary.Output.Responses.Chaos;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Votes.Chaos;

/// <summary>
/// The chaos's speech: the three left speak at once. Its music and banner, the header's title, a ring on each of their seats (the
/// player's own drains to the end), and for them the microphone button. At the speech's end its rings and button go by
/// themselves. Who hears whom is the voice routing's business.
/// </summary>
public sealed class ChaosSpeakingPresenter(
    ViewConfigProvider configProvider, PlayerInfoViewFactory playerInfoViewFactory, VoiceChat? voiceChat, ViewManagerContainer viewManagerContainer,
    GameModel gameModel, MuteMicrophoneViewFactory microphoneViewFactory, int updateIntervalInMs, UIStateCleaner uiStateCleaner, Utility utility,
    AssetProvider assetProvider)
    : Presenter<GeneralResponseModel<ChaosStartedAnnouncementResponse>>, Presenter<RejoinResponseModel<ChaosStartedAnnouncementResponse>>
{
    /// <summary>The list of the chaos's players ends at this id, when the server sends fewer than it has room for.</summary>
    public const int EndOfPlayers = -1;

    private readonly Dictionary<int, PlayerSpeakView> _playerSpeakViews = [];
    private readonly Dictionary<int, bool> _muteStates = [];
    private readonly SpeakingRing ring = new(utility, updateIntervalInMs);
    private TimeSpan _announcerAnimationDuration = TimeSpan.Zero;
    private readonly SpeakerMicrophone microphone = new(voiceChat);
    private int attempt;

    /// <summary>Whether the microphone button shows the microphone as open.</summary>
    public bool IsMicActive => microphone.IsOpen;

    public TimeSpan AnnouncerAnimationDuration => _announcerAnimationDuration;

    public void Present(GeneralResponseModel<ChaosStartedAnnouncementResponse> data) => FullStart(data.response, ++attempt).Run(nameof(ChaosSpeakingPresenter));

    public void Present(RejoinResponseModel<ChaosStartedAnnouncementResponse> data)
    {
        var chaos = data.response;
        if (chaos.EndTime < utility.GetDateTimeUtc())
            return;
        var current = ++attempt;
        viewManagerContainer.GetViewManager<SFXViewManager>().PlayBackGroundSound(SoundTypeAssetUniqueIdentifier.ChaosSpeakingBGM);
        Begin();
        if (IsInChaos(chaos))
            viewManagerContainer.GetViewManager<HeaderTimerViewManager>().StartTimer(chaos.StartTime, chaos.EndTime);
        Seats(chaos, current);
    }

    private async Task FullStart(ChaosStartedAnnouncementResponse chaos, int current)
    {
        viewManagerContainer.GetViewManager<SFXViewManager>().PlayBackGroundSound(SoundTypeAssetUniqueIdentifier.ChaosSpeakingBGM);
        Begin();
        var t0 = utility.GetDateTimeUtc();
        await viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>().PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.ChaosHasStarted);
        // A newer attempt that began while the banner was up has drawn its own seats.
        if (current != attempt)
            return;
        var t1 = utility.GetDateTimeUtc();
        if (IsInChaos(chaos))
        {
            _announcerAnimationDuration = t1 - t0;
            viewManagerContainer.GetViewManager<HeaderTimerViewManager>().StartTimer(chaos.StartTime + _announcerAnimationDuration, chaos.EndTime);
        }
        Seats(chaos, current);
    }

    // The morning's inquiry result, which no speaking turn closes before a chaos, goes with the chaos's start, live or replayed.
    private void Begin()
    {
        uiStateCleaner.CleanState<ChaosHandshakingResultState>();
        uiStateCleaner.CleanState<InquiryVoteResultAnnouncementState>();
        _muteStates.Clear();
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.SimultaneousSpeaking);
    }

    private bool IsInChaos(ChaosStartedAnnouncementResponse chaos) => PlayersOf(chaos).Contains(VoteTurnSteps.MyId(gameModel));

    private static IEnumerable<int> PlayersOf(ChaosStartedAnnouncementResponse chaos) => chaos.InChaosPlayers.TakeWhile(id => id != EndOfPlayers);

    private void Seats(ChaosStartedAnnouncementResponse chaos, int current)
    {
        var config = configProvider.RequireConfig<PlayerSpeakViewConfig>();
        var me = VoteTurnSteps.MyId(gameModel);
        var ringStart = chaos.StartTime + _announcerAnimationDuration;
        foreach (var id in chaos.InChaosPlayers)
        {
            // The list ends early: the rest of the start is left out with it.
            if (id == EndOfPlayers)
                return;
            var view = SpeakView(config, id);
            uiStateCleaner.RegisterViewToGetClean<ChaosSpeakingState>(view);
            view.SetMuteState(_muteStates.GetValueOrDefault(id));
            view.SetMuteAction(() => { });
            if (SpeakerItems.GetSpeakerItemUrl(gameModel, id) is { } speaker)
                SpeakerItems.SetupSpeakerAsset(assetProvider, speaker, view);
            // The others' rings stay full: only the player's own counts down.
            if (id == me)
                ring.StartUpdating(view, ringStart, chaos.EndTime);
            else
                view.SetRemainingPercent(1);
        }
        ShowMicrophone(IsInChaos(chaos));
        CleanAtEnd(chaos.EndTime, current).Run(nameof(ChaosSpeakingPresenter));
    }

    // One ring per seat for the whole match: a later attempt shows the same one again. The seat's ring is made hidden, so it
    // is shown here.
    private PlayerSpeakView SpeakView(PlayerSpeakViewConfig config, int id)
    {
        if (!_playerSpeakViews.TryGetValue(id, out var view) || view is Kessik.Engine.SceneObject { IsDestroyed: true })
            view = _playerSpeakViews[id] = playerInfoViewFactory.CreateView<PlayerSpeakView>(config, id);
        view.ShowView();
        return view;
    }

    private void ShowMicrophone(bool inChaos)
    {
        var view = microphoneViewFactory.GetOrCreate(configProvider.RequireConfig<MuteMicrophoneViewConfig>());
        uiStateCleaner.RegisterViewToGetClean<ChaosSpeakingState>(view);
        microphone.Hold(view);
        // The routing opens the three's microphones at the speech's start, and the button says so.
        microphone.Show(maySpeak: inChaos, isOpen: inChaos, microphone.Toggle);
    }

    // The speech's end clears its rings and button, even when no message follows; a newer attempt keeps its own.
    private async Task CleanAtEnd(DateTime endTime, int current)
    {
        var left = (endTime - utility.GetDateTimeUtc()).TotalSeconds;
        if (left > 0)
            await Yield.Seconds(left);
        if (current == attempt)
            uiStateCleaner.CleanState<ChaosSpeakingState>();
    }
}
