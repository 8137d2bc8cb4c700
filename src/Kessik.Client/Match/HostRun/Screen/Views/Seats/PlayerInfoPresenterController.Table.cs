/*
 * Turns match events into changes on many seat views at once. Most methods look up one seat by id
 * through GetPlayerPresenter, or walk one of two lists: playerPresenters for the whole table,
 * inGamePlayerPresenters for those still in play. SetDeadPlayers moves a seat out of the second
 * list and records its id in alreadyDead, so later walks over players in play pass it by. Negative
 * ids carry meanings that differ from method to method, such as nobody, the own seat or everyone.
 * RestoreData replays these same calls in a fixed order to rebuild a running match, and
 * RevealRoles spreads the showing of roles over time as a routine.
 */
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Client.Match.HostRun.Screen.Views.Seats;

// What changes on many seats at once: dimming and speaking, timers, glows, votes, deaths, roles, and the table again
// after a rejoin. An id that no seat shows is passed over.
public sealed partial class PlayerInfoPresenterController
{
    /// <summary>
    /// Both are in seconds: the wait before each seat in RevealRoles, and the length of the scale
    /// tween in SetShowPlayers.
    /// </summary>
    private const float RevealInterval = 1, ShowHideSeconds = 1;

    public void SetPlayerDim(int id, bool state) => GetPlayerPresenter(id)?.SetPlayerDim(state);

    public void SetPlayerDim(List<int> ids, bool state) => ids.ForEach(id => SetPlayerDim(id, state));

    public void SetAllPlayerDim()
    {
        foreach (var view in playerPresenters)
        {
            view.SetPlayerDim(true);
            view.SetGlowActive(null, false);
        }
    }

    public void ResetAllVoiceStateOptions()
    {
        foreach (var view in playerPresenters)
        {
            view.SetPlayerDim(true);
            view.SetNextSpeakerActive(false);
            view.SetSpeakerActive(false, false, false);
            view.SetTimer(0);
        }
    }

    /// <summary>
    /// The speaker id is stored when a turn ends as well as when it starts, so currentSpeakerId
    /// keeps naming the last speaker until the next call. The speaker's dimming is the reverse of
    /// state; a next id of -1 means that nobody follows.
    /// </summary>
    public void OnSpeakerChangeState(int speakerId, int nextSpeakerId, bool state, bool isMute)
    {
        currentSpeakerId = speakerId;
        if (GetPlayerPresenter(speakerId) is { } speaker)
        {
            speaker.SetSpeakerActive(state, speakerId != myId, isMute);
            speaker.SetPlayerDim(!state);
        }
        if (nextSpeakerId != -1)
            GetPlayerPresenter(nextSpeakerId)?.SetNextSpeakerActive(state);
    }

    /// <summary>
    /// Sets the mark on the matching seat and clears it on the others in one pass, so an id that no
    /// seat in play has simply clears them all.
    /// </summary>
    public void SetNextSpeakerActive(int nextId)
    {
        foreach (var view in inGamePlayerPresenters)
            view.SetNextSpeakerActive(view.GetPlayerData().userId == nextId);
    }

    public void CanMute(int id, bool state) => GetPlayerPresenter(id)?.CanMute(state);

    /// <summary>
    /// A negative id stands for the own seat, here and in SetTimerColor.
    /// </summary>
    public void SetTimer(int playerId, float value) => GetPlayerPresenter(playerId < 0 ? myId : playerId)?.SetTimer(value);

    public void SetTimerColor(int playerId, float time) => GetPlayerPresenter(playerId < 0 ? myId : playerId)?.SetTimerColor(time);

    public void ResetExistTimers() => playerPresenters.ForEach(view => view.SetTimer(0));

    /// <summary>Shrinks away every seat but the listed ones and the own; shown again, all come back.</summary>
    public void SetShowPlayers(bool state, List<int>? exceptList)
    {
        // A list hides seats even when state is true: with the list [3] and an own id of 5, every
        // seat in play but 3 and 5 shrinks to 0. Only true with a null list brings the seats back.
        if (exceptList is not null || !state)
        {
            var kept = exceptList ?? [];
            foreach (var view in inGamePlayerPresenters)
            {
                var id = view.GetPlayerData().userId;
                if (!kept.Contains(id) && id != myId)
                    view.SetScale(0, ShowHideSeconds, Ease.InOutQuad);
            }
            return;
        }
        // A negative scale makes the view's SetScale use its own mainScale, so a resting size
        // changed while the seat was hidden is the one it returns to.
        foreach (var view in inGamePlayerPresenters)
            view.SetScale(-1, ShowHideSeconds, Ease.InOutQuad);
    }

