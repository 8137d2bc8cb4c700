using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Day.Morning.Sleep;

/// <summary>
/// The sleep at mid-day before the mid-day elimination vote: the day's talk stops, the two-part lullaby plays, the day's music
/// gives way to the sleep's, as at the players' table, and the banner says so. The vote itself is shown by its own presenters;
/// voice follows the routing presenter.
/// </summary>
public sealed class MidDaySleepAnnouncementPresenter(ViewManagerContainer viewManagerContainer, VoiceChat? voiceChat, UIStateCleaner uiStateCleaner)
    : Presenter<GeneralResponseModel<MidDayEliminationVoteAnnouncementResponse>>, Presenter<RejoinResponseModel<MidDayEliminationVoteAnnouncementResponse>>
{
    private readonly VoiceChat? _voiceChat = voiceChat;

    public VoiceChat? VoiceChat => _voiceChat;

    public void Present(GeneralResponseModel<MidDayEliminationVoteAnnouncementResponse> data)
    {
        CleanDay();
        PlayRelatedSound();
        PresentMidDaySleep();
    }

    public void Present(RejoinResponseModel<MidDayEliminationVoteAnnouncementResponse> data) => CleanDay();

    private void CleanDay()
    {
        uiStateCleaner.CleanState<GameMasterModeMessagesState>();
        uiStateCleaner.CleanState<DaySpeakingState>();
        viewManagerContainer.GetViewManager<SFXViewManager>().PlayBackGroundSound(SoundTypeAssetUniqueIdentifier.MiddaySleepBGM);
    }

    private void PlayRelatedSound() => viewManagerContainer.GetViewManager<SFXViewManager>()
        .PlayMultipleSound([SoundTypeAssetUniqueIdentifier.MiddaySleepStart1, SoundTypeAssetUniqueIdentifier.MiddaySleepStart2]).Observed();

    private void PresentMidDaySleep() => viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>()
        .PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.MidDaySleep).Observed();
}

/// <summary>
/// The early sleep at mid-day of the bomb's defusal: the header counts the defusal down, the day's talk stops, and once the
/// banner has gone the talk is stopped again, in case a turn began meanwhile. A rejoiner only sees the header's title.
/// </summary>
public sealed class EarlyMidDaySleepPresenter(
    ViewManagerContainer viewManagerContainer, VoiceChat? voiceChat, UIStateCleaner uiStateCleaner, GameModel gameModel)
    : Presenter<GeneralResponseModel<BombDefusalAnnouncementResponse>>, Presenter<RejoinResponseModel<BombDefusalAnnouncementResponse>>
{
    private readonly VoiceChat? _voiceChat = voiceChat;
    private readonly GameModel _gameModel = gameModel;

    public VoiceChat? VoiceChat => _voiceChat;

    public GameModel GameModel => _gameModel;

    public void Present(GeneralResponseModel<BombDefusalAnnouncementResponse> data) => Sleep(data.response).Observed();

    public void Present(RejoinResponseModel<BombDefusalAnnouncementResponse> data) => UpdateHeader();

    private async Task Sleep(BombDefusalAnnouncementResponse response)
    {
        if (TryGet<HeaderTimerViewManager>() is { } timer)
            timer.StartTimer(response.StartTime, response.EndTime);
        CleanSpeaking();
        _ = viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(SoundTypeAssetUniqueIdentifier.EarlyMidday).Observed();
        UpdateHeader();
        await AnnouncePhase();
        uiStateCleaner.CleanState<DaySpeakingState>();
        uiStateCleaner.CleanState<BlindDaySpeakingState>();
    }

    private void CleanSpeaking()
    {
        uiStateCleaner.CleanState<GameMasterModeMessagesState>();
        uiStateCleaner.CleanState<DaySpeakingState>();
        uiStateCleaner.CleanState<BlindDaySpeakingState>();
    }

    private void UpdateHeader() => viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.EarlyMidDaySleep);

    private Task AnnouncePhase() => viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>()
        .PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.EarlyMidDaySleep);

    private T? TryGet<T>() where T : class
    {
        try
        {
            return viewManagerContainer.GetViewManager<T>();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
