/*
 * Drives the table's player views from the lobby to a turn. Setup makes the hidden views;
 * SetCallbacks and RegisterSendEmotionCallbacks wire only the views that exist by then, so they
 * have to follow it. IntroducePlayers fills the views, places them from the own seat round, drops
 * the spare ones and starts a routine that reveals them one by one. In a turn ActivePlayers picks
 * the views that can be chosen, and SetSelectorType and UpdateSelectedPlayer work on that list
 * alone. Answers, from a seat or a night dialogue's button, leave through the stored delegates.
 */
using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Match.Table;
using Kessik.Client.Ui.Presentation;
using Kessik.Engine.Drawing;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Client.Match.HostRun.Screen.Views.Seats;

/// <summary>
/// The seats of the table. It makes a view for every place in the lobby, seats the players so that the own seat is at the
/// bottom, finds the view of an in-match id, runs the choosing of a player in a turn, and builds the night dialogues'
/// buttons.
/// </summary>
public sealed partial class PlayerInfoPresenterController : BasePresenter
{
    private const float SeatInterval = 0.25f;

    // The further seats for each number of participants, after seat 0.
    private static readonly int[][] SeatsByCount =
    [
        [], [], [5], [2, 5], [3, 5, 8], [2, 4, 6, 8], [2, 3, 5, 7, 8], [1, 2, 3, 6, 7, 8], [1, 2, 3, 5, 6, 7, 8],
        [1, 2, 3, 4, 6, 7, 8, 9], [.. Enumerable.Range(1, 9)], [1, 2, 3, 4, 5, 7, 8, 9, 10, 11], [.. Enumerable.Range(1, 11)],
        [.. Enumerable.Range(1, 12)],
    ];

    /// <summary>The parent of the seated views.</summary>
    public readonly Node mainParent = new("seats");

    /// <summary>Where views wait while they are set up, before they are shown.</summary>
    public readonly Node tempParent = new Node("waiting").Hidden();

    private readonly SeatLayout layout = new();
    /// <summary>
    /// In the order of the player list, so an index here is a place in that list and not a seat at
    /// the table.
    /// </summary>
    private List<PlayerInfoPresenter> playerPresenters = [];
    /// <summary>
    /// The same views in the order they were seated: the game master first if there is one, then
    /// from the own seat round.
    /// </summary>
    private List<PlayerInfoPresenter> inGamePlayerPresenters = [];
    private List<int> inDefencePlayerIds = [];
    private List<PlayerInfoPresenter> currentAvailablePlayers = [];
    private List<int> alreadyDead = [];
    private Func<object?>? getData;
    private Action<NightActionState, TeamsideRole>? openNightDialoguePopup;
    private Action<object?, bool>? stopTimer, sendWithoutStopTimer, sendWithoutStopTimerForGunCarrier;
    private Action<int, int>? acceptChallenge;
    private Action<int, int, string>? sendEmote;
    private Action? ShotGunCarrier;
    private InGameStaticConfigs inGameStaticConfigs = new();
    /// <summary>
    /// Also an index into the player list. For the game master or a spectator it can lie past the
    /// last seated player, which IntroducePlayers allows for.
    /// </summary>
    private int myId;
    private int currentSpeakerId = -1;

    /// <summary>The places of the table, 0 being the own seat at the bottom and 12 the game master's.</summary>
    public IReadOnlyList<PlayerTransformSide> playerTransforms => layout.Seats;

    /// <inheritdoc cref="SeatLayout.HeightTaken"/>
    public float HeightTaken
    {
        get => layout.HeightTaken;
        set
        {
            // The layout goes first: it raises a negative value to 0 and moves the seats, and
            // SeatScale reads the height back from it.
            layout.HeightTaken = value;
            ScaleSeats();
        }
    }

    /// <summary>How large a seat is at rest: smaller where the seats stand closer, so that a grown speaker keeps off its neighbours' names.</summary>
    private float SeatScale => PlayerInfoPresenter.RestingScale * TableLayout.SeatScaleAt(Stage.Size.Y - HeightTaken);

    public IReadOnlyList<PlayerInfoPresenter> CurrentAvailablePlayers => currentAvailablePlayers;

    public int CurrentSpeakerId => currentSpeakerId;

    public void Setup(InGameStaticConfigs configs, int playerCount)
    {
        currentAvailablePlayers = [];
        inGameStaticConfigs = configs;
        playerPresenters = PlayerPresenterPresets.InstantiatePlayersObjects(playerCount, mainParent);
        foreach (var view in playerPresenters)
            view.Node.Active = false;
    }

