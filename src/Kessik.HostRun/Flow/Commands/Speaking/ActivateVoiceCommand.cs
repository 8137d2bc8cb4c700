/*
 * Starts one player's speech in the day or in a defence, including a granted challenge. Play sets
 * what is special to this kind of turn, then BeginTurn writes the shared state and finishes the
 * command, and ShowTurn opens the voice on screen. The gun button is refreshed between the two.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>A speech of the day, a defence, or the extra turn of a player who was granted a challenge.</summary>
public sealed class ActivateVoiceCommand(GameModel gameModel, ActivateVoiceCommandData data)
    : SpeakingTurnCommand<ActivateVoiceCommandData>(gameModel, data)
{
    public ActivateVoiceCommand(
        int commandNumber, int dayNumber, GameModel gameModel, int currentSpeakerId, List<int> remianSpeakers, bool isDefence,
        int onCompleteVoiceId, bool isChallenge, DateTime utcNow, int firstSpeakerId)
        : this(gameModel, new()
        {
            currentSpeakerId = currentSpeakerId,
            remianSpeakers = remianSpeakers,
            isDefence = isDefence,
            onCompleteVoiceId = onCompleteVoiceId,
            isChallenge = isChallenge,
            utcNow = utcNow,
            firstSpeakerId = firstSpeakerId,
        }) => Sign(commandNumber, dayNumber);

    public override string Name() => "ActivateVoice";

    public override bool FitsTable() =>
        IsSeat(data.currentSpeakerId) && AreSeats(data.remianSpeakers) && IsSeatOrNobody(data.firstSpeakerId);

    protected override void Play()
    {
        var (speaker, queue) = (data.currentSpeakerId, data.remianSpeakers);
        // Taking a challenge turn uses up the speaker's right to one.
        if (data.isChallenge)
            Table.players[speaker].canChallenge = false;
        // No challenge can be granted from inside a challenge, so challenges do not nest.
        Flow.canCurrentSpeakerGiveChallenge = !data.isChallenge;
        // A defence leaves the first speaker alone, as the announcement of the initial vote's
        // results has set it already.
        if (!data.isDefence)
            Flow.firstSpeakerId = data.firstSpeakerId;

        // With 4 and 7 queued in a defence and only 4 offline, the phase is DefenseSpeaking; with
        // both offline it is FinalVote. An empty queue also gives FinalVote, since TrueForAll is
        // true on an empty list.
        var phase = !data.isDefence ? GameStates.DaySpeaking
            : queue.TrueForAll(Table.offlinesId.Contains) ? GameStates.FinalVote
            : GameStates.DefenseSpeaking;
        BeginTurn(speaker, queue, data.onCompleteVoiceId, phase, data.utcNow);

        // The gun is looked up only for a player still in the game.
        var haveIGun = Table.AmIInGame() && Table.GetGun().CarrierId == Table.myId;
        CommonPort.SetActiveGunButton(haveIGun);
        CommonPort.SetInteractableGunButton(haveIGun);
        ShowTurn(speaker, queue, data.utcNow, data.isDefence, data.isChallenge, hasChallenges: !data.isChallenge);
    }
}
