/*
 * Connects the chat's output ports and gateways to what the player sees and to the device. The
 * toast classes turn the outcomes of copying, deleting, editing and donating into short messages,
 * each through its own ChatRuntimeToast. The text config supplies Persian templates for clan
 * events, with placeholders in braces, and fallback texts for a missing parameter or an unknown
 * event. The two remaining adapters pass a profile request to the profile opener and copied text
 * to the clipboard. Apart from the static template table, the classes share no state.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Social.Profiles;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class CopyChatMessageToastOutputPort : CopyChatMessageOutputPort
{
    public const string CopiedText = "متن پیام کپی شد.";

    private readonly ChatRuntimeToast toast = new(lookupFailureFaults: false);

    /// <summary>
    /// Fires the fixed text; the copied message itself is not repeated in the toast.
    /// </summary>
    public void ShowCopySucceeded() => toast.Fire(CopiedText);

    public void ShowCopyFailed()
    {
        // The player sees nothing copied; there is nothing more to say.
    }
}

public sealed class DeleteChatMessageToastOutputPort : DeleteChatMessageOutputPort
{
    private readonly ChatRuntimeToast toast = new(lookupFailureFaults: false);

    /// <summary>
    /// The id is ignored: both deletion toasts have fixed texts that do not name the message.
    /// </summary>
    public void ShowDeleteSucceeded(ChatServerMessageId messageId) =>
        toast.Fire(MessagePopupTitleAndContentContainer.message_ChatDeleteSucceeded);

    public void ShowDeleteFailed(ChatServerMessageId messageId) =>
        toast.Fire(MessagePopupTitleAndContentContainer.message_ChatDeleteFailed);
}

/// <summary>A refused edit says so; the draft stays in the input bar for another try.</summary>
public sealed class EditChatMessageToastOutputPort : EditChatMessageOutputPort
{
    public const string EditFailedText = "ویرایش پیام ثبت نشد.";

    private readonly ChatRuntimeToast toast = new(lookupFailureFaults: false);

    public void ShowEditFailed(ChatServerMessageId messageId) => toast.Fire(EditFailedText);

    /// <summary>
    /// Unlike the fixed refusal text above, this one comes from the caller and is shown unchanged.
    /// </summary>
    public void ShowChatEditingDisabled(string explanation) => toast.Fire(explanation);
}

public sealed class DonateCouponToClanMembersToastOutputPort : DonateCouponToClanMembersOutputPort
{
    /// <summary>"Soon", its two parts joined by a zero-width non-joiner.</summary>
    public const string SoonText = "به\u200Cزودی";

    private readonly ChatRuntimeToast toast = new(lookupFailureFaults: false);

    /// <summary>
    /// Donation has just this one outcome here, so the port always answers with the same text.
    /// </summary>
    public void ShowCouponDonationUnavailable() => toast.Fire(SoonText);
}

/// <summary>The Persian lines of the clan events.</summary>
public sealed class PersianClanEventTextConfig : ClanEventTextConfig
{
    /// <summary>
    /// Names in braces must match the parameter keys listed on ClanEventKind, such as "player_name"
    /// and "days" for TagExtended; a misspelt one would not match its parameter. TagExpired and
    /// TagCanceled take none, and the digit in GameWon is fixed text. ClanEventKind.Unknown has no
    /// entry, because its line arrives finished in its "message" parameter.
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
    /// A visible mark for a parameter that an event did not bring, so that the gap in the line can
    /// be seen.
    /// </summary>
    public string MissingParameterText => "?";

    /// <summary>
    /// A complete line without placeholders, so it can be shown when nothing is known about the
    /// event.
    /// </summary>
    public string UnknownEventText => "رویداد اتحاد قابل نمایش نیست";

    /// <summary>
    /// Returns false for a kind without an entry, for example Unknown or a number outside the enum,
    /// and template is then null despite its non-nullable type. Callers must check the result
    /// before using the text.
    /// </summary>
    public bool TryGetTemplate(ClanEventKind kind, out string template) => TEMPLATES.TryGetValue(kind, out template!);
}

/// <summary>Opens a sender's card from the chat.</summary>
public sealed class ProfileOpenerAdapter : OpenChatUserProfileOutputPort
{
    private readonly ProfileOpenerImplementation profileOpener;

    /// <summary>
    /// A missing opener is refused at construction, so OpenProfile can use the field without a null
    /// check.
    /// </summary>
    public ProfileOpenerAdapter(ProfileOpenerImplementation profileOpener) =>
        this.profileOpener = profileOpener ?? throw new ArgumentNullException(nameof(profileOpener));

    /// <summary>
    /// Takes a plain int rather than a ChatParticipantId and forwards it without any check, so 0,
    /// the author id of clan-event lines, would be passed on as well.
    /// </summary>
    public void OpenProfile(int userId) => profileOpener.OpenProfile(userId);
}

/// <summary>The device's clipboard.</summary>
public sealed class UnityChatClipboardGateway : ChatClipboardGateway
{
    /// <summary>
    /// Replaces what the clipboard held with the text as given, without trimming or formatting.
    /// </summary>
    public void Copy(string text) => Device.Clipboard = text;
}
