namespace Kessik.Client.Social.Clans.JoinRequests;

public static class ClanJoinRequestTexts
{
    public const string Title = "درخواست‌های عضویت";
    public const string Help = "راهنما";
    public const string None = "درخواستی برای پیوستن نیامده.";
}
