/*
 * Holds the Persian wait messages as constants, to be passed as the message text when a loading
 * popup is started.
 */
namespace Kessik.Client.Ui.Loading;

public static class LoadingOverlayMessages
{
    public const string PleaseWait = "لطفا منتظر بمانید...";
    public const string GettingGameDataFromServerInProgress = "در حال دریافت اطلاعات بازی از سرور...";
    public const string ClaimingPackageInProgress = "در حال دریافت هدیه شما";
    public const string LoadingAdvertisementInProgress = "در حال بارگذاری تبلیغ...";
}
