/*
 * Decides when the bottom action panel and its buttons work, and passes the outcome to the view
 * and the footer. Segments and then their buttons are registered through the controller interface,
 * and clicks come back through the handlers given to the view. Game responses reach the Present
 * overloads, which end in UpdateTurn for a change of speaker or in UpdateAvailability for an
 * elimination. The armed button, the turn, the elimination flag and the drawer's state are shared
 * by these paths. A player counts as out when either the flag or the game model says so, because
 * the two may learn of it at different times.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;

namespace Kessik.Client.Match.ServerRun.Footer;

/// <summary>
/// Keeps the rules of the bottom action panel. A turn-only button works only in the local player's own speaking turn; a
/// segment so marked switches off once the local player is out; a game master gets no panel at all. While a button with a
/// target action is armed, a tapped seat goes to that action instead of opening the seat's menu.
/// </summary>
public sealed class BottomActionPanelPresenter
    : BottomActionPanelController, PlayerTargetActionHandler,
        Presenter<GeneralResponseModel<DayPlayerSpeakingResponse>>, Presenter<RejoinResponseModel<DayPlayerSpeakingResponse>>,
        Presenter<GeneralResponseModel<BlindDayPlayerSpeakingResponse>>, Presenter<RejoinResponseModel<BlindDayPlayerSpeakingResponse>>,
        Presenter<GeneralResponseModel<DefenseSpeakingTurnResponse>>, Presenter<RejoinResponseModel<DefenseSpeakingTurnResponse>>,
        Presenter<GeneralResponseModel<DefenseVotingAnnouncementResponse>>, Presenter<RejoinResponseModel<DefenseVotingAnnouncementResponse>>,
        Presenter<GeneralResponseModel<NightAnnouncementResponse>>, Presenter<RejoinResponseModel<NightAnnouncementResponse>>,
        Presenter<GeneralResponseModel<EliminatedPlayerAnnouncementResponse>>, Presenter<RejoinResponseModel<EliminatedPlayerAnnouncementResponse>>,
        Presenter<GeneralResponseModel<NightEliminationResponse>>, Presenter<RejoinResponseModel<NightEliminationResponse>>
{
    private readonly BottomActionPanelView view;
    private readonly PlayerFooterView footerView;
    private readonly GameModel gameModel;
    private readonly Dictionary<string, BottomActionButtonDefinition> definitions = [];
    private readonly Dictionary<string, BottomActionSegmentDefinition> segments = [];
    private BottomActionButtonDefinition? selectedDefinition;
    private bool isLocalPlayerTurn;
    private bool isLocalPlayerEliminated;
    private bool isExpanded;

    public BottomActionPanelPresenter(BottomActionPanelView view, PlayerFooterView footerView, GameModel gameModel)
    {
        (this.view, this.footerView, this.gameModel) = (view, footerView, gameModel);
        // Takes in an elimination that the model already holds when the panel is made, for which
        // no further response need come.
        isLocalPlayerEliminated = IsEliminatedInModel();
        // The handle flips whatever state was set last, so a drawer opened by the start of a turn
        // is closed by the next click.
        view.SetHandleClickAction(() => SetExpanded(!isExpanded, animate: true));
        view.SetResetAction(OnViewReset);
        view.SetTurnActive(false);
        SetExpanded(false, animate: false);
    }

    /// <summary>
    /// Raised by UpdateTurn after the view and the drawer have changed, and only when the value
    /// differs. A view reset clears the turn without raising it.
    /// </summary>
    public event Action<bool>? LocalPlayerTurnChanged;

    public bool IsLocalPlayerTurn => isLocalPlayerTurn;

    /// <summary>The armed button's id; none when no button is armed.</summary>
    public string? SelectedButtonId => selectedDefinition?.Id;

    // The controller's and the handler's operations are not the presenter's own, so that the registry files none of them.
    void BottomActionPanelController.RegisterSegment(BottomActionSegmentDefinition definition)
    {
        // An unusable or repeated definition is dropped without a word, so the first registration
        // of an id stands. The view applies the same test, which keeps its segments in step with
        // these.
        if (definition is null || string.IsNullOrWhiteSpace(definition.Id) || segments.ContainsKey(definition.Id))
            return;
        segments[definition.Id] = definition;
        view.RegisterSegment(definition);
        // The local player may be out before the segment is registered; without this call the
        // segment would stay usable until the next response.
        if (definition.DisableWhenLocalPlayerEliminated)
            UpdateAvailability();
    }

    void BottomActionPanelController.RegisterButton(string segmentId, BottomActionButtonDefinition definition)
    {
        // The segment has to be registered before its buttons, or the button is dropped. Button
        // ids are compared across all segments, since arming and marking go by the button's id
        // alone.
        if (definition is null || string.IsNullOrWhiteSpace(segmentId) || string.IsNullOrWhiteSpace(definition.Id)
            || definitions.ContainsKey(definition.Id) || !segments.ContainsKey(segmentId))
            return;
        definitions[definition.Id] = definition;
        view.RegisterButton(segmentId, definition, () => OnButtonClicked(definition));
    }

    bool PlayerTargetActionHandler.TryHandleTarget(int playerLogicalId)
    {
        // False leaves the tap to the seat's own menu. For example, with a turn-only button armed
        // and another player speaking, the tap is refused here and the menu can open.
        if (selectedDefinition is not { TargetAction: { } targetAction } armed || isLocalPlayerEliminated || IsEliminatedInModel()
            || AmIGameMaster() || (armed.Availability == ActionButtonAvailability.TurnOnly && !isLocalPlayerTurn)
            || !IsTarget(playerLogicalId))
            return false;
        // Nothing is disarmed here, so the next tapped seat goes to the same action until the
        // button is clicked again or another rule disarms it.
        targetAction(playerLogicalId);
        return true;
    }

    public void Present(GeneralResponseModel<DayPlayerSpeakingResponse> data) => UpdateTurn(data.response.PlayerTurnDto.CurrentTurn);

    public void Present(RejoinResponseModel<DayPlayerSpeakingResponse> data) => UpdateTurn(data.response.PlayerTurnDto.CurrentTurn);

    public void Present(GeneralResponseModel<BlindDayPlayerSpeakingResponse> data) => UpdateTurn(data.response.PlayerTurnDto.CurrentTurn);

    public void Present(RejoinResponseModel<BlindDayPlayerSpeakingResponse> data) => UpdateTurn(data.response.PlayerTurnDto.CurrentTurn);

    public void Present(GeneralResponseModel<DefenseSpeakingTurnResponse> data) => UpdateTurn(data.response.TurnDto.CurrentTurn);

    public void Present(RejoinResponseModel<DefenseSpeakingTurnResponse> data) => UpdateTurn(data.response.TurnDto.CurrentTurn);

    /// <summary>
    /// Voting has no speaker; null equals no id, so this ends the local player's turn if it was
    /// running. The night announcements do the same.
    /// </summary>
    public void Present(GeneralResponseModel<DefenseVotingAnnouncementResponse> data) => UpdateTurn(null);

    public void Present(RejoinResponseModel<DefenseVotingAnnouncementResponse> data) => UpdateTurn(null);

    public void Present(GeneralResponseModel<NightAnnouncementResponse> data) => UpdateTurn(null);

    public void Present(RejoinResponseModel<NightAnnouncementResponse> data) => UpdateTurn(null);

    public void Present(GeneralResponseModel<EliminatedPlayerAnnouncementResponse> data)
    {
        // A live announcement can set the flag but not clear it, since it names just the one
        // player who has gone out now.
        if (MyId() is { } me && me == data.response.EliminatedPlayerId)
            isLocalPlayerEliminated = true;
        UpdateAvailability();
    }

    public void Present(RejoinResponseModel<EliminatedPlayerAnnouncementResponse> data)
    {
        var response = data.response;
        // A rejoin carries the list of the dead too, so the flag is worked out afresh and may also
        // become false. A missing list counts as empty, and an unknown local id gives false.
        isLocalPlayerEliminated = MyId() is { } me && (me == response.EliminatedPlayerId || (response.DeadPlayers ?? []).Contains(me));
        UpdateAvailability();
    }

    public void Present(GeneralResponseModel<NightEliminationResponse> data)
    {
        if (MyId() is { } me && (data.response.NewEliminatedPlayers ?? []).Contains(me))
            isLocalPlayerEliminated = true;
        UpdateAvailability();
    }

    public void Present(RejoinResponseModel<NightEliminationResponse> data)
    {
        var response = data.response;
        // Both lists are needed: a player lost on an earlier night is in the first, one lost this
        // night in the second.
        isLocalPlayerEliminated = MyId() is { } me
            && ((response.AlreadyDeadPlayers ?? []).Contains(me) || (response.NewEliminatedPlayers ?? []).Contains(me));
        UpdateAvailability();
    }

    private void UpdateTurn(int? currentTurn)
    {
        // Run on every turn message, so that an elimination or a game master's seat that has
        // reached the model since the last one takes effect.
        UpdateAvailability();
        var was = isLocalPlayerTurn;
        // With local id 4, a current turn of 4 gives true, while 5 or null gives false. An unknown
        // local id gives false as well.
        isLocalPlayerTurn = MyId() is { } me && currentTurn == me;
        var active = isLocalPlayerTurn;
        // A button that is available at any time stays armed when the turn ends.
        if (!active && selectedDefinition is { Availability: ActionButtonAvailability.TurnOnly })
            Disarm();
        view.SetTurnActive(active);
        // The view is told of the turn each time, but the drawer moves only on a change. A
        // repeated message for the same speaker therefore does not reopen a drawer the player has
        // closed.
        if (isLocalPlayerTurn == was)
            return;
        SetExpanded(active, animate: true);
        LocalPlayerTurnChanged?.Invoke(active);
    }

    private void UpdateAvailability()
    {
        // The game master's case comes first and returns, so the elimination rule below cannot
        // switch a segment on again.
        if (AmIGameMaster())
        {
            view.SetPanelActive(false);
            foreach (var id in segments.Keys)
                view.SetSegmentActive(id, false);
            Disarm();
            return;
        }
        var active = !isLocalPlayerEliminated && !IsEliminatedInModel();
        var any = false;
        // Segments without the mark are left as they are, since elimination does not concern them.
        foreach (var segment in segments.Values.Where(segment => segment.DisableWhenLocalPlayerEliminated))
        {
            any = true;
            view.SetSegmentActive(segment.Id, active);
        }
        // The armed definition does not know its segment, so once a marked segment exists,
        // whichever button is armed is let go when the player is out.
        if (any && !active)
            Disarm();
    }

    private void OnButtonClicked(BottomActionButtonDefinition definition)
    {
        // Asks for the turn at the moment of the click, apart from the view's own greying of the
        // button.
        if (definition.Availability == ActionButtonAvailability.TurnOnly && !isLocalPlayerTurn)
            return;
        if (definition.IsSelectable)
        {
            // The second click on an armed button ends here, so a selectable button's callback
            // runs on arming and not on disarming. Arming another button simply replaces the
            // first.
            if (selectedDefinition?.Id == definition.Id)
            {
                Disarm();
                return;
            }
            selectedDefinition = definition;
            view.SetSelectedButton(definition.Id);
        }
        definition.Callback?.Invoke();
    }

    // The state cleaner reset the view: the turn is forgotten without telling anyone, and the drawer closes at once.
    private void OnViewReset()
    {
        // The view has cleared its marks before calling this, so the field is emptied directly
        // instead of through Disarm.
        selectedDefinition = null;
        isLocalPlayerTurn = false;
        SetExpanded(false, animate: false);
        UpdateAvailability();
    }

    private void Disarm()
    {
        if (selectedDefinition is null)
            return;
        selectedDefinition = null;
        view.SetSelectedButton(null);
    }

    private void SetExpanded(bool expanded, bool animate)
    {
        isExpanded = expanded;
        footerView.SetBottomActionExtensionExpanded(expanded, animate);
    }

    /// <summary>
    /// Refuses the player's own seat, the game master's and those of the eliminated. A missing list
    /// of the eliminated counts as nobody being out.
    /// </summary>
    private bool IsTarget(int id) =>
        MyId() != id && !IsGameMasterSeat(id) && gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(id) != true;

    /// <summary>
    /// Null until the model holds the attribute; the callers then treat the local player as neither
    /// speaking, nor out, nor game master.
    /// </summary>
    private int? MyId() => gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId;

    private bool IsEliminatedInModel() =>
        MyId() is { } me && gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(me) == true;

    /// <summary>
    /// The id counts only while game master mode is on, so a stored game master id has no effect in
    /// an ordinary match.
    /// </summary>
    private bool IsGameMasterSeat(int id) =>
        gameModel.GetGameStateAttribute<IsGameMasterModeAttribute>()?.IsGameMasterMode == true
        && gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId == id;

    private bool AmIGameMaster() => MyId() is { } me && IsGameMasterSeat(me);
}
