/*
 * Presents one fake gateway in all five gateway roles and exposes the server behind it, so that a
 * test can seed it or order a refusal.
 */
using Brindlemoor.Features.Chat.Application;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class DeterministicFakeChatTransportStrategy : ChatTransportStrategy
{
    /// <summary>
    /// The gateway must be built on this same server, or what is seeded through Server will not
    /// show in its answers.
    /// </summary>
    public DeterministicFakeChatTransportStrategy(DeterministicFakeChatServer server, DeterministicFakeChatGateway gateway)
    {
        Server = server;
        (MessageGateway, HistoryGateway, ReportGateway, DeletionGateway, EditGateway) = (gateway, gateway, gateway, gateway, gateway);
    }

    public DeterministicFakeChatServer Server { get; }

    public ChatTransportMode Mode => ChatTransportMode.Fake;

    public ChatMessageGateway MessageGateway { get; }

    public ChatHistoryGateway HistoryGateway { get; }

    public ChatReportGateway ReportGateway { get; }

    public ChatDeletionGateway DeletionGateway { get; }

    public ChatEditGateway EditGateway { get; }
}