    public void SetVoteOptionsActive(int toBeVoted, int nextToBeVoted, bool state)
    {
        if (GetPlayerPresenter(toBeVoted) is { } voted)
        {
            // Growing and glowing follow state both ways, but the dimming is lifted only at the
            // start; ending the vote leaves it as it is.
            voted.GoToInitialVoteState(GlowOf(PlayerGlowType.Yellow), state);
            if (state)
                voted.SetPlayerDim(false);
        }
        if (nextToBeVoted != -1)
            GetPlayerPresenter(nextToBeVoted)?.SetNextSpeakerActive(state);
    }

    public void SetScaleBig(bool isActive, int playerId) =>
        GetPlayerPresenter(playerId)?.GoToInitialVoteState(GlowOf(PlayerGlowType.Cyan), isActive);

    public void SetPlayersGlowActive(List<int> ids, ParticlePresenterController? glow, bool state)
    {
        foreach (var id in ids)
            GetPlayerPresenter(id)?.SetGlowActive(glow, state);
    }

    public void DeactivePlayersGlow() => SetPlayersGlowActive(GetAllPlayersIds(), null, false);

    public void ShowReact(string react, int giverId) => GetPlayerPresenter(giverId)?.ShowReact(react);

    /// <summary>Every seat's emote option, but a seat that has left the game keeps its own off: nobody throws at a grave.</summary>
    public void ActivateAllEmoteOptions()
    {
        foreach (var view in playerPresenters)
        {
            if (inGamePlayerPresenters.Contains(view))
                view.EnableEmoteOption();
            else
                view.DisableEmoteOption();
        }
    }

    public void DeactivateAllEmoteOptions() => playerPresenters.ForEach(view => view.DisableEmoteOption());

    /// <summary>
    /// Icons are keyed by user id; a seat without an entry keeps the icon it has.
    /// </summary>
    public void SetAllLastRecievedEmoteIcons(Dictionary<int, string> icons)
    {
        foreach (var view in playerPresenters)
            if (icons.TryGetValue(view.GetPlayerData().userId, out var icon))
                view.ChangeEmoteOptionIcon(icon);
    }

    /// <summary>Gives every seat its role as the own player may see it: fellow rizov and a fellow Roriva are marked.</summary>
    public void SetPublicRole(List<RoleList> playerRoles, bool isIntro)
    {
        if (AmISpectator() || playerRoles.Count == 0)
            return;
        // Roles are indexed by seat id. An own id past the end, such as 10 with ten roles, takes
        // the role of seat 0 as its point of view.
        var myRole = myId < playerRoles.Count ? playerRoles[myId] : playerRoles[0];
        // Here seats and roles are paired by position, so playerPresenters must stand in the same
        // order as the roles. The shorter list ends the loop.
        for (var i = 0; i < playerPresenters.Count && i < playerRoles.Count; i++)
        {
            Log.Info($"SetPublicRole {playerRoles[i]}  count : {playerRoles.Count}");
            playerPresenters[i].SetupPublicRole(playerRoles[i], ShowAsSpecificSide(playerRoles[i], myRole), isIntro);
        }
    }

    public void SetRizovHatsActive(bool state)
    {
        // The hats change only if the own seat is rizov; for anyone else the call does nothing.
        if (GetPlayerPresenter(myId) is not { IsRizov: true })
            return;
        foreach (var view in playerPresenters.Where(view => view.IsRizov))
            view.SetHatActive(state);
    }

    public void ShowRolePublic(int playerId) => GetPlayerPresenter(playerId)?.ShowPublicRoleUI();

    public void ShowPublicRoleForGod(List<RoleList> roles) => StartRoutine(RevealRoles(roles, null));

    public void FinishGameState(List<RoleList> roles, Action? showContinueButton)
    {
        // RevealRoles waits before its first seat, so the loop below has cleared the graves and
        // sizes before any role appears. alreadyDead is left alone, and IsPlayerDead still answers
        // for the finished match.
        StartRoutine(RevealRoles(roles, showContinueButton));
        // The turns are over: a seat left grown for the last speech or vote stands at its size with the rest for its role.
        playerPresenters.ForEach(view =>
        {
            view.SetDead(false, true);
            view.ComeToRest();
        });
    }

