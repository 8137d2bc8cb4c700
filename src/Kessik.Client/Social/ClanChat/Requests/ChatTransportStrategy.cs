/*
 * The contract through which the chat reaches a transport: one gateway per kind of operation, plus
 * the mode telling which transport is behind them.
 */
using Brindlemoor.Features.Chat.Application;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>The complete set of gateways of one transport.</summary>
public interface ChatTransportStrategy
{
    ChatTransportMode Mode { get; }

    ChatMessageGateway MessageGateway { get; }

    ChatHistoryGateway HistoryGateway { get; }

    ChatReportGateway ReportGateway { get; }

    ChatDeletionGateway DeletionGateway { get; }

    ChatEditGateway EditGateway { get; }
}
