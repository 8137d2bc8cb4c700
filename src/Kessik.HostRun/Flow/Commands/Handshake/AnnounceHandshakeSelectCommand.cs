/*
 * Applies one handshake pick: it stops the running timeout, adds a vote for the selected player
 * and has CommonPort show the pair. Finish is passed on as the callback.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Counts and shows one pick of the handshake.</summary>
public sealed class AnnounceHandshakeSelectCommand(GameModel gameModel, AnnounceHandshakeSelectCommandData data)
    : TableCommand<AnnounceHandshakeSelectCommandData>(gameModel, data)
{
    public AnnounceHandshakeSelectCommand(
        int commandNumber, int dayNumber, GameModel gameModel, (int selector, int selected) selectorSelected,
        int startedHandshakes)
        : this(gameModel, new() { selectorSelected = selectorSelected, startedHandshakes = startedHandshakes }) =>
        Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceHandshakeSelect";

    public override bool FitsTable() => AreSeats(data.selectorSelected.selector, data.selectorSelected.selected);

    protected override void Play()
    {
        ClearTimeout();
        // The vote goes to the one who was picked, not to the one who picked. A pick by seat 2 of
        // seat 5 counts for 5 and leaves the votes of 2 as they were.
        Table.AddHandshakeVote(data.selectorSelected.selected);
        CommonPort.AnnounceHandshakeSelect(data.selectorSelected, Finish);
    }
}