    /// <summary>
    /// The callbacks array is read by position: stop the timer, send without stopping it, send for
    /// the gun carrier. Fewer than three entries throw.
    /// </summary>
    public void SetCallbacks(
        Func<object?> getData, Action<NightActionState, TeamsideRole>? openNightDialoguePopup,
        Action<int, int, RoleList>? onReport, Action<object?, bool>[] callbacks)
    {
        (this.getData, this.openNightDialoguePopup) = (getData, openNightDialoguePopup);
        (stopTimer, sendWithoutStopTimer, sendWithoutStopTimerForGunCarrier) = (callbacks[0], callbacks[1], callbacks[2]);
        foreach (var view in playerPresenters)
        {
            // The views get the StopTimer method and not the raw delegate, so that a pick on one
            // seat also clears the others' selection.
            view.SetDataCallBacks(StopTimer, onReport);
            view.SetSelectedCallBack(UpdateSelectedPlayer);
        }
    }

    public void RegisterSendEmotionCallbacks(
        Action<string>? reactCallback, Action<int, int>? requestChallenge, Action<int, int>? acceptChallenge,
        Action<int, int, string>? sendEmote)
    {
        (this.acceptChallenge, this.sendEmote) = (acceptChallenge, sendEmote);
        // AcceptChallenge and SendEmote add the own id when they are called, so registering before
        // IntroducePlayers has set that id works.
        foreach (var view in playerPresenters)
            view.RegisterSendEmotionCallbacks(reactCallback, requestChallenge, AcceptChallenge, SendEmote);
    }

    public void RegisterSendShotGunCarrier(Action? callback) => ShotGunCarrier = callback;

    public void ResetAvailablePlayers() => currentAvailablePlayers = [];

    public List<PlayerInfoPresenter> InstantiateNewPlayers(int count, Node parent) =>
        PlayerPresenterPresets.InstantiatePlayersObjects(count, parent);

    /// <summary>
    /// Needs at least as many views from Setup as there are players, since each player takes the
    /// view at their own index.
    /// </summary>
    public void IntroducePlayers(List<PlayerModel> players, int myId, Action? done)
    {
        alreadyDead = [];
        this.myId = myId;
        var seats = LocatePlayers(players.Count);
        inGamePlayerPresenters = [];
        var others = players.ToList();
        if (DoesGodExists(players))
        {
            var god = SeatView(MatchRules.GodSeat, players[MatchRules.GodSeat], seats[MatchRules.GodSeat], isThisMe: myId == MatchRules.GodSeat);
            god.GetOption<Options.PlayerReportOption>()?.presenter.Node.With(node => node.Active = false);
            god.godReportOption.Active = true;
            others.RemoveAt(MatchRules.GodSeat);
        }
        // Starts at the own player and wraps round. With five players and own id 3 the order is 3,
        // 4, 0, 1, 2, on seats 0, 2, 4, 6, 8.
        var running = myId;
        for (var i = 0; i < others.Count; i++)
        {
            // Also catches an own id past the end, such as a spectator's: the round then begins at
            // player 0.
            if (running >= others.Count)
                running = 0;
            var view = SeatView(running, others[running], seats[i], isThisMe: i == 0);

            // The game master and a spectator take seat 0 as their own view, but nobody there is them.
            if (i == 0 && myId >= others.Count)
                view.MarkAsYou(false);
            running++;
        }
        if (playerPresenters.Count > inGamePlayerPresenters.Count)
        {
            // Seated views fill the list from the start, so those beyond the seated count are
            // spare. Left in, they would be revealed by ShowSeats and searched by
            // GetPlayerPresenter.
            foreach (var unused in playerPresenters.Skip(inGamePlayerPresenters.Count))
                unused.Node.Destroy();
            playerPresenters = playerPresenters.Take(inGamePlayerPresenters.Count).ToList();
        }
        StartRoutine(ShowSeats(done));
        // Attached once, however often players are introduced; the lambda reads the field on each
        // call and so follows a replaced list.
        if (Node.Get<SeatVoices>() is null)
            Node.Attach(new SeatVoices(() => inGamePlayerPresenters));
        SeatCosmeticsView.DressAll(inGamePlayerPresenters.Select(view => (view.GetPlayerData().uuid, (Action<SeatCosmetics>)view.Wear)));
    }

    /// <summary>The places for that many participants; the own seat always comes first.</summary>
    public List<PlayerTransformSide> LocatePlayers(int count)
    {
        // Five participants get seats 2, 4, 6 and 8 besides the own one; a count of 14 or more
        // gets the own seat alone.
        var further = count < SeatsByCount.Length ? SeatsByCount[count] : [];
        return [layout.Seats[0], .. further.Select(seat => layout.Seats[seat])];
    }

