using GameRules.Application.Contract.Boundary.Input.Requests;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

/// <summary>What a day's speech and a defence set out alike: a seat's views, the listener's own mute and the skip button.</summary>
internal static class SpeakingControls
{
    /// <summary>A seat's view of one kind, made the first time that seat needs it and kept for the rest of the match.</summary>
    public static TView SeatView<TView>(PlayerInfoViewFactory seats, Dictionary<int, TView> made, ViewConfig config, int seat)
        where TView : class, View
    {
        if (!made.TryGetValue(seat, out var view))
            made[seat] = view = seats.CreateView<TView>(config, seat);
        return view;
    }

    /// <summary>The last turn leaves the table: its speaker's ring, the next speaker's mark and the skip button go.</summary>
    public static void HidePrevious(PlayerSpeakView? lastSpeech, NextPlayerView? lastNext, SkipTurnView skip)
    {
        lastSpeech?.HideView();
        lastNext?.SetNextPlayerIconVisibility(false);
        skip.DeactivateView();
    }

    /// <summary>
    /// Silences the speaker on this device only, or lets them be heard again; the voice's own mute stays as it was.
    /// </summary>
    /// <returns>Whether the speaker is now silenced here.</returns>
    public static bool ToggleLocalMute(VoiceChat? voiceChat, PlayerSpeakView view, int speaker, bool muted)
    {
        if (!muted)
            voiceChat?.SetMutePlayerLocally(speaker);
        else
            voiceChat?.SetUnMutePlayerLocally(speaker);
        view.SetMuteState(!muted);
        return !muted;
    }

    /// <summary>
    /// The speaker's skip button, made once: it sends the id of the player as it was when the button was made, and the header
    /// no longer says that it is the player's turn while the table moves on to the next.
    /// </summary>
    public static SkipTurnView SkipButton(
        SkipTurnView? made, SkipTurnViewFactory factory, ViewConfigProvider configProvider, GameServer? gameServer, Func<int> myId,
        ViewManagerContainer viewManagers, bool resetTimer, string caller)
    {
        if (made is not null)
            return made;
        var view = factory.CreateView(configProvider.RequireConfig<SkipTurnViewConfig>());
        var me = myId();
        view.Setup(new SkipTurnViewModel
        {
            OnInputAction = () =>
            {
                gameServer?.SendRequest(new SkippingSpeakRequestModel { requesterId = me }).Run(caller);
                if (resetTimer)
                    viewManagers.GetViewManager<HeaderTimerViewManager>().ResetTimer();
                viewManagers.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.YouEndedYourTurn);
            },
        });
        return view;
    }
}
