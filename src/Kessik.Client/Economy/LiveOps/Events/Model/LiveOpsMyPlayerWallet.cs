/*
 * Holds the player's own ticket and currency counts for the event.
 */
namespace Kessik.Client.Economy.LiveOps.Events;

public sealed class LiveOpsMyPlayerWallet
{
    public int TicketCount { get; set; }
    public int LiveOpsCurrencyCount { get; set; }
}
