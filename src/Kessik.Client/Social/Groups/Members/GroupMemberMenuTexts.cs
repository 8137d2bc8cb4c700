/*
 * Holds the labels of the member menu, which GroupMemberMenu.Items uses, and the title, question
 * and answers with which MenuItemBtn_KickService confirms a kick.
 */
namespace Kessik.Client.Social.Groups.Members;

public static class GroupMemberMenuTexts
{
    public const string Nickname = "لقب دادن";
    public const string Promote = "ارتقا";
    public const string Demote = "تنزیل";
    public const string Kick = "اخراج";
    public const string KickTitle = "هشدار";
    public const string Yes = "بله";
    public const string No = "خیر";

    /// <summary>The kick's question, which names the member.</summary>
    public static string KickQuestion(string member) => $"آیا از اخراج کاربر {member} مطمئن هستید؟";
}