    public void SetInDefencePlayers(List<int>? ids, bool state)
    {
        if (ids is null)
            return;
        // Kept so that the overload without ids can later switch off the same seats. A new list
        // replaces the former one without clearing its marks, so clear those first; null changes
        // nothing.
        inDefencePlayerIds = ids;
        SetInDefencePlayers(state);
    }

    public void SetInDefencePlayers(bool state)
    {
        foreach (var id in inDefencePlayerIds)
            GetPlayerPresenter(id)?.SetInDefenceActive(state);
    }

    public void SetDeadPlayers(List<int> exitPlayers, bool state)
    {
        // Drops -1, which means that nobody left, and ids above the game master's seat. The filter
        // reads exitPlayers while alreadyDead grows, so never pass in the list that GetAlreadyDead
        // returns.
        foreach (var id in exitPlayers.Where(id => id != -1 && id <= MatchRules.GodSeat))
        {
            // Recorded before the lookup, so an id without a seat counts as dead too. A repeated
            // call adds the id again; the list's length is not a count of deaths.
            alreadyDead.Add(id);
            if (GetPlayerPresenter(id) is not { } view)
                continue;
            view.SetDead(state, true);
            view.DisableEmoteOption();
            inGamePlayerPresenters.Remove(view);
        }
    }

    /// <summary>
    /// Hands out the live list, not a copy: it grows with later deaths, and a caller's change to it
    /// alters IsPlayerDead.
    /// </summary>
    public List<int> GetAlreadyDead() => alreadyDead;

    public bool IsPlayerDead(int id) => alreadyDead.Contains(id);

    public void SetLeavePlayerActive(int leftPlayerId, bool state) => GetPlayerPresenter(leftPlayerId)?.SetLeaveActive(state);

    public void SetLeavePlayerActive(List<int> offlinesId) => offlinesId.ForEach(id => SetLeavePlayerActive(id, true));

    public void SetLastMoveFeaturesActivate(int id, int exitPlayerId, bool state, OpCode feature)
    {
        // The leaving player is buried first, even when id is -1 and no last move follows.
        SetDeadPlayers([exitPlayerId], true);
        if (id == -1)
            return;
        Log.Info($"id in set {feature} : {id}");
        GetPlayerPresenter(id)?.SetLastmoveActive(feature, state);
    }

    public void SetLastMoveFeaturesActivate() => playerPresenters.ForEach(view => view.SetLastmoveActive(OpCode.Default, false));

    public void ResetLastmoveData() => inGamePlayerPresenters.ForEach(view => view.SetLastmoveActive(OpCode.Default, false));

    /// <summary>
    /// FirstOrDefault is used for its side effect: it asks the seats in order to drop the card and
    /// stops at the first that answers true.
    /// </summary>
    public void DeactiveFinalshotCard() => playerPresenters.FirstOrDefault(view => view.DeactiveFinalShotCard());

    public void SetVoteNumberActive(int playerId, int voteNumber) => GetPlayerPresenter(playerId)?.SetVoteNumberActive(true, voteNumber);

    public void SetVoteNumberActive(bool state) => playerPresenters.ForEach(view => view.SetVoteNumberActive(state, 0));

    /// <summary>
    /// A voter of 0 or more switches on that one seat; a negative one switches the option off for
    /// everyone in play.
    /// </summary>
    public void SetupVotePresenter(int voter)
    {
        if (voter >= 0)
        {
            GetPlayerPresenter(voter)?.SetVotePresenterActive(true);
            return;
        }
        inGamePlayerPresenters.ForEach(view => view.SetVotePresenterActive(false));
    }

    public void SetHandshakeSelect((int selector, int selected) pair, bool state)
    {
        Log.Info($"SetHandshakeSelect =====> selector : {pair.selector}       selected : {pair.selected}");
        GetPlayerPresenter(pair.selector)?.SetHandshakeSelect(state, pair.selected);
    }

    public void SetHandshakeSelect() => inGamePlayerPresenters.ForEach(view => view.SetHandshakeSelect(false, -1));

    public void SetSilencePlayerActive(int silencedId, bool state)
    {
        // -2 means everyone in play, 0 or more means one seat, and any other negative id, such as
        // -1, does nothing.
        if (silencedId == -2)
            inGamePlayerPresenters.ForEach(view => view.SetSilenceActive(state));
        else if (silencedId >= 0)
            GetPlayerPresenter(silencedId)?.SetSilenceActive(state);
    }

