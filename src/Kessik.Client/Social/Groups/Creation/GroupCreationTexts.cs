/*
 * Holds the Persian wording of the group creation popup. The popup's layout takes the titles and
 * placeholders, while the friends strip swaps NoFriends and FriendsNotFetched in one shared
 * paragraph.
 */
namespace Kessik.Client.Social.Groups.Creation;

/// <summary>The words of the creation popup that are not the group texts.</summary>
public static class GroupCreationTexts
{
    public const string Title = "ساخت گروه";
    public const string NameTitle = "نام گروه";
    public const string NamePlaceholder = "یه اسم خوب برای گروهت بنویس";
    public const string InfoTitle = "دربارهٔ گروه";
    public const string InfoPlaceholder = "گروهت چه جور گروهیه؟";
    public const string AvatarsTitle = "آواتار گروه";
    public const string NoFriends = "هنوز دوستی نداری که دعوتش کنی؛ بعداً هم می‌تونی دعوت کنی.";
    /// <summary>
    /// Replaces NoFriends when the request fails; the next successful build puts NoFriends back.
    /// </summary>
    public const string FriendsNotFetched = "فهرست دوستانت نیومد؛ بعداً هم می‌تونی دعوتشون کنی.";
}
