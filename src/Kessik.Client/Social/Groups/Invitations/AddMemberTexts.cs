/*
 * Holds the Persian wording of the popup that invites players to a group and lists those asking to
 * join.
 */
namespace Kessik.Client.Social.Groups.Invitations;

public static class AddMemberTexts
{
    public const string Title = "افزودن عضو";
    public const string InviteHint = "بازیکنی را با شناسه یا شماره‌اش به گروه دعوت کن.";
    public const string Hint = "بازیکن‌هایی که می‌خواهند به گروه بپیوندند.";
    public const string None = "فعلاً درخواستی نیست.";
}
