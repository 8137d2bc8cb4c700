/*
 * Holds the fixed Persian texts for reporting a chat message and for the chat after a match, as
 * constants that are copied into the code using them.
 */
namespace Kessik.Client.Ports.Chat;

public static class ChatStaticTexts
{
    public const string ReportMessageTitle = "گزارش پیام";
    public const string AreYouSureYouWantToSubmit = "آیا از گزارش این پیغام مطمئن هستید؟";
    public const string YourReportHasSentSuccessfully = "گزارش شما ثبت و پیگیری خواهد شد.";
    public const string Wagata = "فهمیدم";

    public const string ChatTitle = "گپ بعد از بازی";
    public const string WriteHere = "پیامت را بنویس…";
    public const string UntilHome = "تا برگشتن به خانه";
    public const string NoMessagesYet = "هنوز کسی چیزی نگفته. تو شروع کن!";
}
