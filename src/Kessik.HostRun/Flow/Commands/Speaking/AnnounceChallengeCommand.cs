/*
 * Shows a request for a challenge on every client, and tells the port whether this client is the
 * one who may grant it.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Shows the speaker that a player asks for a challenge.</summary>
public sealed class AnnounceChallengeCommand(GameModel gameModel, AnnounceChallengeCommandData data)
    : TableCommand<AnnounceChallengeCommandData>(gameModel, data)
{
    public AnnounceChallengeCommand(int commandNumber, int dayNumber, GameModel gameModel, (int getter, int giver) getterGiverIds)
        : this(gameModel, new() { getterGiverIds = getterGiverIds }) => Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceChallenge";

    public override bool FitsTable() => AreSeats(data.getterGiverIds.getter, data.getterGiverIds.giver);

    protected override void Play()
    {
        Finish();
        var (getter, giver) = data.getterGiverIds;
        // The last argument is a function, so the port reads the flag when it calls it. A
        // challenge granted in the meantime turns the answer to false.
        CommonPort.AnnounceChallenge(getter, giver == Table.myId, () => Flow.canCurrentSpeakerGiveChallenge);
    }
}
