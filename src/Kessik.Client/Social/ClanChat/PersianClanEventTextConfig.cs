/*
 * Supplies the Persian wording of clan events from one fixed table, looked up by event kind. The
 * names in braces are filled later by the text factory of that kind, so each must match a key the
 * factory replaces, or the braces stay in the line shown.
 */
using System.Diagnostics.CodeAnalysis;
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.InterfaceAdapters;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>The Persian lines of the clan events.</summary>
public sealed class PersianClanEventTextConfig : ClanEventTextConfig
{
    /// <summary>
    /// A kind without an entry makes its factory fall back to UnknownEventText. TagExpired and
    /// TagCanceled hold no placeholder, since their factories return the template unfilled.
    /// </summary>
    public static readonly IReadOnlyDictionary<ClanEventKind, string> TEMPLATES = new Dictionary<ClanEventKind, string>
    {
        [ClanEventKind.MemberJoined] = "{player_name} به اتحاد پیوست",
        [ClanEventKind.MemberLeft] = "{player_name} اتحاد را ترک کرد",
        [ClanEventKind.MemberKicked] = "{player_name} از اتحاد اخراج شد",
        [ClanEventKind.TagRegistered] = "{player_name} برای اتحاد تگ ثبت کرد",
        [ClanEventKind.TagExtended] = "{player_name} تگ اتحاد را به مدت {days} روز تمدید کرد",
        [ClanEventKind.TagExpired] = "اعتبار تگ اتحاد به پایان رسید",
        [ClanEventKind.TagCanceled] = "تگ اتحاد لغو شد",
        [ClanEventKind.InfoEdited] = "{player_name} اطلاعات اتحاد را ویرایش کرد",
        [ClanEventKind.BecameOfficer] = "{player_name} افسر کلن شد",
        [ClanEventKind.LevelReached] = "{player_name} به سطح {level} رسید",
        [ClanEventKind.GameWon] = "{player_name} در ۱ بازی برنده شد",
        [ClanEventKind.SupporterRegistered] = "{player_name} حامی ثبت کرد",
        [ClanEventKind.BecameLeader] = "{player_name} رئیس جدید اتحاد شد",
        [ClanEventKind.DonationRequested] = "{player_name} درخواست دریافت کوپن ایموت \"{item_id}\" کرد",
        [ClanEventKind.BannerBought] = "{player_name} بنر جدید برای اتحاد خرید",
    };

    /// <summary>
    /// Takes the place of an absent or empty parameter, so a TagExtended line without days shows ?
    /// where {days} stood.
    /// </summary>
    public string MissingParameterText => "?";

    public string UnknownEventText => "رویداد اتحاد قابل نمایش نیست";

    public bool TryGetTemplate(ClanEventKind kind, [MaybeNullWhen(false)] out string template) => TEMPLATES.TryGetValue(kind, out template);
}
