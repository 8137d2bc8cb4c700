/*
 * Gives the clan's main page its Persian tab and button labels and the empty-history line.
 */
namespace Kessik.Client.Social.Clans.Main;

public static class ClanMainPageTexts
{
    public const string History = "تاریخچه";
    public const string Chat = "گفت‌وگو";
    public const string Members = "اعضا";
    public const string NoHistory = "هنوز اتفاقی در اتحاد نیفتاده.";
}
