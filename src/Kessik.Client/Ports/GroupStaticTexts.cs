/*
 * Gathers the Persian wording for making, joining, managing and leaving a group, for its members'
 * ranks, and for its shop. The texts are plain constants, save a few formats whose {0} must be
 * filled before they are shown. Several names are broader or narrower than their sentence, so read
 * the text before using one on another screen.
 */
namespace Kessik.Client.Ports;

/// <summary>The fixed words of the group screens, and of the screens elsewhere that speak of groups.</summary>
public static class GroupStaticTexts
{
    /// <summary>
    /// Says "Got it", which suits a notice with a single button; a question is answered with Okay
    /// and No.
    /// </summary>
    public const string Confirm = "فهمیدم";

    public const string NameShouldNotBeEmpty = "نام گروه نباید خالی باشد!";

    public const string AvatarShouldNotBeEmpty = "لطفا برای گروه یک آواتار انتخاب کنید!";

    public const string SystemMessageTitle = "پیام سیستم";

    public const string GroupInviteSended = "دعوتنامه ارسال شد";

    public const string GroupNoPermissionToInvite = "شما دسترسی ارسال دعوتنامه به این گروه را ندارید";

    /// <summary>
    /// Explains the three kinds of group: open to everyone while there is room, closed except to
    /// those the owner or admins invite, and by request, which the owner or an admin must accept.
    /// The color tags wrap only the name of each kind and need a label that reads rich text, or
    /// they appear as written.
    /// </summary>
    public const string SearchInfoContent = "در این بخش می توانید دنبال گروه مورد نظر خودتون بگردید.\n پس از وارد کردن نام مورد نظر، روی دکمه جستجو تپ کنید تا گروه، جستجو شود.\n \n -انواع گروه: \n \n <color=green> باز </color>: عضو شدن در این گروه، برای همه افراد باز است و افراد با تپ روی دکمه پیوستن، در صورت تکمیل نبودن گروه؛ می‌توانند به گروه بپیوندند. \n <color=red> بسته </color>: عضو شدن در این گروه برای کاربر ممکن نیست؛ مگر افرادی که صاحب یا ادمین های گروه دعوت کنند. \n <color=grey> فقط درخواست (خصوصی) </color>: عضو شدن در این گروه فقط در صورتی ممکن است که روی دکمه درخواست عضویت تپ شود و صاحب یا ادمین های گروه، آن درخواست را قبول کنند.";

    public const string GoToShopAndBuyGem = "رفتن به فروشگاه و خرید الماس بیشتر";

    public const string OkeOke = "باشه";

    /// <summary>
    /// Speaks only of changing the name, so it does not suit other payments in coins.
    /// </summary>
    public const string NotEnoughCoins = "سکه کافی برای تغییر نام نداری";

    /// <summary>
    /// Tells that a new name takes effect only when the settings are applied, not when it is typed.
    /// </summary>
    public const string NameWillChangeAfterConfirmSetting = "تغییر نام پس از اعمال تغییرات انجام می شود";

    public const string CantCreateGroup = "نمیتوان گروه را ساخت";

    public const string CantJoinGroup = "نمی توان عضو گروه شد";

    public const string SuccesfullyChangedSetting = "تنظیمات گروه با موفقیت اعمال شد";

    public const string SuccesfullyDeletedGroup = "گروه با موفقیت حذف شد";

    public const string GroupIsClosed = "گروه بسته است";

    public const string YourRequestHasBeenSent = "درخواست عضویت شما ارسال شد";

    public const string FailDeletedGroup = "خطا در حذف گروه";

    public const string Close = "بستن";

    /// <summary>
    /// Says that the match's cost is shared among the players and taken after the match starts.
    /// </summary>
    public const string FriendlyMatchIsDangiDongi = "هزینه بازی به صورت دنگی دونگی است (هزینه بازی پس از شروع بازی کسر می شود)";

    public const string CantDemoteMember = "نمیتوان بازیکن را تنزل داد";

    public const string CantPromoteMember = "نمیتوان بازیکن را ارتقا داد";

    public const string CantKickMember = "نمیتوان بازیکن را اخراج کرد";

    public const string DemotedMember = "بازیکن تنزل پیدا کرد";

