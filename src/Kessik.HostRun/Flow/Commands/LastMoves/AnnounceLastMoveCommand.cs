/*
 * Applies a drawn card. The card is stored as the selected one and removed from those available
 * before CommonPort shows it. Insomnia also ends the player's stay and starts the next morning
 * here, while other cards leave the exit to later steps.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Shows the card that was drawn, and takes it out of the deck. Insomnia skips the night at once.</summary>
public sealed class AnnounceLastMoveCommand(GameModel gameModel, AnnounceLastMoveCommandData data)
    : TableCommand<AnnounceLastMoveCommandData>(gameModel, data)
{
    public AnnounceLastMoveCommand(
        int commandNumber, int dayNumber, GameModel gameModel, (int selector, LastMove card) selectorLastMove)
        : this(gameModel, new() { selectorLastMove = selectorLastMove }) => Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceLastMove";

    /// <summary>
    /// The card must be a defined LastMove, since an enum can hold other numbers.
    /// </summary>
    public override bool FitsTable() => IsSeat(data.selectorLastMove.selector) && Enum.IsDefined(data.selectorLastMove.card);

    protected override void Play()
    {
        var (selector, card) = data.selectorLastMove;
        if (card == LastMove.Insomnia)
        {
            Table.AddSpectator(selector);
            gameModel.GoToNextDay();
            SetMorningPhase();
            Table.SetInDefensePlayerIds(null);
        }

        ClearTimeout();
        Table.lastMoveModel.SetSelectedLastMove(card);
        Table.lastMoveModel.RemoveLastMove(card);
        // dayCounter is read after GoToNextDay, so with Insomnia the port gets the day as that
        // call left it.
        CommonPort.AnnounceLastMove(data.selectorLastMove, gameModel.dayCounter, Finish);
    }
}
