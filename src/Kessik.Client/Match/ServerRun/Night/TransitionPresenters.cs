using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Transition;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Night;

// Between the phases the table is tidied for the next one: the views of the phase that ends are cleaned, the header's title
// names what comes, the seat selector is reset, and the move's sounds played one after the other. A rejoin tidies alike, in silence.

internal static class Transition
{
    /// <summary>
    /// The header says which step has ended, with no countdown, rather than stand empty through the move: the next step's line
    /// comes with its own countdown, when it begins.
    /// </summary>
    public static void Reset(ViewManagerContainer viewManagerContainer, HeaderTitleTextKey ended)
    {
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(ended);
        viewManagerContainer.GetViewManager<HeaderTimerViewManager>().ResetTimer();
        viewManagerContainer.GetViewManager<PlayerSelectorViewManager>().ResetSelection();
    }

    /// <summary>Each sound once the one before has ended.</summary>
    public static async Task PlayRelatedSound(ViewManagerContainer viewManagerContainer, params SoundTypeAssetUniqueIdentifier[] sounds)
    {
        var player = viewManagerContainer.GetViewManager<SFXViewManager>();
        foreach (var sound in sounds)
            await player.PlaySFXSound(sound);
    }
}

/// <summary>Nightfall: the day's report cleared and the night's music, the rizov's own for a rizov-side player.</summary>
public sealed class DayToNightTransitionPresenter(ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner, GameModel gameModel)
    : Presenter<GeneralResponseModel<DayToNightTransitionResponse>>, Presenter<RejoinResponseModel<DayToNightTransitionResponse>>
{
    public void Present(GeneralResponseModel<DayToNightTransitionResponse> data)
    {
        uiStateCleaner.CleanState<InGameReportState>();
        PlayNightBackgroundMusic();
        NameNightfall();
        Detached.Run(Transition.PlayRelatedSound(viewManagerContainer, SoundTypeAssetUniqueIdentifier.NightPhaseBegin),
            nameof(DayToNightTransitionPresenter));
    }

    public void Present(RejoinResponseModel<DayToNightTransitionResponse> data)
    {
        PlayNightBackgroundMusic();
        uiStateCleaner.CleanState<InGameReportState>();
        NameNightfall();
    }

    // The day's last line is over: the header says that night is coming, with no time of the day's left to show.
    private void NameNightfall()
    {
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.NightFalls);
        viewManagerContainer.GetViewManager<HeaderTimerViewManager>().ResetTimer();
    }

    /// <summary>
    /// The game master gets none; a rizov-side player the rizov's, everyone else the city's. The game master is dealt no role,
    /// so the side is asked of the other players only.
    /// </summary>
    private void PlayNightBackgroundMusic()
    {
        var me = gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId;
        var gameMaster = gameModel.RequireGameStateAttribute<GameMasterIdAttribute>().LogicalId;
        if (me == gameMaster)
            return;
        var side = gameModel.RequireGameStateAttribute<MySideAttribute>().Side;
        viewManagerContainer.GetViewManager<SFXViewManager>().PlayBackGroundSound(side == WinnerSide.Rizov
            ? SoundTypeAssetUniqueIdentifier.RizovNightBGM
            : SoundTypeAssetUniqueIdentifier.CityNightBGM);
    }
}

public sealed class NightPartOneToTwoTransitionPresenter(ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner)
    : Presenter<GeneralResponseModel<NightPartOneToTwoTransitionResponse>>, Presenter<RejoinResponseModel<NightPartOneToTwoTransitionResponse>>
{
    public void Present(GeneralResponseModel<NightPartOneToTwoTransitionResponse> data) => Tidy();

    public void Present(RejoinResponseModel<NightPartOneToTwoTransitionResponse> data) => Tidy();

    private void Tidy()
    {
        uiStateCleaner.CleanState<NightPartOneState>();
        uiStateCleaner.CleanState<InGameReportState>();
        Transition.Reset(viewManagerContainer, HeaderTitleTextKey.NightPartOneEnds);
    }
}

/// <summary>The rizov go to sleep, and the ocean's team may talk.</summary>
public sealed class NightPartTwotoThreeTransitionPresenter(ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner)
    : Presenter<GeneralResponseModel<NightPartTwoToThreeTransitionResponse>>, Presenter<RejoinResponseModel<NightPartTwoToThreeTransitionResponse>>
{
    public void Present(GeneralResponseModel<NightPartTwoToThreeTransitionResponse> data)
    {
        Tidy();
        Detached.Run(Transition.PlayRelatedSound(viewManagerContainer,
            SoundTypeAssetUniqueIdentifier.RizovSleep, SoundTypeAssetUniqueIdentifier.OceanTeamTalk), nameof(NightPartTwotoThreeTransitionPresenter));
    }

    public void Present(RejoinResponseModel<NightPartTwoToThreeTransitionResponse> data) => Tidy();

    private void Tidy()
    {
        uiStateCleaner.CleanState<NightPartTwoState>();
        uiStateCleaner.CleanState<InGameReportState>();
        Transition.Reset(viewManagerContainer, HeaderTitleTextKey.NightPartTwoEnds);
    }
}

// Composed like the other transitions; daybreak reads neither the voice chat (the voice routing's) nor the game model.
#pragma warning disable CS9113
/// <summary>
/// Daybreak: the night's views and the role hats taken away, the ocean's allies asleep, and the day begins, with the day's
/// music in place of the night's.
/// </summary>
public sealed class NightToDayTransitionPresenter(
    ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner, VoiceChat? voiceChat, GameModel gameModel)
    : Presenter<GeneralResponseModel<NightToDayTransitionResponse>>, Presenter<RejoinResponseModel<NightToDayTransitionResponse>>
{
#pragma warning restore CS9113

    public void Present(GeneralResponseModel<NightToDayTransitionResponse> data)
    {
        Tidy();
        Detached.Run(Transition.PlayRelatedSound(viewManagerContainer,
            SoundTypeAssetUniqueIdentifier.OceanAlliesSleep, SoundTypeAssetUniqueIdentifier.DayPhaseBegin), nameof(NightToDayTransitionPresenter));
    }

    public void Present(RejoinResponseModel<NightToDayTransitionResponse> data) => Tidy();

    private void Tidy()
    {
        viewManagerContainer.GetViewManager<SFXViewManager>().PlayBackGroundSound(SoundTypeAssetUniqueIdentifier.GameplayBGM);
        uiStateCleaner.CleanState<NightPartThreeState>();
        uiStateCleaner.CleanState<HideRoleCosmeticViewsState>();
        uiStateCleaner.CleanState<InGameReportState>();
        Transition.Reset(viewManagerContainer, HeaderTitleTextKey.MorningComes);
    }
}
