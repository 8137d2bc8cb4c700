using GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

/// <summary>
/// The Roriva's letter, written in the first part of the night: the send button waits for some words, the letter goes as
/// typed, ignoring it drops it, and what was typed when the time runs out goes as if sent, a moment before the window ends so
/// that the server still takes it. A letter asked for after its part has ended gets a window as long
/// as the part, from its arrival. A rejoining Roriva is offered the letter again while the part leaves time to write
/// (<see cref="ReplayedPrompt"/>): the replay brings every night's request, and the fresh window is only for one that comes
/// late, live.
/// </summary>
public sealed class RorivaWriteLetterPresenter(
    RorivaPopupViewFactory rorivaViewFactory, GameModel gameModel, GameServer? gameServer, ViewConfigProvider viewConfigProvider,
    UIStateCleaner uisStateCleaner, ViewManagerContainer viewManagerContainer, Utility _utility)
    : Presenter<GeneralResponseModel<UseWriteLetterAbilityResponse>>, Presenter<RejoinResponseModel<UseWriteLetterAbilityResponse>>
{
    private readonly ReplayedPrompt replay = new(_utility);
    private RorivaWriteLetterView? view;
    private RorivaWriteLetterView? replayed;
    private string? _message;
    private bool editorOpen;

    public RorivaWriteLetterView? View => view;

    public void Present(GeneralResponseModel<UseWriteLetterAbilityResponse> data)
    {
        // The server sends a rejoiner its open request again, live, after the replay that may have opened it already: the
        // replayed editor gives way to the live one.
        if (replayed is { } older)
            Hide(older);
        Open();
    }

    public void Present(RejoinResponseModel<UseWriteLetterAbilityResponse> data)
    {
        if (!editorOpen && replay.Opens(NightParts.WindowOf(gameModel, NightPart.One)))
            replayed = Open();
    }

    /// <summary>When the letter must be written by; none when there is no part to write it in.</summary>
    public static DateTime? Deadline(GameModel gameModel, DateTime now)
    {
        if (gameModel.GetGameStateAttribute<NightPartOneAttribute>() is not { } part)
            return null;
        if (part.EndTime > now)
            return part.EndTime;
        return part.EndTime - part.StartTime is { Ticks: > 0 } length ? now + length : null;
    }

    private RorivaWriteLetterView? Open()
    {
        if (Deadline(gameModel, _utility.GetDateTimeUtc()) is not { } deadline)
            return null;
        var editor = view = rorivaViewFactory.CreateWriteLetterView(viewConfigProvider.RequireConfig<RorivaWriteLetterViewConfig>());
        editor.SetIgnoreAction(() => Hide(editor));
        editor.SetSendAction(() => Send(editor));
        editor.SetInputAction(text =>
        {
            editor.SetSendButtonInteractable(!string.IsNullOrWhiteSpace(text));
            _message = text;
        });
        editor.SetSendButtonInteractable(false);
        editor.SetEndTimerAction(() => TimeOut(editor));
        editor.SetUtility(_utility);
        editor.StartTimer(deadline - TimeSpan.FromSeconds(Popup_GameplayDialog.TimeOutLead));
        editor.Show();
        editorOpen = true;
        NightParts.NoteOpen(deadline);
        uisStateCleaner.RegisterViewToGetClean<NightPartOneState>(new ClosingView(() => Hide(editor)));
        return editor;
    }

    private void Send(RorivaWriteLetterView editor)
    {
        if (string.IsNullOrWhiteSpace(_message))
            return;
        SendLetter();
        if (RoleActionsResultsTexts.GetRequestResultTextKey<RorivaLetterRequest>() is { } key)
            viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(key);
        Hide(editor);
    }

    // The time is up: the words typed are the letter, as the shot's pick is the shot; the header keeps its line, as it does
    // for the shot.
    private void TimeOut(RorivaWriteLetterView editor)
    {
        if (ReferenceEquals(editor, view) && !string.IsNullOrWhiteSpace(_message))
            SendLetter();
        Hide(editor);
    }

    private void SendLetter() =>
        gameServer?.SendRequest(new RorivaLetterRequest { requesterId = NightParts.MyId(gameModel), Message = _message }).Run(nameof(RorivaWriteLetterPresenter));

    private void Hide(RorivaWriteLetterView editor)
    {
        _message = "";
        if (ReferenceEquals(editor, view))
        {
            editorOpen = false;
            NightParts.NoteDone();
        }
        if (ReferenceEquals(editor, replayed))
            replayed = null;
        editor.Hide();
    }
}

/// <summary>
/// The letter as the town reads it, until the end the server gave it; each letter hides itself, never a later one. Its report
/// goes to the backend, and the player is thanked only when the backend took it.
/// </summary>
public sealed class RorivaWrittenLetterPresenter(
    RorivaPopupViewFactory rorivaViewFactory, ViewConfigProvider viewConfigProvider, RorivaLetterReportSubmitRequester requester,
    ViewManagerContainer viewManagerContainer, UIStateCleaner uisStateCleaner, Utility utility)
    : Presenter<GeneralResponseModel<RorivaLetterAnnouncementResponse>>, Presenter<RejoinResponseModel<RorivaLetterAnnouncementResponse>>
{
    public const float ToastSeconds = 2;

    private RorivaWrittenLetterView? view;

    public RorivaWrittenLetterView? View => view;

    public void Present(GeneralResponseModel<RorivaLetterAnnouncementResponse> data) => Show(data.response).Run(nameof(RorivaWrittenLetterPresenter));

    public void Present(RejoinResponseModel<RorivaLetterAnnouncementResponse> data)
    {
    }

    private async Task Show(RorivaLetterAnnouncementResponse letter)
    {
        var showing = (letter.EndTime - utility.GetDateTimeUtc()).TotalSeconds;
        // A letter that comes after its end has nothing left to show.
        if (showing <= 0)
            return;
        var popup = view = rorivaViewFactory.CreateWrittenLetterView(viewConfigProvider.RequireConfig<RorivaWrittenLetterViewConfig>());
        popup.SetMessage(letter.Message ?? "");
        var reported = false;
        popup.SetReportAction(() =>
        {
            if (reported)
                return;
            reported = true;
            Report(letter).Run(nameof(RorivaWrittenLetterPresenter));
        });
        popup.Show();
        uisStateCleaner.RegisterViewToGetClean<NightPartOneState>(popup);
        await Kessik.Engine.Yield.RealSeconds(showing);
        popup.Hide();
    }

    private async Task Report(RorivaLetterAnnouncementResponse letter)
    {
        var taken = await requester.SendRequest(new RorivaLetterReportDto { rorivaID = -1, letterMessage = letter.Message }, letter.MatchId.ToString());
        viewManagerContainer.GetViewManager<ToastViewManager>().Show(taken ? LetterTexts.ReportSent : LetterTexts.ReportFailed, ToastSeconds);
    }
}
