/*
 * Stores the outcome of the final vote and announces it; the command finishes when the port calls
 * back.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Names whom the final vote sends out. That player leaves when the night begins.</summary>
public sealed class AnnounceFinalVoteResultsCommand(GameModel gameModel, AnnounceFinalVoteResultsCommandData data)
    : TableCommand<AnnounceFinalVoteResultsCommandData>(gameModel, data)
{
    /// <summary>
    /// isAfterMayor travels as canIShowTheResults, so true there means that the counts have been
    /// shown and the port is told not to show them again.
    /// </summary>
    public AnnounceFinalVoteResultsCommand(
        int commandNumber, int dayNumber, GameModel gameModel, OrderedDictionary<int, List<int>> finalVotes,
        List<int> exitPlayers, bool isAfterMayor)
        : this(gameModel, new() { finalVotes = finalVotes, exitPlayers = exitPlayers, canIShowTheResults = isAfterMayor }) =>
        Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceFinalVoteResults";

    public override bool FitsTable() => AreSeats(data.finalVotes) && AreSeats(data.exitPlayers);

    protected override void Play()
    {
        HideGodPanels();
        Table.playersWithEqualVotes = [.. data.exitPlayers];
        // The pattern matches a list of exactly one. With [4] the last exit becomes 4; with [4, 7]
        // or an empty list the earlier value stays, and a tie gets its id from
        // RandomPlayerExitCommand.
        if (data.exitPlayers is [var leaver])
            Table.lastExitPlayerId = leaver;

        // The mayor's announcement has shown the counts already.
        CommonPort.AnnounceFinalVoteResults(data, Table.AmIInGame(), !data.canIShowTheResults, Finish);
    }
}
