/*
 * Turns the server's intro night messages into what the player sees and hears. Each of the two
 * presenters accepts a general response, which sets the screen and plays sounds in a detached
 * task, and a rejoin response, which sets the screen in silence. One presenter darkens the table
 * and fills the header; the other stores the visible teammates in the game model and marks seats
 * through SeatRoleMarks. They share the game model, the view managers and the state cleaner, under
 * whose states temporary views are filed to be taken off later.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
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

/// <summary>The intro night's look: its sound, the blind day's speaking cleared, the table at night, the header's day and title.</summary>
public sealed class AnnounceIntroNightPresenter(
    ViewManagerContainer viewManagerContainer,
    DayAndNightView dayAndNightView,
    UIStateCleaner uiStateCleaner,
    VoiceChat? voiceChat,
    GameModel gameModel)
    : Presenter<GeneralResponseModel<IntroNightAnnouncementResponse>>, Presenter<RejoinResponseModel<IntroNightAnnouncementResponse>>
{
    private readonly DayAndNightView _dayAndNightView = dayAndNightView;
    private readonly ViewManagerContainer _viewManagerContainer = viewManagerContainer;
    // Kept from the constructor; what the intro night changes in the voice is the voice routing's.
    private readonly VoiceChat? voiceChat = voiceChat;
    private readonly GameModel _gameModel = gameModel;
    private readonly UIStateCleaner _uiStateCleaner = uiStateCleaner;
    private HeaderDayIndicatorViewManager? _headerDayIndicatorViewManager;
    private HeaderTitleViewManager? _headerTitleViewManager;

    public void Present(GeneralResponseModel<IntroNightAnnouncementResponse> data) =>
        Detached.Run(Announce(), nameof(AnnounceIntroNightPresenter));

    public void Present(RejoinResponseModel<IntroNightAnnouncementResponse> data)
    {
        _uiStateCleaner.CleanState<BlindDaySpeakingState>();
        ShowNight();
    }

    /// <summary>
    /// Runs synchronously up to the first await that has to wait, so the section is already night
    /// and the blind day's speaking cleared before Present returns.
    /// </summary>
    private async Task Announce()
    {
        // A section already in the model is changed in place; one is added only when none is
        // there.
        if (_gameModel.GetGameStateAttribute<CurrentDayTimeSection>() is { } section)
            section.DayTimeSection = DayTimeSection.Night;
        else
            _gameModel.AddGameStateAttribute(new CurrentDayTimeSection(DayTimeSection.Night));
        _uiStateCleaner.CleanState<BlindDaySpeakingState>();
        // The table and header change only after this sound's task completes, so until then the
        // previous look stays.
        await _viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(SoundTypeAssetUniqueIdentifier.IntroNight);
        // Cleaned a second time because other code can run during the await, and speaking views
        // filed meanwhile would otherwise stay into the night.
        _uiStateCleaner.CleanState<BlindDaySpeakingState>();
        ShowNight();
    }

    private void ShowNight()
    {
        // False selects night.
        _dayAndNightView.SetTime(false);
        _headerDayIndicatorViewManager = _viewManagerContainer.GetViewManager<HeaderDayIndicatorViewManager>();
        _headerDayIndicatorViewManager.PresentHeaderDayIndicator(HeaderDayIndicatorTextKey.BlindDay, true);
        _headerTitleViewManager = _viewManagerContainer.GetViewManager<HeaderTitleViewManager>();
        _headerTitleViewManager.SetTitle(HeaderTitleTextKey.IntroNight);
    }
}

/// <summary>
/// The teammates the local player may see on the intro night: kept in the game model, their seats and the player's own marked
/// with their side's colour and the rizov's hats; then the rizov's wake-up, heard on every device.
/// </summary>
public sealed class TeammatesIntroductionNightPresenter(
    ViewConfigProvider viewConfigProvider,
    PlayerInfoViewFactory playerInfoViewFactor,
    GameModel gameModel,
    ViewManagerContainer viewManagerContainer,
    UIStateCleaner uiStateCleaner)
    : Presenter<GeneralResponseModel<IntroNightVisiblePlayersResponse>>, Presenter<RejoinResponseModel<IntroNightVisiblePlayersResponse>>
{
    private readonly PlayerInfoViewFactory _playerInfoViewFactory = playerInfoViewFactor;
    private readonly ViewConfigProvider _viewConfigProvider = viewConfigProvider;
    private readonly ViewManagerContainer _viewManagerContainer = viewManagerContainer;
    private readonly GameModel _gameModel = gameModel;

    public void Present(GeneralResponseModel<IntroNightVisiblePlayersResponse> data)
    {
        MarkTeammates(data.response.visiblePlayers);
        Detached.Run(WakeRizovUp(), nameof(TeammatesIntroductionNightPresenter));
    }

    public void Present(RejoinResponseModel<IntroNightVisiblePlayersResponse> data) => MarkTeammates(data.response.visiblePlayers);

    private void MarkTeammates(List<PlayerRoleDto>? teammates)
    {
        // A null list is stored as an empty one, so readers of the attribute get a list either
        // way.
        _gameModel.AddGameStateAttribute(new MyTeammatesAttribute(teammates ?? []));
        foreach (var teammate in teammates ?? [])
        {
            // Marking and naming are guarded separately: when a seat's colouring throws, its role
            // name is still tried, and so are the later seats.
            SeatRoleMarks.Guarded(teammate, Mark);
            // The list may hold the local player, who gets no ally name. With own id 4 and
            // teammates 4 and 7, both seats are marked but only 7 is named.
            if (teammate.PlayerId != Abilities.NightParts.MyId(_gameModel))
                SeatRoleMarks.Guarded(teammate, ally => SeatRoleMarks.NameAllyRole(_playerInfoViewFactory, ally));
        }
        // Marks the player's own seat even when the list leaves it out; nothing happens until both
        // the id and the role are known.
        if (SeatRoleMarks.Own(_gameModel) is { } own)
            SeatRoleMarks.Guarded(own, Mark);
    }

    /// <summary>
    /// Colour comes first, and a seat without a number mark merely skips it, so the hat is still
    /// tried. The hat is filed under HideRoleCosmeticViewsState, which the night-to-day move
    /// cleans.
    /// </summary>
    private void Mark(PlayerRoleDto player)
    {
        SeatRoleMarks.ColourBySide(_playerInfoViewFactory, player);
        SeatRoleMarks.ShowRoleCosmetic(_playerInfoViewFactory, _viewConfigProvider, uiStateCleaner, player);
    }

    private async Task WakeRizovUp()
    {
        var sounds = _viewManagerContainer.GetViewManager<SFXViewManager>();
        // Awaited so that the reveal does not start over the wake-up call.
        await sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.WakeupRizovInIntroNight);
        await sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.RizovAllianceReveal);
    }
}
