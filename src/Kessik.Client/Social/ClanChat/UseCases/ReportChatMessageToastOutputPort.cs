using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

/// <summary>Tells the player, in a toast, how a report ended. Only a report the server already held says so.</summary>
public sealed class ReportChatMessageToastOutputPort : ReportChatMessageOutputPort
{
    public const string ReportSucceededText = "گزارش پیام ثبت شد.";
    public const string AlreadyReportedText = "شما قبلا این پیام را گزارش کردید.";
    public const string ReportFailedText = "خطا در ارتباط با سرور";

    private readonly ChatRuntimeToast toast = new(lookupFailureFaults: true);

    public void ShowReportSucceeded(ChatServerMessageId reportedMessageId) => toast.Fire(ReportSucceededText);

    public void ShowReportFailed(ChatServerMessageId reportedMessageId) => toast.Fire(ReportFailedText);

    public void ShowAlreadyReported(ChatServerMessageId reportedMessageId) => toast.Fire(AlreadyReportedText);
}
