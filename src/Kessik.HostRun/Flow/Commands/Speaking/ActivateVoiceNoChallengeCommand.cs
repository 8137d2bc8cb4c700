/*
 * Starts one player's speech in a round without challenges. Play closes the right to grant one,
 * records the first speaker, and leaves the rest to BeginTurn and ShowTurn, in that order, because
 * the screen reads the state that BeginTurn writes.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>A speech of the blind day, on which there are no challenges.</summary>
public sealed class ActivateVoiceNoChallengeCommand(GameModel gameModel, ActivateVoiceNoChallengeCommandData data)
    : SpeakingTurnCommand<ActivateVoiceNoChallengeCommandData>(gameModel, data)
{
    public ActivateVoiceNoChallengeCommand(
        GameModel gameModel, int commandNumber, int dayNumber, int currentSpeakerId, List<int> remainSpeakers, DateTime utcNow,
        int firstSpeakerId)
        : this(gameModel, new()
        {
            currentSpeakerId = currentSpeakerId,
            remainSpeakers = remainSpeakers,
            utcNow = utcNow,
            firstSpeakerId = firstSpeakerId,
        }) => Sign(commandNumber, dayNumber);

    /// <summary>
    /// Undo and Redo return without reaching the base class, so a request to take this turn back
    /// passes quietly.
    /// </summary>
    protected override bool IgnoresUndo => true;

    public override string Name() => "ActivateVoiceNoChallenge";

    public override bool FitsTable() =>
        IsSeat(data.currentSpeakerId) && AreSeats(data.remainSpeakers) && IsSeatOrNobody(data.firstSpeakerId);

    protected override void Play()
    {
        var (speaker, queue) = (data.currentSpeakerId, data.remainSpeakers);
        Flow.canCurrentSpeakerGiveChallenge = false;
        Flow.firstSpeakerId = data.firstSpeakerId;
        // The phase stays StartGame rather than DaySpeaking, and the speech end code leads on to
        // the next blind speaker.
        BeginTurn(speaker, queue, SpeechEnd.NextBlindSpeaker, GameStates.StartGame, data.utcNow);
        // With hasChallenges false, ShowTurn works out canChallenge as false whatever the table
        // says.
        ShowTurn(speaker, queue, data.utcNow, isDefence: false, isChallenge: false, hasChallenges: false);
    }
}
