/*
 * Bundles the five chat gateways of one transport into a single object that cannot change after
 * construction, so they travel together. The constructor refuses a null for each of them, so
 * whoever holds an instance can use its properties without checking.
 */
using Brindlemoor.Features.Chat.Application;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatTransportGateways
{
    public ChatTransportGateways(
        ChatMessageGateway messageGateway, ChatHistoryGateway historyGateway, ChatReportGateway reportGateway,
        ChatDeletionGateway deletionGateway, ChatEditGateway editGateway)
    {
        // The checks run in parameter order, so with two nulls the exception names only the first.
        MessageGateway = messageGateway ?? throw new ArgumentNullException(nameof(messageGateway));
        HistoryGateway = historyGateway ?? throw new ArgumentNullException(nameof(historyGateway));
        ReportGateway = reportGateway ?? throw new ArgumentNullException(nameof(reportGateway));
        DeletionGateway = deletionGateway ?? throw new ArgumentNullException(nameof(deletionGateway));
        EditGateway = editGateway ?? throw new ArgumentNullException(nameof(editGateway));
    }

    public ChatMessageGateway MessageGateway { get; }

    public ChatHistoryGateway HistoryGateway { get; }

    public ChatReportGateway ReportGateway { get; }

    public ChatDeletionGateway DeletionGateway { get; }

    public ChatEditGateway EditGateway { get; }
}
