/*
 * Reports another player's confirmed line to the server and tells the output port which of three
 * outcomes came back. The session is not involved, so a report leaves the timeline as it is. Lines
 * that may not be reported throw before the gateway is asked.
 */
namespace Brindlemoor.Features.Chat.Application;

public sealed class ReportChatMessageUseCase : ReportChatMessageInputPort
{
    private readonly ChatReportGateway gateway;
    private readonly ChatParticipantProvider participantProvider;
    private readonly ReportChatMessageOutputPort outputPort;

    public ReportChatMessageUseCase(
        ChatReportGateway gateway, ChatParticipantProvider participantProvider, ReportChatMessageOutputPort outputPort)
    {
        this.gateway = gateway ?? throw new ArgumentNullException(nameof(gateway));
        this.participantProvider = participantProvider ?? throw new ArgumentNullException(nameof(participantProvider));
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));
    }

    public async Task ReportAsync(ReportChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var message = command.Message;
        var me = participantProvider.CurrentParticipantId;
        // The server knows a line only by its server id, so a pending or failed line cannot be
        // reported.
        if (message.ServerMessageId is not { } serverId)
            throw new InvalidOperationException("Only confirmed messages can be reported.");
        if (message.AuthorId == me)
            throw new InvalidOperationException("A participant cannot report their own message.");

        var result = await gateway.ReportAsync(new ReportChatMessageToServerCommand(me, serverId, ChatReportReason.Inappropriate))
            .ConfigureAwait(true);
        // Acceptance is looked at first, then the earlier report; what is left, a null answer
        // included, is shown as a failure.
        if (result?.IsAccepted == true)
            outputPort.ShowReportSucceeded(serverId);
        else if (result?.IsAlreadyReported == true)
            outputPort.ShowAlreadyReported(serverId);
        else
            outputPort.ShowReportFailed(serverId);
    }
}
