using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.ServerRun.Screen.Header;

/// <summary>
/// Sets the day indicator, the board and the title for the blind day, and, for developer tools, the indicator for a day or a
/// night.
/// </summary>
public sealed class HeaderDayIndicatorPresenter(ViewManagerContainer viewManagerContainer, DayAndNightView dayAndNightView, GameModel gameModel)
    : Presenter<GeneralResponseModel<BlindDayAnnouncementResponse>>, Presenter<RejoinResponseModel<BlindDayAnnouncementResponse>>,
        Presenter<AnnounceStartDayModel>, Presenter<AnnounceStartNightModel>
{
    public void Present(GeneralResponseModel<BlindDayAnnouncementResponse> data)
    {
        Sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.StartBlindDay).Observed();
        var section = gameModel.GetGameStateAttribute<CurrentDayTimeSection>();
        if (section is null)
            gameModel.AddGameStateAttribute(new CurrentDayTimeSection(DayTimeSection.Day));
        else
            section.DayTimeSection = DayTimeSection.Day;
        ShowBlindDay();
    }

    /// <summary>Brings the board and the indicator to the blind day, without a sound.</summary>
    public void Present(RejoinResponseModel<BlindDayAnnouncementResponse> data) => ShowBlindDay();

    public void Present(AnnounceStartDayModel data) => ShowDay(data.DayIndicator).Observed();

    public void Present(AnnounceStartNightModel data) => ShowNight(data.NightIndicator).Observed();

    private SFXViewManager Sounds => viewManagerContainer.GetViewManager<SFXViewManager>();

    private HeaderDayIndicatorViewManager Indicator => viewManagerContainer.GetViewManager<HeaderDayIndicatorViewManager>();

    // The title names the blind day as well: the deal's line is over, and would otherwise stay until the first speaker.
    private void ShowBlindDay()
    {
        dayAndNightView.SetTime(true);
        Indicator.PresentHeaderDayIndicator(HeaderDayIndicatorTextKey.BlindDay, false);
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.BlindDayBegins);
    }

    private async Task ShowDay(int day)
    {
        await Sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.DayPhaseBegin);
        Indicator.PresentHeaderDayIndicator(HeaderDayIndicatorTextKey.Day, false, Persian.Digits(day));
    }

    private async Task ShowNight(int night)
    {
        await Sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.NightPhaseBegin);
        Indicator.PresentHeaderDayIndicator(HeaderDayIndicatorTextKey.Night, true, Persian.Digits(night));
    }
}

/// <summary>For developer tools: the header's countdown of a speaking turn, on a countdown view of its own.</summary>
public sealed class HeaderTimerPresenter(ViewConfigProvider viewConfigProvider, HeaderTimerViewFactory headerTimerViewFactory, Ui.ViewPorts.Utility utility)
    : Presenter<PlayerSpeakModel>
{
    private HeaderTimerView? headerTimerView;
    private HeaderTimerViewConfig? headerTimerViewConfig;

    public void Present(PlayerSpeakModel data)
    {
        if (headerTimerView is not { } view || headerTimerViewConfig is not { } config)
        {
            config = headerTimerViewConfig = viewConfigProvider.RequireConfig<HeaderTimerViewConfig>();
            view = headerTimerView = headerTimerViewFactory.Create(config);
        }
        var (total, remaining) = HeaderCountdown.Seconds(data.StartSpeaking, data.EndSpeaking, utility.GetDateTimeUtc());
        view.StopTimer();
        view.PlayTimer(remaining, total, config, null);
    }
}

/// <summary>For developer tools: turns the board to day or to night.</summary>
public sealed class DayAndNightPresenter(DayAndNightView dayAndNightView) : Presenter<DayAndNightModel>
{
    public void Present(DayAndNightModel data) => dayAndNightView.SetTime(data.IsDay);
}
