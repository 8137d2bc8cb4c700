using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

// The day's choices, which are the same for every role.
public abstract partial class RoleModel
{
    /// <summary>The vote views take their length from the timers themselves, whatever they are given.</summary>
    private const float VoteLength = 1;

    private const int NoVote = 0;

    /// <summary>The countdown for those who watch the leaving player choose.</summary>
    private const float LastMoveWatchLength = 30;

    private (int, int) AboutMe => (GetPlayerId(), -1);

    /// <summary>Runs a speaking turn. The port says on which client the end of the turn must be reported to the host.</summary>
    public void ActivateVoice(
        int currentSpeakerId, int nextSpeaker, bool isDefence, Action? doneAction, float spentTime,
        bool canEmotion, bool canChallenge, bool isChallenge, Action<bool>? activateTalkAbility)
    {
        CommonPort.ActivateVoice(
            currentSpeakerId, nextSpeaker, spentTime, canEmotion, canChallenge, isChallenge, isDefence,
            null, (false, false), activateTalkAbility, OnEnded);

        void OnEnded(bool mustReport)
        {
            doneAction?.Invoke();
            if (mustReport)
            {
                CreateMessageCommand(
                    (isDefence, currentSpeakerId, isChallenge), MessageOpcodes.ActivateVoiceChat, OpCode.ActivateVoice, (0, 0));
            }
        }
    }

    public void WaitForInquiryVote(bool AmIOut, float timeDiff) => CommonPort.WaitForInquiryVote(
        !AmIOut, timeDiff,
        vote => CreateMessageCommand((vote, GetPlayerId()), MessageOpcodes.InquiryVote, OpCode.Default, (0, 0)),
        VoteLength, NoVote);

    /// <summary>The yes-or-no vote on one player.</summary>
    /// <param name="isReallyInitialVote">False when this is the final vote on a lone defender.</param>
    public void WaitForInitialVote(
        int toBeVoted, int nextToBeVoted, bool AmIOut, float timeDiff, bool isReallyInitialVote, List<int>? inDefencePlayers)
    {
        var me = GetPlayerId();
        var canIVote = Table.myId < gameModel.playerCount && toBeVoted != me && !AmIOut;
        CommonPort.WaitForInitialVote(
            toBeVoted, nextToBeVoted, canIVote, timeDiff, OnVoted, (isReallyInitialVote, inDefencePlayers), VoteLength, NoVote);

        void OnVoted(int vote)
        {
            var ballot = (vote, me, toBeVoted);
            if (isReallyInitialVote)
                CreateMessageCommand(ballot, MessageOpcodes.InitialVote, OpCode.AnnounceInitialVote, (me, toBeVoted));
            else
                SendFinalVote(vote == 1 ? toBeVoted : -1);
        }
    }

    public void WaitForFinalVote(List<int> inDefensePlayers, bool canIVote, float spentTime) =>
        SelectionPort.WaitForFinalVote(spentTime, inDefensePlayers, canIVote, SendFinalVote, DefaultLength);

    public void WaitForHandshake(float spentTime, List<int> availablePlayers, int voterId, bool canSelect)
    {
        SelectionPort.WaitForHandshake(spentTime, availablePlayers, OnPicked, voterId, canSelect, DefaultLength);

        void OnPicked(int pick)
        {
            if (canSelect)
                CreateMessageCommand((voterId, pick), MessageOpcodes.Handshake, OpCode.AnnounceHandshakeSelect, AboutMe);
        }
    }

    /// <summary>The mayor's turn as everybody else sits through it.</summary>
    public virtual void WaitForMayorAction(float spentTime, bool canMayorAction, Action? finish) =>
        AbilityPort.WaitForMayorAction(spentTime, [], canMayorAction, false, _ => finish?.Invoke());