    public void SetBombActive(int bombId, bool isActive)
    {
        // Unlike silence, any negative id here reaches every seat in play.
        if (bombId < 0)
            inGamePlayerPresenters.ForEach(view => view.SetBombActive(isActive));
        else
            GetPlayerPresenter(bombId)?.SetBombActive(isActive);
    }

    public void SetAcceptChallenge(int acceptedPlayerId, bool state)
    {
        if (state)
        {
            // Accepting one challenge withdraws all open requests, even when the accepted id is
            // negative and no seat is marked.
            inGamePlayerPresenters.ForEach(view => view.SetRequestChallengeDeactive());
            if (acceptedPlayerId >= 0)
                GetPlayerPresenter(acceptedPlayerId)?.SetChallengeAccepted(true);
            return;
        }
        if (acceptedPlayerId >= 0)
            GetPlayerPresenter(acceptedPlayerId)?.SetChallengeAccepted(false);
        else
            inGamePlayerPresenters.ForEach(view => view.SetChallengeAccepted(false));
    }

    /// <summary>Shows the tie's lottery among those players, which lands on <paramref name="exitId"/>.</summary>
    public void SetupRandomExitPopup(List<int> equalVotes, int exitId, Action? done)
    {
        // Ids without a seat give null, which OfType drops, so the popup may get fewer players
        // than there were equal votes.
        var players = equalVotes.Select(id => GetPlayerPresenter(id)?.GetPlayerData()).OfType<PlayerData>().ToList();
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RandomExit>().Setup(players, exitId, done);
    }

    public void GodSelect(PlayerInfoPresenter view)
    {
        // Cleared before the view decides, because its GodSelect can refuse, at night for
        // instance; a refused pick thus leaves no seat marked.
        GodResetSelect();
        view.GodSelect();
    }

    public void GodResetSelect() => playerPresenters.ForEach(view => view.godSelectIndicator.Active = false);

    /// <summary>Builds the table again for one who comes back into a running match.</summary>
    public void RestoreData(
        List<PlayerModel> players, int myId, GameData gameData, Action<string>? reactCallback, Action<int, int>? requestChallenge,
        Action<int, int>? acceptChallenge, Action? OnShotGunCarrier, Action<int, int, string>? sendEmote)
    {
        RegisterSendEmotionCallbacks(reactCallback, requestChallenge, acceptChallenge, sendEmote);
        ShotGunCarrier = OnShotGunCarrier;
        // Must come before the calls below, which find their seats by id and would pass over
        // missing ones.
        IntroducePlayers(players, myId, null);
        if (gameData.gameState != GameStates.StartGame)
            SetPublicRole(gameData.partyCardData.shuffledRoleCards, false);
        var state = gameData.playerData;
        SetDeadPlayers(state.spectatorsId, true);
        // With a bombId of 3 this marks seat 3; with -1 it becomes a clearing call for every seat
        // in play.
        SetBombActive(state.bombId, state.bombId >= 0);
        SetInDefencePlayers(state.inDefensePlayerIds, true);
        SetLeavePlayerActive(state.offlinesId);
        // Comes after SetPublicRole, since ShowRolePublic passes no role and relies on the one the
        // seat was given.
        state.exposedRolePlayers.ForEach(ShowRolePublic);
    }

    private ParticlePresenterController GlowOf(PlayerGlowType glow) => new(TableArt.OfGlow(inGameStaticConfigs.GetPlayerGlow(glow)));

    /// <summary>
    /// Gives the seats their roles, then shows them one by one. The game master's seat is not
    /// revealed but still takes its second, so 11 seats need 11 seconds.
    /// </summary>
    private IEnumerable<Yield> RevealRoles(List<RoleList> roles, Action? showContinueButton)
    {
        SetPublicRole(roles, false);
        var godId = Node.FindAbove<MainGamePresenterManager>()?.agent?.gameModel.playerController.GetRoleId(RoleList.God) ?? -1;
        // Walks a copy, because the table's list may change during the waits and that would break
        // the enumeration.
        foreach (var view in playerPresenters.ToList())
        {
            yield return Yield.Seconds(RevealInterval);
            if (view.GetPlayerData().userId != godId)
                view.ShowPublicRoleUI();
        }
        // Only one whose id is within the seats, the game master's included, gets the continue
        // button; a higher id does not.
        if (myId <= MatchRules.GodSeat)
            showContinueButton?.Invoke();
    }
}
