/*
 * Asks whether the player wants a plain match or a moderated one, and leads on to the search.
 * Setup must run before a press is handled, since it stores the page and whether moderated matches
 * are on. Either button first takes the popup's single answer; the configured engine then decides
 * whether Popup_GameServerMode is opened or skipped. A plain match is started from here through
 * State_Main, while a moderated one goes on to Popup_PlayerMode.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Content.MatchTypes;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.App.Home.Modes;

/// <summary>A plain match, or one that a person runs?</summary>
public sealed class Popup_GameMode : ChoicePopup
{
    private readonly ModeCard withoutGodButton, withGodButton;
    private State_Main stateMain = null!;
    private bool isActiveGod;

    public Popup_GameMode() : base(ClosedBy.Anything)
    {
        withoutGodButton = new(
            ModeCard.Players(), Tone.Secondary, "بدون ناظر", "نوبت‌ها و رأی‌ها رو خود کسیک اداره می‌کنه.",
            OnWithoutGodButtonPressed);
        withGodButton = new(
            ModeCard.GameMaster(), Tone.Primary, "با ناظر", "یک نفر میز رو می‌گردونه و حواسش به خطاهاست.",
            OnWithGodButtonPressed);
    }

    public Popup_GameMode Setup(State_Main stateMain)
    {
        (this.stateMain, isActiveGod) = (stateMain, DataStore.Field<IsActiveGod>().value);
        // The closed look does not block the press, so that OnWithGodButtonPressed can answer it
        // with a toast.
        withGodButton.IsClosed = !isActiveGod;
        // Where both engines are allowed, EngineOf gives null and the cost becomes null too: the
        // card shows no price, since it depends on the engine picked next.
        withoutGodButton.Cost = ServerModes.EngineOf(isGodMode: false) switch
        {
            ServerModeChoice.ServerAuthoritative_Saga => DataStore.Field<NormalModeServerAuthoritativeMatchEntryCost>().value,
            ServerModeChoice.ClientAuthoritative_Nakama => DataStore.Field<NormalMatchEntryCost>().value,
            _ => null,
        };
        DelayButtons(withoutGodButton, withGodButton);
        return this;
    }

    public void OnWithGodButtonPressed()
    {
        if (!Choose())
            return;
        if (!isActiveGod)
            Toast.Show(ToastKey.SpectatorModeUnavailable);
        else if (ServerModes.EngineOf(isGodMode: true) is { } engine)
            Open<Popup_PlayerMode>().Setup(stateMain, engine);
        else
            Open<Popup_GameServerMode>().Setup(stateMain, isGodMode: true);
    }

    public async void OnWithoutGodButtonPressed()
    {
        // Choose comes first and closes the popup, so a second tap during the await is refused. A
        // true result from RejoinToSaga ends the press without a new search.
        if (!Choose() || await stateMain.RejoinToSaga())
            return;
        if (ServerModes.EngineOf(isGodMode: false) is { } engine)
            StartNormalMatchmaking(engine);
        else
            Open<Popup_GameServerMode>().Setup(stateMain, isGodMode: false)
                .OnServerModeChosen = (it, _) => StartNormalMatchmaking(it);
    }

    public void OnHintButtonClick() => Explain(title_GameModeHint, message_GameModeHint);

    protected override Node Layout() => TwoCards("چه‌جور بازی کنیم؟", withoutGodButton, withGodButton, OnHintButtonClick);

    private bool Choose()
    {
        if (!TakeAnswer())
            return false;
        MatchFunnels.ReportInFirstSession(new TapOnGameModeButtonFunnel(), this);
        return true;
    }

    private void StartNormalMatchmaking(ServerModeChoice choice)
    {
        MatchFunnels.ReportMatchStart(this);
        if (choice == ServerModeChoice.ServerAuthoritative_Saga)
        {
            DataStore.Set<DesiredMatchTypeName>(MatchTypeNames.ServerRun);
            stateMain.SagaOnFindNewNormalMatch();
            return;
        }

        // Must come before the request below: RequestToFindAMatch passes no type of its own and
        // searches with the one stored here.
        stateMain.DesirePlainMatch();
        Propagate(new SimpleMatchMakingStarted());
        stateMain.RequestToRejoinMatchClientAuthoritative();
    }
}