    public const string PromotedMember = "بازیکن ارتقا پیدا کرد";

    public const string KickedMember = "بازیکن اخراج شد";

    /// <summary>
    /// Reads "maker", while the longer texts here call the same rank the owner.
    /// </summary>
    public const string OwnerMessage = "سازنده";

    public const string AdminMessage = "ادمین";

    /// <summary>
    /// Reads "yes", the counterpart of No, so it answers a question and does not merely acknowledge
    /// a notice.
    /// </summary>
    public const string Okay = "بله";

    public const string No = "خیر";

    public const string Buy = "خرید";

    public const string BuySuccessful = "خرید با موفقیت انجام شد";

    public const string BuyFail = "خطا در خرید";

    public const string SureTobuy = "آیا از خرید خود مطمئن هستید؟";

    public const string DeleteMessageGroup = "آیا از حذف این پیام مطمئن هستید؟";

    public const string DeleteMessageSuccessful = "پیام با موفقیت حذف شد";

    /// <summary>
    /// Blames the connection to the server; Error further down says only that the operation failed
    /// and fits other causes.
    /// </summary>
    public const string ErrorMessage = "خطا در برقراری ارتباط با سرور";

    public const string RepoortMessageSuccessful = "گزارش شما ثبت و پیگیری خواهد شد";

    /// <summary>
    /// A full question asking whether the player is sure about reporting the message, though its
    /// name calls it a title.
    /// </summary>
    public const string RepoortMessageTitle = "آیا از گزارش این پیام مطمئن هستید؟";

    public const string Sticker = "استیکر";

    /// <summary>
    /// For a departure that also deletes the group, which it warns of; DoYouWantToLeave asks the
    /// same without that warning.
    /// </summary>
    public const string IfYouLeaveGroupWillBeDeleted = "آیا مطمئن به خروج از گروه هستید؟ در این صورت، گروه حذف خواهد شد.";

    public const string DoYouWantToLeave = "آیا مطمئن به خروج از گروه هستید؟";

    public const string DoYouWantToDeleteGroup = "آیا مطمئن به حذف گروه هستید؟";

    public const string ThisFeatureIsNotAvailable = "این قابلیت، در حال حاضر، در دسترس گروه نیست.";

    /// <summary>A format: {0} takes a number.</summary>
    public const string GroupCreationText = "ساخت گروه: {0}";

    public const string NickNameGivenSuccessfully = "لقب با موفقیت اعمال شد.";

    public const string NicknameOptionReward = "لقب دادن";

    public const string SearchableOptionReward = "سرچ گروه";

    public const string DiscountOptionReward = "تخفیف موقت";

    public const string HiddenMemberOptionReward = "مخفی کردن اعضا";

    public const string StickerPackReward = "استیکر پک";

    public const string AvatarReward = "آواتار";

    /// <summary>
    /// Concerns the group's own gems, not the player's.
    /// </summary>
    public const string GroupInsufficienFunds = "گروه شما الماس کافی برای خرید این آیتم را ندارد";

    /// <summary>
    /// Refuses an ordinary member who tries to buy in the group's shop; the next text refuses one
    /// who tries to change something there.
    /// </summary>
    public const string GroupPrivilegesNeeded = "شما به عنوان یک عضو عادی، دسترسی خرید در فروشگاه گروه را ندارید.";

    public const string GroupPrivilegesNeededToChange = "شما به عنوان یک عضو عادی، دسترسی تغییر در فروشگاه گروه را ندارید.";

    /// <summary>
    /// Names no level; when the number is known, MinimumLevelRequiredForUnlock says it, as with 5
    /// in place of {0}.
    /// </summary>
    public const string GroupLevelUnlcoked = "گروه شما هنوز به سطح مورد نیاز نرسیده است.";

    public const string Error = "خطا در عملیات";

    /// <summary>A format: {0} takes a number.</summary>
    public const string MinimumLevelForUnlock = "   سطح    {0}";

    /// <summary>A format: {0} takes a number.</summary>
    public const string MinimumLevelRequiredForUnlock = "گروه شما هنوز به سطح {0} نرسیده است.";

    public const string Choose = "انتخاب";

    public const string Chosen = "انتخاب شده";

    public const string HasBought = "خریداری شده";

    public const string Free = "رایگان";
}
