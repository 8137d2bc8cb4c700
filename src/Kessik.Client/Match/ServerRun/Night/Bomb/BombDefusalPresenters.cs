/*
 * Runs the bomb's defusal on the client with two presenters fed by server messages: one opens the
 * dialogs of the players who act, the other announces the events. A guardian's wake-up leads to
 * the sacrifice dialog, at once or after a hint, and choosing to sacrifice replaces it with the
 * code dialog. A bombed player's wake-up opens the code dialog directly. Each dialog has its own
 * OnceClosing, and only the action that closes it may send a request or open the next dialog. The
 * count of open dialogs is shared by them all and keeps replayed wake-ups from opening another.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.BombDefusal;
using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Night.Bomb;

/// <summary>
/// The bomb's defusal, at the dialogs of those who may defuse it: the guardian chooses to give his life for it or to leave it,
/// and the one who sacrifices, or else the bombed player, guesses its code. Each dialog counts down the window its message
/// gives, and the start of voting cleans away whatever is left. A wake-up replayed to a rejoining player opens its dialog
/// again, in silence, while its window lasts and no dialog of the defusal is open.
/// </summary>
public sealed class BodyGuardSacrificePresenter(
    GameServer? gameServer, GameModel gameModel, AssetProvider assetProvider, ViewConfigProvider viewConfigProvider,
    GameplayPopupViewFactory gameplayPopupViewFactory, ViewManagerContainer viewManagerContainer,
    GameplayBoomberPopupViewFactory gameplayBomberPopupViewFactory, UIStateCleaner uisStateCleaner)
    : Presenter<GeneralResponseModel<BombGuardianWakeUpResponse>>, Presenter<RejoinResponseModel<BombGuardianWakeUpResponse>>,
    Presenter<GeneralResponseModel<BombGuardianWakeUpHintedResponse>>, Presenter<RejoinResponseModel<BombGuardianWakeUpHintedResponse>>,
    Presenter<GeneralResponseModel<BombGuardianChoseToSacrificeResponse>>, Presenter<RejoinResponseModel<BombGuardianChoseToSacrificeResponse>>,
    Presenter<GeneralResponseModel<BombDefusalWakeUpResponse>>, Presenter<RejoinResponseModel<BombDefusalWakeUpResponse>>
{
    public const int PHASE_ANNOUNCER_DURATION = 3;

    private readonly AbilityScreen screen = new(gameplayPopupViewFactory, assetProvider, viewConfigProvider, viewManagerContainer);
    /// <summary>
    /// Window ends are compared with this clock's UTC time, so the EndTime of a message has to be
    /// in UTC as well.
    /// </summary>
    private readonly Utility clock = new Scene.GameplayUtility();
    /// <summary>
    /// Dialogs now open, plus hints on show. It is raised once per opening and lowered once by
    /// OnceClosing or by the hint's finally block; a missed decrement would make IsStillOpen refuse
    /// every later replay. Only the rejoin forms consult it.
    /// </summary>
    private int openDialogs;
    /// <summary>
    /// Set at each opening and not cleared at closing, so a value here does not mean that the
    /// dialog is still on screen.
    /// </summary>
    private GameplayPopupView? bodyguardAbilityPopupView;
    private GameplayPopupView? bodyguardPasswordPopup;

    public GameplayPopupView? SacrificePopup => bodyguardAbilityPopupView;

    public GameplayPopupView? PasswordPopup => bodyguardPasswordPopup;

    public void Present(GeneralResponseModel<BombGuardianWakeUpResponse> data)
    {
        // A live wake-up opens its dialog without asking IsStillOpen; only replays are checked.
        OpenSacrifice(data.response.StartTime, data.response.EndTime);
        screen.PlayOpening(SoundTypeAssetUniqueIdentifier.ProtectorDefusePopup1, SoundTypeAssetUniqueIdentifier.ActionDecision).Run(nameof(BodyGuardSacrificePresenter));
    }

    public void Present(RejoinResponseModel<BombGuardianWakeUpResponse> data)
    {
        if (IsStillOpen(data.response.EndTime))
            OpenSacrifice(data.response.StartTime, data.response.EndTime);
    }

    public void Present(GeneralResponseModel<BombGuardianWakeUpHintedResponse> data) => HintThenSacrifice(data.response).Run(nameof(BodyGuardSacrificePresenter));

    public void Present(RejoinResponseModel<BombGuardianWakeUpHintedResponse> data)
    {
        if (IsStillOpen(data.response.EndTime))
            HintThenSacrifice(data.response).Run(nameof(BodyGuardSacrificePresenter));
    }

    /// <summary>
    /// Opens no dialog: the guardian's code dialog comes from his own press, through Sacrifice in
    /// OpenSacrifice.
    /// </summary>
    public void Present(GeneralResponseModel<BombGuardianChoseToSacrificeResponse> data) =>
        Announcer.PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.BodyGuardSacrifice).Run(nameof(BodyGuardSacrificePresenter));

    public void Present(RejoinResponseModel<BombGuardianChoseToSacrificeResponse> data)
    {
    }

    public void Present(GeneralResponseModel<BombDefusalWakeUpResponse> data)
    {
        OpenPassword(GameplayPopupIdentifier.PlayerPasswordPopup, data.response.StartTime, data.response.EndTime, guardian: false);
        screen.PlayAndForget(SoundTypeAssetUniqueIdentifier.BombDefusePopup, nameof(BodyGuardSacrificePresenter));
    }

    public void Present(RejoinResponseModel<BombDefusalWakeUpResponse> data)
    {
        if (IsStillOpen(data.response.EndTime))
            OpenPassword(GameplayPopupIdentifier.PlayerPasswordPopup, data.response.StartTime, data.response.EndTime, guardian: false);
    }

    // The game server sends a rejoiner its history and then its open wake-up again, and both may reach the table in their
    // rejoin form: only one dialog opens, and none for a window already over.
    private bool IsStillOpen(DateTime end) => openDialogs == 0 && end > clock.GetDateTimeUtc();

    private PhaseAnnouncerViewManager Announcer => viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>();

    private async Task HintThenSacrifice(BombGuardianWakeUpHintedResponse wakeUp)
    {
        // The hint stands for the dialog that follows it, so that a second replay of the wake-up opens nothing more.
        openDialogs++;
        // If the announcement throws, the finally block still gives the count back, and the
        // sacrifice dialog is not opened.
        try
        {
            await Announcer.PresentPhaseAnnouncerAsyncWithCustomTitle(PHASE_ANNOUNCER_DURATION, PhaseAnnouncerCustomTextKey.BombPasswordHint, wakeUp.Hint);
        }
        finally
        {
            openDialogs--;
        }
        // The count was just lowered and OpenSacrifice raises it again with no await between. The
        // window keeps its own start and end, so the time the hint took is already spent from it.
        OpenSacrifice(wakeUp.StartTime, wakeUp.EndTime);
    }

    private void OpenSacrifice(DateTime start, DateTime end)
    {
        // Made before the popup because the button actions below capture it; its callback gives
        // back the count that this opening takes.
        var dialog = new OnceClosing(() => openDialogs--);
        // Serves as both the second button and the timeout, so letting the window run out tells
        // the server the same as pressing ignore.
        void Ignore()
        {
            if (dialog.Close())
                Send(new BombGuardianIgnoreRequest());
        }
        // Sends nothing itself: the server hears from the guardian through the code dialog, as a
        // code tried or as an ignore.
        void Sacrifice()
        {
            if (!dialog.Close())
                return;
            // The code dialog inherits the same window instead of getting a fresh one: if the
            // guardian takes 8 seconds of a 20-second window to decide, 12 are left for the code.
            OpenPassword(GameplayPopupIdentifier.BodyguardPasswordPopup, start, end, guardian: true);
            screen.PlayAndForget(SoundTypeAssetUniqueIdentifier.BombDefusePopup, nameof(BodyGuardSacrificePresenter));
        }
        dialog.Popup = bodyguardAbilityPopupView = screen.OpenDialog(GameplayPopupIdentifier.BodyguardAbilityPopup, [Sacrifice, Ignore], start, end, Ignore);
        openDialogs++;
        // Cleaning goes through Close rather than straight to the popup, so the count falls and a
        // later press or timeout sends nothing. For a dialog already closed it does nothing.
        uisStateCleaner.RegisterViewToGetClean<BombPlantingInAnnounceNightResultState>(new ClosingView(() => dialog.Close()));
    }

    // The guardian's dialog sends his pick, or leaves the bomb; the bombed player's always tries a code: the one picked, or
    // else one drawn at random.
    private void OpenPassword(GameplayPopupIdentifier id, DateTime start, DateTime end, bool guardian)
    {
        var config = viewConfigProvider.RequireConfig<GameplayBoomberPopupViewConfig>();
        var asset = screen.Asset(id);
        List<int> passwords = [.. BomberSelectPasswordViewManager.Passwords];
        // Drawn before any pick, so that a bombed player who never touches the toggles still has a
        // valid code to send at the timeout. Try and the toggle action share this variable, so Try
        // sends its latest value.
        var chosen = Draw(passwords);
        var dialog = new OnceClosing(() => openDialogs--);
        void Try()
        {
            // Closing comes before sending, so a second press, or a timeout just after a press,
            // cannot send another request.
            if (!dialog.Close())
                return;
            if (guardian)
                Send(new BombGuardianSacrificialDefuseRequest { Password = chosen });
            else
                Send(new BombDefusalPasswordRequest { Password = chosen });
            if (guardian)
                screen.PlayAndForget(SoundTypeAssetUniqueIdentifier.PopupConfirmOrReject, nameof(BodyGuardSacrificePresenter));
        }
        // Used only for the guardian, as second button and timeout. A code he picked but did not
        // confirm is therefore dropped when time runs out, whereas a bombed player's pick is sent.
        void Leave()
        {
            if (dialog.Close())
                Send(new BombGuardianIgnoreRequest());
        }
        // The factory receives the codes, actions and times through separate setters, and all of
        // them are called before Create makes the popup.
        gameplayBomberPopupViewFactory.SetPasswords(passwords);
        gameplayBomberPopupViewFactory.SetToggleAction(password =>
        {
            if (!dialog.IsOpen)
                return;
            // A password of -1 means that no toggle is selected. Picking a code and then
            // unselecting it replaces the pick with a new random draw and disables the first
            // button again.
            chosen = password != -1 ? password : Draw(passwords);
            // Popup is null until Create has returned; the list pattern then fails to match, as it
            // does for an empty list, and no button is touched.
            if (dialog.Popup?.GetButtons() is [var first, ..])
                first.SetIntractableState(password != -1);
        });
        // Both of the bombed player's buttons try a code. The first is enabled only by a pick,
        // while the second also works without one and then sends the drawn code.
        gameplayBomberPopupViewFactory.SetButtonsActions(guardian ? [Try, Leave] : [Try, Try]);
        gameplayBomberPopupViewFactory.SetStartTime(start);
        gameplayBomberPopupViewFactory.SetEndTime(end);
        gameplayBomberPopupViewFactory.SetTimeoutAction(guardian ? Leave : Try);
        var popup = gameplayBomberPopupViewFactory.Create(config, asset);
        dialog.Popup = bodyguardPasswordPopup = popup;
        openDialogs++;
        // Nothing is picked yet, so the first button starts disabled, before the popup is shown;
        // the toggle action enables it.
        if (popup.GetButtons() is [var confirm, ..])
            confirm.SetIntractableState(false);
        popup.OpenPopup();
        uisStateCleaner.RegisterViewToGetClean<BombPlantingInAnnounceNightResultState>(new ClosingView(() => dialog.Close()));
    }

    /// <summary>
    /// A dialog of the defusal closes once: the first of its buttons, its timeout and the end of the part to come closes it,
    /// and the others find it closed and do nothing.
    /// </summary>
    private sealed class OnceClosing(Action closed)
    {
        public GameplayPopupView? Popup { get; set; }

        public bool IsOpen { get; private set; } = true;

        /// <summary>
        /// True only for the call that closed the dialog, which is the caller's leave to act.
        /// IsOpen falls before the callback and ClosePopup run, so a call that comes back in from
        /// either gets false and the count is lowered just once.
        /// </summary>
        public bool Close()
        {
            if (!IsOpen)
                return false;
            IsOpen = false;
            closed();
            Popup?.ClosePopup();
            return true;
        }
    }

    /// <summary>
    /// Needs a non-empty list, and relies on Range leaving out its upper bound, since an index
    /// equal to Count would throw.
    /// </summary>
    private static int Draw(List<int> passwords) => passwords[Kessik.Engine.Chance.Range(0, passwords.Count)];

    private void Send<TRequest>(TRequest request) where TRequest : GameRules.Application.Contract.Boundary.Input.Requests.Request
    {
        // Each request is stamped with this player's id here, so callers fill in only what is
        // particular to it. Without a game server the null-conditional chain skips both the
        // sending and Run, though the dialog has closed by then.
        request.requesterId = NightParts.MyId(gameModel);
        gameServer?.SendRequest(request).Run(nameof(BodyGuardSacrificePresenter));
    }
}

/// <summary>What the whole table is told of the bomb's defusal: the hint, the code tried, and how it ended.</summary>
public sealed class AnnounceBodyguardPasswordPresenter(ViewManagerContainer viewManagerContainer)
    : Presenter<GeneralResponseModel<BombGuardianWakeUpHintedResponse>>, Presenter<RejoinResponseModel<BombGuardianWakeUpHintedResponse>>,
    Presenter<GeneralResponseModel<BombDefusalChosenPasswordResponse>>, Presenter<RejoinResponseModel<BombDefusalChosenPasswordResponse>>,
    Presenter<GeneralResponseModel<BombSuccessfulDefuseResponse>>, Presenter<RejoinResponseModel<BombSuccessfulDefuseResponse>>,
    Presenter<GeneralResponseModel<BombFailedDefuseResponse>>, Presenter<RejoinResponseModel<BombFailedDefuseResponse>>,
    Presenter<GeneralResponseModel<BombGuardianIgnoreResponse>>, Presenter<RejoinResponseModel<BombGuardianIgnoreResponse>>
{
    public const int PHASE_ANNOUNCER_DURATION = 5;

    /// <summary>
    /// BodyGuardSacrificePresenter takes the same message for the guardian's own hint and dialog;
    /// this one announces the hint under a different text key.
    /// </summary>
    public void Present(GeneralResponseModel<BombGuardianWakeUpHintedResponse> data) =>
        Title(PhaseAnnouncerCustomTextKey.RevealHintedPassword, data.response.Hint).Run(nameof(AnnounceBodyguardPasswordPresenter));

    /// <summary>
    /// Replayed announcements are passed over throughout this presenter: they tell of moments
    /// already gone and leave no dialog to restore.
    /// </summary>
    public void Present(RejoinResponseModel<BombGuardianWakeUpHintedResponse> data)
    {
    }

    public void Present(GeneralResponseModel<BombDefusalChosenPasswordResponse> data) =>
        Title(PhaseAnnouncerCustomTextKey.RevealSelectedPassword, data.response.ChosenPassword).Run(nameof(AnnounceBodyguardPasswordPresenter));

    public void Present(RejoinResponseModel<BombDefusalChosenPasswordResponse> data)
    {
    }

    public void Present(GeneralResponseModel<BombSuccessfulDefuseResponse> data) => Ended(defused: true).Run(nameof(AnnounceBodyguardPasswordPresenter));

    public void Present(RejoinResponseModel<BombSuccessfulDefuseResponse> data)
    {
    }

    public void Present(GeneralResponseModel<BombFailedDefuseResponse> data) => Ended(defused: false).Run(nameof(AnnounceBodyguardPasswordPresenter));

    public void Present(RejoinResponseModel<BombFailedDefuseResponse> data)
    {
    }

    public void Present(GeneralResponseModel<BombGuardianIgnoreResponse> data)
    {
        // Sound and title are each started without waiting for the other, so they run side by
        // side.
        Play(SoundTypeAssetUniqueIdentifier.GuardianNoSacrifice).Run(nameof(AnnounceBodyguardPasswordPresenter));
        Title(PhaseAnnouncerCustomTextKey.BodyGuardDidNothing).Run(nameof(AnnounceBodyguardPasswordPresenter));
    }

    public void Present(RejoinResponseModel<BombGuardianIgnoreResponse> data)
    {
    }

    private Task Title(PhaseAnnouncerCustomTextKey key, params object?[] arguments) =>
        viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>().PresentPhaseAnnouncerAsyncWithCustomTitle(PHASE_ANNOUNCER_DURATION, key, arguments);

    private Task Play(SoundTypeAssetUniqueIdentifier sound) => viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(sound);

    private async Task Ended(bool defused)
    {
        // Only a successful defusal has a sound here; it is not awaited, so it plays along with
        // the title.
        if (defused)
            Play(SoundTypeAssetUniqueIdentifier.BombDefused).Run(nameof(AnnounceBodyguardPasswordPresenter));
        // Awaited so that the closing sound starts only after the title's task has finished; if
        // that task fails, the sound is not played.
        await Title(defused ? PhaseAnnouncerCustomTextKey.BombDefused : PhaseAnnouncerCustomTextKey.BombExploded);
        Play(SoundTypeAssetUniqueIdentifier.EndOfMiddayNap).Run(nameof(AnnounceBodyguardPasswordPresenter));
    }
}
