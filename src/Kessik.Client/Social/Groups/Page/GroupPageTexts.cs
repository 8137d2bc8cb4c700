namespace Kessik.Client.Social.Groups;

/// <summary>The words of the group page's own buttons.</summary>
public static class GroupPageTexts
{
    public const string Create = "ساخت گروه";
    public const string Search = "جستجوی گروه";
}