    /// <summary>
    /// Goes by the head count alone; no role is looked at.
    /// </summary>
    public bool DoesGodExists(List<PlayerModel> players) => players.Count == MatchRules.SeatsWithGameMaster;

    public PlayerInfoPresenter? GetPlayerPresenter(int id)
    {
        if (id < 0)
            id = myId;
        // A negative id has become the own one above; an id past the views, such as a spectator's,
        // falls back to user id 0. Null comes back only when no view has the resulting id.
        if (id >= playerPresenters.Count)
            id = 0;
        return playerPresenters.FirstOrDefault(view => view.GetPlayerData().userId == id);
    }

    public Kessik.HostRun.Rules.Records.PlayerData? GetPlayerData(int id) => GetPlayerPresenter(id)?.GetPlayerData();

    public Sprite? GetAvatar(int id) => GetPlayerPresenter(id)?.avatarPresenter.GetAvatar();

    /// <summary>
    /// Takes an index into the views, with none of GetPlayerPresenter's fallbacks: one out of range
    /// throws.
    /// </summary>
    public string GetRoleName(int index) => playerPresenters[index].GetMyRoleName();

    public RoleList GetRoleList(int index) => playerPresenters[index].GetMyRole();

    public int GetMyId() => myId;

    public List<PlayerInfoPresenter> GetAllPlayers() => playerPresenters;

    public List<PlayerInfoPresenter> GetInGamePlayers() => inGamePlayerPresenters;

    public List<int> GetAllPlayersIds() => [.. playerPresenters.Select(view => view.GetPlayerData().userId)];

    public bool AmISpectator() => Node.FindAbove<MainGamePresenterManager>()?.agent?.agentType == AgentStatus.Spectator;

    /// <summary>
    /// Two Rizov roles show as Rizov and two Roriva as independent. Every other pairing gives
    /// citizen, so a citizen looking at a Rizov gets Citizen.
    /// </summary>
    public TeamsideRole ShowAsSpecificSide(RoleList role, RoleList myRole) =>
        PresenterUtility.IsRizov(role) && PresenterUtility.IsRizov(myRole) ? TeamsideRole.Rizov
        : role == RoleList.Roriva && myRole == RoleList.Roriva ? TeamsideRole.Independent
        : TeamsideRole.Citizen;

    public void AcceptChallenge(int requesterId) => acceptChallenge?.Invoke(requesterId, myId);

    public void SendEmote(int receiverId, string itemName) => sendEmote?.Invoke(myId, receiverId, itemName);

    public void SendReact(string reactId) => GetPlayerPresenter(myId)?.reactCallback?.Invoke(reactId);

    public void RequestChallenge() => GetPlayerPresenter(myId)?.requestChallenge?.Invoke(myId, currentSpeakerId);

    public void SendRequestOpenGunCarrierAbility()
    {
        Log.Info($"shot gun carrier action = {ShotGunCarrier}");
        ShotGunCarrier?.Invoke();
    }

    public void ActivePlayers(List<int> availablePlayers, bool applyInstantly)
    {
        currentAvailablePlayers = [];
        foreach (var id in availablePlayers)
        {
            // The id goes through GetPlayerPresenter's fallbacks, so a negative one makes the own
            // seat available; an id with no view is skipped.
            if (GetPlayerPresenter(id) is not { } view)
                continue;
            currentAvailablePlayers.Add(view);
            view.ActiveSelector(applyInstantly);
        }
    }

    /// <summary>
    /// Reaches only the views now available, so it has to come after ActivePlayers. A type with no
    /// sprite gets the default selector.
    /// </summary>
    public void SetSelectorType(PlayerSelectorType type)
    {
        var clip = inGameStaticConfigs.GetSelectorSprite(type) ?? inGameStaticConfigs.defaultSelector;
        foreach (var view in currentAvailablePlayers)
            view.SetSelectorType(clip);
    }

    /// <summary>
    /// Keeps a single selection: with 1, 4 and 6 available, choosing 4 deactivates 1 and 6. An id
    /// that is not available, such as -1, clears them all.
    /// </summary>
    public void UpdateSelectedPlayer(int playerId)
    {
        foreach (var view in currentAvailablePlayers.Where(view => view.GetPlayerData().userId != playerId))
            view.DeactivateSelected();
    }

    public void StopTimer(object? value, bool sendInstantly)
    {
        // Only a number is taken as a player's id; null or a bool goes on to the delegate with the
        // selection untouched.
        if (value is int id)
            UpdateSelectedPlayer(id);
        stopTimer?.Invoke(value, sendInstantly);
    }

    public void SendWithoutStopTimer(object? value, bool sendInstantly) => sendWithoutStopTimer?.Invoke(value, sendInstantly);