    /// <summary>
    /// The guardian either declines, which the port reports as -2, or goes on to choose the password. A guardian who steps
    /// in is given only the seconds left since the command was sent, which already leave out the time spent before it
    /// arrived; the bomb's own carrier is given the whole phase, from which that time is still to be taken. With nothing
    /// left the choice is late, and no new turn of the whole phase may stand in for it.
    /// </summary>
    public void WaitForGuardianAction(bool canSelect, float spentTime, DateTime commandPropagationTime)
    {
        var holdsTheBomb = Table.bombId == Table.GetPlayerIdByRole(RoleList.Guardian);
        var passwordSpentTime = canSelect && holdsTheBomb ? spentTime : 0;
        AbilityPort.WaitForGuardianAction(
            spentTime, canSelect, holdsTheBomb, Table.bombPassword, commandPropagationTime,
            remainingTime => WaitForSelectToChoosePassword(
                canSelect, remainingTime > 0 ? passwordSpentTime : float.PositiveInfinity, remainingTime),
            SendBombPasswordOrAction);
    }

    public void WaitForSelectToChoosePassword(bool canSelect, float spentTime, float fullTime) =>
        SelectionPort.WaitForSelectToChoosePassword(spentTime, canSelect, SendBombPasswordOrAction, fullTime);

    /// <summary>The leaving player draws a card while the others watch. From an empty deck the draw is made at once.</summary>
    public void WaitForLastMoveCommand(float spentTime, bool canSelect, int exitPlayerId)
    {
        CommonPort.ResetSpecialData();
        var config = gameModel.gameInfromationController.gameConfig.lastMoveConfig;
        var cards = Table.GetAvailableLastMoves().ConvertAll(config.GetLastMoveDetail);
        if (cards.Count > 0)
            CommonPort.WaitForLastMoveCommand(spentTime, exitPlayerId, (cards, config.backSprite), canSelect, OnDrawn);
        else
            OnDrawn(LastMove.Default);

        void OnDrawn(LastMove card)
        {
            if (canSelect)
                CreateMessageCommand((exitPlayerId, card), MessageOpcodes.LastMove, OpCode.AnnounceLastMove, AboutMe);
        }
    }

    public void WaitForBeautifulMindSelect(bool canSelect, float spentTime)
    {
        if (!PlaysCard(canSelect, spentTime))
            return;

        SelectionPort.WaitForBeautifulMindSelect(spentTime, OtherPlayers(), CardsInPlay(), GetPlayerId(), OnGuess, DefaultLength);

        void OnGuess(int pick, RoleList role) =>
            CreateMessageCommand((pick, role), MessageOpcodes.BeautifulMind, OpCode.AnnounceBeautifulMind, AboutMe);
    }

    public void WaitForRedCarpetSelect(float spentTime, bool canSelect) => PickForCard(
        SelectionPort.WaitForRedCarpetSelect, spentTime, canSelect, MessageOpcodes.RedPath, OpCode.AnnounceRedCarpet);

    public void WaitForGreenPathSelect(float spentTime, bool canSelect) => PickForCard(
        SelectionPort.WaitForGreenPathSelect, spentTime, canSelect, MessageOpcodes.GreenPath, OpCode.AnnounceGreenPath);

    public void WaitForVertigoSelect(float spentTimer, bool canSelect) => PickForCard(
        SelectionPort.WaitForVertigoSelect, spentTimer, canSelect, MessageOpcodes.VertigoSelect, OpCode.SetVertigoOnPlayer);

    /// <summary>The deck to guess a role from. It is sorted, because in deal order it would show who sits where.</summary>
    protected List<RoleList> CardsInPlay() => [.. gameModel.roleCardController.GetShuffledRoles().Order()];

    private void PickForCard(
        Action<float, List<int>, Action<int>, float> openSelector,
        float spentTime, bool canSelect, MessageOpcodes code, OpCode reply)
    {
        if (PlaysCard(canSelect, spentTime))
            openSelector(spentTime, OtherPlayers(), pick => CreateMessageCommand(pick, code, reply, AboutMe), DefaultLength);
    }

    private bool PlaysCard(bool canSelect, float spentTime)
    {
        if (!canSelect)
            StartTimer(spentTime, LastMoveWatchLength);
        return canSelect;
    }

    private void SendFinalVote(int votedId) =>
        CreateMessageCommand((GetPlayerId(), votedId), MessageOpcodes.FinalVote, OpCode.UpdateFinalVotes, AboutMe);

    private void SendBombPasswordOrAction(int code) => CreateMessageCommand(
        (code, GetPlayerId()), MessageOpcodes.BombPassword, OpCode.UpdateBombCarrierDecision, (GetPlayerId(), code));
}
