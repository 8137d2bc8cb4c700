/*
 * Holds a transport mode and five gateways exactly as handed in, with no checks or behaviour of
 * its own. ProvidedGatewaysChatTransportFactory builds it from gateways made elsewhere, and
 * callers reach the server through its properties, which stay fixed after construction.
 */
using Brindlemoor.Features.Chat.Application;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class DelegatingChatTransportStrategy(
    ChatTransportMode mode, ChatMessageGateway messageGateway, ChatHistoryGateway historyGateway, ChatReportGateway reportGateway,
    ChatDeletionGateway deletionGateway, ChatEditGateway editGateway) : ChatTransportStrategy
{
    public ChatTransportMode Mode { get; } = mode;

    public ChatMessageGateway MessageGateway { get; } = messageGateway;

    public ChatHistoryGateway HistoryGateway { get; } = historyGateway;

    public ChatReportGateway ReportGateway { get; } = reportGateway;

    public ChatDeletionGateway DeletionGateway { get; } = deletionGateway;

    public ChatEditGateway EditGateway { get; } = editGateway;
}
