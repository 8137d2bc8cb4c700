using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Night;

/// <summary>A part of the night: its time window kept in the game model, and the header naming it and counting down to its end.</summary>
internal static class NightPartWindow
{
    public static void Store<T>(
        GameModel gameModel, ViewManagerContainer viewManagerContainer, DateTime startTime, DateTime endTime, Func<DateTime, DateTime, T> make)
        where T : NightPartAttribute
    {
        var window = gameModel.GetGameStateAttribute<T>();
        if (window is null)
        {
            window = make(startTime, endTime);
            gameModel.AddGameStateAttribute(window);
        }
        (window.StartTime, window.EndTime) = (startTime, endTime);
        HeaderTimerViewManager? timer;
        try
        {
            timer = viewManagerContainer.GetViewManager<HeaderTimerViewManager>();
        }
        catch (InvalidOperationException)
        {
            timer = null;
        }
        timer?.StartTimer(startTime, endTime);
        NameInHeader<T>(viewManagerContainer);
    }

    // The header names the part of the night that runs, which a night ability's own confirmation may follow within it.
    private static void NameInHeader<T>(ViewManagerContainer viewManagerContainer)
        where T : NightPartAttribute
    {
        var key = typeof(T) == typeof(NightPartOneAttribute) ? HeaderTitleTextKey.NightPartOne
            : typeof(T) == typeof(NightPartTwoAttribute) ? HeaderTitleTextKey.NightPartTwo
            : HeaderTitleTextKey.NightPartThree;
        try
        {
            viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(key);
        }
        catch (InvalidOperationException)
        {
            // A container without the header, as the developer tools' screens have.
        }
    }

    /// <summary>
    /// Whether a caught-up part is already over: one that ends now counts as over. The end is read as the header's countdown
    /// reads it, so that an end marked as local time is compared as the same instant in UTC.
    /// </summary>
    public static bool IsOver(Utility utility, DateTime endTime) => HeaderCountdown.AsUtc(endTime) <= utility.GetDateTimeUtc();
}

/// <summary>The first part of the night, in which the rizov wake up and shoot.</summary>
public sealed class NightPartOnePresenter(GameModel gameModel, ViewManagerContainer viewManagerContainer, Utility utility)
    : Presenter<GeneralResponseModel<NightPartOneAnnouncementResponse>>, Presenter<RejoinResponseModel<NightPartOneAnnouncementResponse>>
{
    private static NightPartOneAttribute PartOne(DateTime startTime, DateTime endTime) => new(startTime, endTime);

    public void Present(GeneralResponseModel<NightPartOneAnnouncementResponse> data)
    {
        var part = data.response;
        NightPartWindow.Store(gameModel, viewManagerContainer, part.StartTime, part.EndTime, PartOne);
        Detached.Run(WakeRizovUp(), nameof(NightPartOnePresenter));
    }

    public void Present(RejoinResponseModel<NightPartOneAnnouncementResponse> data)
    {
        var part = data.response;
        if (!NightPartWindow.IsOver(utility, part.EndTime))
            NightPartWindow.Store(gameModel, viewManagerContainer, part.StartTime, part.EndTime, PartOne);
    }

    // Heard on every device, whoever the rizov are.
    private async Task WakeRizovUp()
    {
        var sounds = viewManagerContainer.GetViewManager<SFXViewManager>();
        await sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.RizovWakeUp);
        _ = sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.RizovShotPopup);
    }
}

/// <summary>The second part of the night, the citizens' abilities.</summary>
public sealed class NightPartTwoPresenter(GameModel gameModel, ViewManagerContainer viewManagerContainer, Utility utility)
    : Presenter<GeneralResponseModel<NightPartTwoAnnouncementResponse>>, Presenter<RejoinResponseModel<NightPartTwoAnnouncementResponse>>
{
    private static NightPartTwoAttribute PartTwo(DateTime startTime, DateTime endTime) => new(startTime, endTime);

    public void Present(GeneralResponseModel<NightPartTwoAnnouncementResponse> data) =>
        NightPartWindow.Store(gameModel, viewManagerContainer, data.response.StartTime, data.response.EndTime, PartTwo);

    public void Present(RejoinResponseModel<NightPartTwoAnnouncementResponse> data)
    {
        var part = data.response;
        if (!NightPartWindow.IsOver(utility, part.EndTime))
            NightPartWindow.Store(gameModel, viewManagerContainer, part.StartTime, part.EndTime, PartTwo);
    }
}

// The voice chat is in its composition like every announcer's; what this step changes in the voice is the voice routing's.
#pragma warning disable CS9113
/// <summary>
/// The third part of the night: the end of the rizov's night talk. The night's music goes on: the three-left music is the
/// chaos's alone.
/// </summary>
public sealed class NightPartThreePresenter(
    GameModel gameModel, ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner, Utility utility, VoiceChat? voiceChat)
    : Presenter<GeneralResponseModel<NightPartThreeAnnouncementResponse>>, Presenter<RejoinResponseModel<NightPartThreeAnnouncementResponse>>
{
#pragma warning restore CS9113

    private static NightPartThreeAttribute PartThree(DateTime startTime, DateTime endTime) => new(startTime, endTime);

    public void Present(GeneralResponseModel<NightPartThreeAnnouncementResponse> data)
    {
        EndRizovTalk();
        NightPartWindow.Store(gameModel, viewManagerContainer, data.response.StartTime, data.response.EndTime, PartThree);
    }

    public void Present(RejoinResponseModel<NightPartThreeAnnouncementResponse> data)
    {
        var part = data.response;
        EndRizovTalk();
        if (!NightPartWindow.IsOver(utility, part.EndTime))
            NightPartWindow.Store(gameModel, viewManagerContainer, part.StartTime, part.EndTime, PartThree);
    }

    private void EndRizovTalk()
    {
        uiStateCleaner.CleanState<RizovNightSpeakState>();
    }
}
