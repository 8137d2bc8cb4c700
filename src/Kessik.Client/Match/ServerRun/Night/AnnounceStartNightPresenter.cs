using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Night;

/// <summary>
/// The start of every night after the intro night: the day's views cleared, the table at night, the night's number and title
/// in the header, the role hats of the player and the teammates, the mute button of the rizov's night talk for a living
/// rizov-side player, and on even nights a sound of the Roriva.
/// </summary>
public sealed class AnnounceStartNightPresenter(
    ViewManagerContainer viewManagerContainer,
    DayAndNightView dayAndNightView,
    GameModel gameModel,
    PlayerInfoViewFactory playerInfoViewFactory,
    ViewConfigProvider viewConfigProvider,
    MuteMicrophoneViewFactory microphoneViewFactory,
    VoiceChat? voiceChat,
    UIStateCleaner uiStateCleaner)
    : Presenter<GeneralResponseModel<NightAnnouncementResponse>>, Presenter<RejoinResponseModel<NightAnnouncementResponse>>
{
    private MuteMicrophoneView? _microphoneView;
    private bool _isMicActive;

    public void Present(GeneralResponseModel<NightAnnouncementResponse> data) =>
        Detached.Run(StartNight(data.response.Night), nameof(AnnounceStartNightPresenter));

    /// <summary>Brings the table to the night as it stands, leaving the day section and the game master's pick as they are.</summary>
    public void Present(RejoinResponseModel<NightAnnouncementResponse> data)
    {
        CleanDay(withSpeaking: false);
        ShowNight(data.response.Night);
    }

    private async Task StartNight(int night)
    {
        if (gameModel.GetGameStateAttribute<CurrentDayTimeSection>() is { } section)
            section.DayTimeSection = DayTimeSection.Night;
        else
            gameModel.AddGameStateAttribute(new CurrentDayTimeSection(DayTimeSection.Night));
        CleanDay(withSpeaking: true);
        GameMaster.GameMasterPlayerSelection.ResetOnGameMastersTable(viewManagerContainer, gameModel);
        ShowNight(night);
        if (night % 2 == 0 && gameModel.GetGameStateAttribute<InquiryVoteResultAttribute>() is not { RorivaCount: >= 1 })
        {
            await viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(night == 2
                ? SoundTypeAssetUniqueIdentifier.FirstNightRoriva
                : SoundTypeAssetUniqueIdentifier.EvenNightPhase);
        }
        uiStateCleaner.CleanState<DaySpeakingState>();
    }

    private void CleanDay(bool withSpeaking)
    {
        uiStateCleaner.CleanState<ProsecutionState>();
        uiStateCleaner.CleanState<VotingTurnState>();
        uiStateCleaner.CleanState<VoteResultAnnouncementState>();
        uiStateCleaner.CleanState<MyVoteOptionState>();
        if (withSpeaking)
            uiStateCleaner.CleanState<DaySpeakingState>();
        uiStateCleaner.CleanState<DayActionsState>();
        uiStateCleaner.CleanState<GameMasterActionPermissionGrantedState>();
        // The day's speeches are over: nobody holds the floor until the next turn, so the game master's next grant may skip any seat.
        if (gameModel.GetGameStateAttribute<DaySpeakingAttribute>() is { } speaking)
            gameModel.RemoveGameStateAttribute(speaking);
    }

    private void ShowNight(int night)
    {
        dayAndNightView.SetTime(false);
        viewManagerContainer.GetViewManager<HeaderDayIndicatorViewManager>()
            .PresentHeaderDayIndicator(HeaderDayIndicatorTextKey.Night, true, night);
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.StartNight);
        if (gameModel.GetGameStateAttribute<MyTeammatesAttribute>()?.GetTeammates() is { Count: > 0 } teammates)
        {
            foreach (var teammate in teammates)
                SeatRoleMarks.Guarded(teammate, ShowRoleCosmetic);
        }
        if (SeatRoleMarks.Own(gameModel) is { } own)
            SeatRoleMarks.Guarded(own, ShowRoleCosmetic);
        if (gameModel.GetGameStateAttribute<MySideAttribute>()?.Side == WinnerSide.Rizov)
            OpenRizovNightTalk();
    }

    private void ShowRoleCosmetic(GameRules.Application.Contract.Boundary.Output.Responses.General.PlayerRoleDto player) =>
        SeatRoleMarks.ShowRoleCosmetic(playerInfoViewFactory, viewConfigProvider, uiStateCleaner, player);

    private void OpenRizovNightTalk()
    {
        var me = gameModel.GetGameStateAttribute<MyLogicalIdAttribute>();
        if (me is not null && gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(me.LogicalId) == true)
        {
            if (_microphoneView is not null)
            {
                _microphoneView.SetMuteState(true);
                _isMicActive = false;
            }
            return;
        }
        _microphoneView = microphoneViewFactory.GetOrCreate(viewConfigProvider.RequireConfig<MuteMicrophoneViewConfig>());
        _microphoneView.SetMicrophoneVisibilityState(true);
        uiStateCleaner.RegisterViewToGetClean<RizovNightSpeakState>(_microphoneView);
        _microphoneView.SetClickAction(ToggleMicrophone);
        _microphoneView.SetMuteState(false);
        _isMicActive = true;
    }

    private void ToggleMicrophone() => _isMicActive = SpeakerMicrophone.Toggled(_microphoneView, voiceChat, _isMicActive);
}
