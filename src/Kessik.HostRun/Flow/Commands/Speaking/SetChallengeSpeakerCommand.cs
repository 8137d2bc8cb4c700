/*
 * Records who takes the granted challenge, closes the speaker's right to grant another, and shows
 * the choice. The stored id lasts until BeginTurn sets it back to -1.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>The speaker has granted a challenge: its getter speaks next.</summary>
public sealed class SetChallengeSpeakerCommand(GameModel gameModel, SetChallengeSpeakerCommandData data)
    : TableCommand<SetChallengeSpeakerCommandData>(gameModel, data)
{
    public SetChallengeSpeakerCommand(
        int commandNumber, int dayNumber, GameModel gameModel, (int getter, int giver) getterGiverIds)
        : this(gameModel, new() { getterGiverIds = getterGiverIds }) => Sign(commandNumber, dayNumber);

    public override string Name() => "SetChallengeSpeaker";

    /// <summary>
    /// The getter may be -1, the same value that BeginTurn uses for no challenger.
    /// </summary>
    public override bool FitsTable() => IsSeatOrNobody(data.getterGiverIds.getter) && IsSeat(data.getterGiverIds.giver);

    protected override void Play()
    {
        Finish();
        Flow.SetChallengeSpeakerId(data.getterGiverIds.getter);
        // Requests already on screen read this flag through the function given by
        // AnnounceChallengeCommand, so they see the change too.
        Flow.canCurrentSpeakerGiveChallenge = false;
        CommonPort.SetAcceptChallenge(data.getterGiverIds.getter);
    }
}
