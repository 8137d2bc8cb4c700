/*
 * Holds the Persian title that ClanPagePresenter puts on its page frame.
 */
namespace Kessik.Client.Social.Clans.Main;

public static class ClanPageTexts
{
    public const string Title = "اتحاد";
}