    public void SendWithoutStopTimerForGunCarrier(object? value, bool sendInstantly) =>
        sendWithoutStopTimerForGunCarrier?.Invoke(value, sendInstantly);

    public void SetPlayerSelectionActive(bool state, bool setSelectorOff)
    {
        foreach (var view in playerPresenters)
            view.SetPlayerSelectionActive(state, setSelectorOff);
    }

    /// <summary>The buttons of a night dialogue, in their order, each with what it sends.</summary>
    public List<DialogueCallbackModel> GetNightStateDoneActions(NightActionState state)
    {
        // The delegates are read when a button is pressed, but getData is taken as the list is
        // built, so SetCallbacks has to run before this method.
        DialogueCallbackModel S(object? value, bool instantly, bool withData = false) =>
            new(() => sendWithoutStopTimer?.Invoke(value, instantly), withData ? getData : null);
        DialogueCallbackModel T(object? value, bool instantly, bool withData = false) =>
            new(() => stopTimer?.Invoke(value, instantly), withData ? getData : null);
        DialogueCallbackModel G(object? value, bool instantly, bool withData = false) =>
            new(() => sendWithoutStopTimerForGunCarrier?.Invoke(value, instantly), withData ? getData : null);
        // Opens another dialogue and sends no answer; the two mayor states lead to each other this
        // way.
        DialogueCallbackModel D(NightActionState next, TeamsideRole side) => new(() => openNightDialoguePopup?.Invoke(next, side), null);
        // A toggle's option is the turn's answer as soon as it is picked, so that the turn's end hands it on unconfirmed.
        DialogueCallbackModel P(object value) =>
            new(() => sendWithoutStopTimer?.Invoke(value, true), choose: () => sendWithoutStopTimer?.Invoke(value, false));

        // An action is tied to its button by its position, so the order matters. Bomber gives two
        // plain buttons, then toggles sending 1 to 4; a state not named here gets one button that
        // sends with the data.
        return state switch
        {
            NightActionState.Psychiatrist or NightActionState.Professional or NightActionState.FinalVote =>
                [S(null, true, withData: true), S(-1, true)],
            NightActionState.Diehard => [S(true, true), S(false, true)],
            NightActionState.MayorDecision => [S(-2, false), D(NightActionState.MayorConfirm, TeamsideRole.Citizen), S(-1, false)],
            NightActionState.MayorConfirm => [S(null, true, withData: true), D(NightActionState.MayorDecision, TeamsideRole.Citizen)],
            NightActionState.DrLecterShot => [T(null, true, withData: true)],
            NightActionState.RizovAbilities or NightActionState.Guardian => [S(-1, true), S(-2, true)],
            NightActionState.Bomber => [S(null, true, withData: true), S(-1, true), P(1), P(2), P(3), P(4)],
            NightActionState.GunnerBulletsType => [S(null, true), S(null, true), P(0), P(1)],
            NightActionState.GunCarrierShotAbility => [G(null, true, withData: true), G(-1, true)],
            _ => [S(null, true, withData: true)],
        };
    }

    protected override Node Layout() => new Node { layout, mainParent, tempParent }.Fill();

    protected override void OnEnable() => Stage.Resized += ScaleSeats;

    protected override void OnDisable() => Stage.Resized -= ScaleSeats;

    private void ScaleSeats() => playerPresenters.ForEach(view => view.SetMainScale(SeatScale));

    private PlayerInfoPresenter SeatView(int index, PlayerModel player, PlayerTransformSide seat, bool isThisMe)
    {
        var view = playerPresenters[index];
        view.Setup(player.playerData, seat, tempParent, isThisMe, isCanvasOverrideSorting: true, showId: true, isGameplay: true);
        view.SetMainScale(SeatScale);
        PlayerPresenterPresets.GetMainPlayerPresenter(view);
        inGamePlayerPresenters.Add(view);
        view.SetGodUIText();
        return view;
    }

    private IEnumerable<Yield> ShowSeats(Action? done)
    {
        // Goes over a copy, because the loop spans many frames and GetAllPlayers hands out the
        // list itself; a change to it during a wait would otherwise throw.
        foreach (var view in playerPresenters.ToList())
        {
            yield return Yield.Seconds(SeatInterval);
            view.SetParent();
            // True only on the game master's own screen, which leaves the master's seat inactive;
            // other players get it like any other seat.
            var isOwnGodSeat = myId == MatchRules.GodSeat && view.GetPlayerData().userId == MatchRules.GodSeat;
            view.SetActiveObject(!isOwnGodSeat);
            view.Show();
        }
        done?.Invoke();
    }
}
