/*
 * Lets the player join a moderated match as a player or as its moderator, on the engine passed to
 * Setup. The engine decides where the prices come from, what is stored on a choice and which
 * State_Main request starts the search. Both answers pass through Choose, which closes the popup,
 * reports the funnels and stores the choice before any request is made.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Content.MatchTypes;
using Kessik.Client.Match.Joining;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.App.Home.Modes;

/// <summary>In a match that a person runs: play, or be that person?</summary>
public sealed class Popup_PlayerMode : ChoicePopup
{
    private readonly ModeCard playerButton, godButton;
    private State_Main _state_Main = null!;
    private ServerModeChoice _serverModeChoice;

    public Popup_PlayerMode() : base(ClosedBy.Anything)
    {
        playerButton = new(ModeCard.Players(), Tone.Secondary, "بازیکن", "نقشت رو بگیر و سر میز بشین.", OnPlayerButtonPressed);
        godButton = new(ModeCard.GameMaster(), Tone.Primary, "ناظر", "میز رو تو بگردون و داور بازی باش.", OnGodButtonPressed);
    }

    private bool IsServerRun => _serverModeChoice == ServerModeChoice.ServerAuthoritative_Saga;

    public Popup_PlayerMode Setup(State_Main state, ServerModeChoice serverModeChoice)
    {
        (_state_Main, _serverModeChoice) = (state, serverModeChoice);
        if (IsServerRun)
        {
            // The server-run prices belong to the match type. If the type is not found, both costs
            // are null and the cards show no price.
            var type = ServiceLocator.Find<MatchJoinFlowHandlerService>().GetMatchTypesByName(MatchTypeNames.ServerRunGod);
            (godButton.Cost, playerButton.Cost) = (type?.godEntryCost, type?.entryCost);
        }
        else
        {
            (godButton.Cost, playerButton.Cost) =
                (DataStore.Field<GodEntryCost>().value, DataStore.Field<GodModeMatchEntryCost>().value);
        }

        DelayButtons(playerButton, godButton);
        return this;
    }

    public void OnGodButtonPressed()
    {
        if (!Choose(asGod: true))
            return;
        var announce = () => Propagate(new ModeratorMatchMakingStartedAsGod());
        if (IsServerRun)
        {
            // The combined delegate runs in order once the join flow admits the player: first the
            // search starts, then the announcement goes out. A refusal therefore announces nothing
            // on this path.
            _state_Main.RequestToFindAMatchAsAGodSaga(_state_Main.SagaOnFindNewGodMatchAsGod + announce);
            return;
        }

        _state_Main.RequestToFindAMatchAsAGod();
        announce();
    }

    public void OnPlayerButtonPressed()
    {
        if (!Choose(asGod: false))
            return;
        if (IsServerRun)
            _state_Main.SagaOnFindNewGodMatchAsPlayer();
        else
            _state_Main.RequestToFindGodModeMatch();
        Propagate(new ModeratorMatchMakingStartedAsPlayer());
    }

    public void OnHintButtonClick()
    {
        // Taking the answer closes this popup without reporting or storing a choice. When the hint
        // closes, a fresh popup is opened with the same page and engine, because this one is
        // spent.
        if (TakeAnswer())
            Open<Popup_PlayerModeHint>().Setup(() => Open<Popup_PlayerMode>().Setup(_state_Main, _serverModeChoice));
    }

    protected override Node Layout() => TwoCards("بازیکن یا ناظر؟", playerButton, godButton, OnHintButtonClick);

    private bool Choose(bool asGod)
    {
        if (!TakeAnswer())
            return false;
        ReportMatchStartFunnels();
        // The server-run search carries the role in its own event, so just the match type is
        // stored here. The host-run path stores the role instead, and State_Main.Search stores the
        // type later.
        if (IsServerRun)
            DataStore.Set<DesiredMatchTypeName>(MatchTypeNames.ServerRunGod);
        else
            DataStore.Set<AmIGod>(asGod);
        return true;
    }

    private void ReportMatchStartFunnels()
    {
        MatchFunnels.ReportInFirstSession(new TapOnMatchTypeButtonFunnel(), this);
        MatchFunnels.ReportMatchStart(this);
    }
}
