using Kessik.HostRun.Flow.Agents;

namespace Kessik.HostRun.Presence;

/// <summary>One seat's end of the offline bus. Nothing is enciphered, and every message reaches every seat.</summary>
public sealed class OfflineMessageTransferer : BaseMessageTransferer
{
    private readonly OfflineMessageBus bus;
    private readonly int seat;

    public OfflineMessageTransferer(OfflineMessageBus bus, int seat)
    {
        this.bus = bus;
        this.seat = seat;
        bus.AppendToListenerCallbacks(heard => OnTransfererRecieveMatchState(heard.opCode, heard.message, heard.sender));
    }

    public override MatchType GetMatchType() => MatchType.Offline;

    public override void SendMessage(int opCode, string message, List<int>? playerIds) =>
        bus.BroadcastMessage(new(seat, opCode, message));
}
