/*
 * Clears what the day left behind and sets up the initial vote. Bomb, guns and old defenders go
 * first, then the candidates fill the queue, and the port's callback finishes the command.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Ends the day's talk and its abilities, and announces the vote.</summary>
public sealed class AnnounceStartVoteCommand(GameModel gameModel, AnnounceStartVoteCommandData data)
    : TableCommand<AnnounceStartVoteCommandData>(gameModel, data)
{
    public AnnounceStartVoteCommand(int commandNumber, int dayNumber, GameModel gameModel, List<int> whoCanBeVoted)
        : this(gameModel, new() { whoCanBeVoted = whoCanBeVoted }) => Sign(commandNumber, dayNumber);

    public override string Name() => "Announce Start Vote";

    public override bool FitsTable() => AreSeats(data.whoCanBeVoted);

    protected override void Play()
    {
        HideGodPanels();
        // -1 marks the bomb, its last carrier and its password as unset.
        Table.SetBombId(-1);
        Table.SetLastBombCarrierId(-1);
        Table.SetBombPassword(-1);
        Table.DeactivateGunAbilityAfterDayVoiceChat();
        SetPhase(GameStates.InitialVote);

        var first = data.whoCanBeVoted.FirstOrDefault(-1);
        Flow.firstSpeakerId = first;
        Table.SetInDefensePlayerIds(null);
        Table.InQueuePlayerList = [.. data.whoCanBeVoted];
        // The flag is false for the first candidate and for anyone not playing. With no
        // candidates, first is -1.
        CommonPort.AnnounceStartVote(AmIPlaying && Table.myId != first, Finish);
    }
}
