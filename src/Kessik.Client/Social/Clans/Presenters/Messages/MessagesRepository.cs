/*
 * Maps the class of a clan action's outcome to the words and the form in which the player is told
 * of it. Entries sit in two lists, errors and successes, keyed by full class name; the Error and
 * Success helpers derive that key from their type argument, and Retrieve compares it with the
 * outcome's. A new outcome class needs an entry of its own, or Retrieve returns null and the
 * presenter only logs an error.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans;

/// <summary>What is said after each clan action, by the class of its outcome.</summary>
public sealed class MessagesRepository(
    List<ErrorPresentationConfigImplementation> errorsConfig, List<SuccessPresentationConfigImplementation> successesConfig)
{
    /// <summary>
    /// Short names for the table in Shipped; the Success helper also gives Toast to each success.
    /// </summary>
    private const MessagePresentationType Toast = MessagePresentationType.Toast;
    private const MessagePresentationType Popup = MessagePresentationType.MessagePopup;

    private readonly List<ErrorPresentationConfigImplementation> errorsConfig = errorsConfig;
    private readonly List<SuccessPresentationConfigImplementation> successesConfig = successesConfig;

    /// <summary>The words that ship with the game.</summary>
    public static MessagesRepository Shipped => new(
    [
        Error<NotEnoughCreditError>(MessagePresentationType.NotEnoughCreditPopup, "سکهٔ کافی نداری. از فروشگاه سکه بخر."),
        Error<ClanNameIsEmptyError>(Toast, "نام اتحاد را بنویس."),
        Error<ClanIsClosedToJoinError>(Popup, "این اتحاد عضو نمی\u200cپذیرد."),
        Error<ClanIsFullError>(Popup, "این اتحاد جای خالی ندارد."),
        // Toasts: the clan's detail opens again beneath them, with the button its new policy allows.
        Error<ClanTakesRequestsOnlyError>(Toast, "این اتحاد حالا فقط با درخواست عضو می\u200cگیرد؛ درخواست پیوستن بفرست."),
        Error<ClanIsOpenToJoinError>(Toast, "این اتحاد حالا باز است؛ بی\u200cدرخواست به آن بپیوند."),
        Error<PlayerPermissionDeniedError>(Toast, "این کار از نقش تو در اتحاد برنمی\u200cآید."),
        Error<LeaderLeaveError>(Popup, "رهبر اتحاد نمی\u200cتواند برود؛ اول رهبری را به عضو دیگری بده."),
        Error<TagExtensionExceededError>(Popup, "تگ اتحاد بیش از این تمدید نمی\u200cشود."),
        Error<OtherUserAlreadyHasClanError>(Toast, "این بازیکن عضو اتحاد دیگری شده است."),
        Error<AlreadyHasClanError>(Toast, "عضو اتحادی هستی؛ برای پیوستن به اتحاد دیگر، اول از آن بیرون بیا."),
        Error<LastMemberInClanError>(Popup, "آخرین عضو اتحاد نمی\u200cتواند برود؛ اتحاد را منحل کن."),
        Error<AlreadyHasTagError>(Toast, "اتحادت تگ دارد."),
        Error<IncorrectTagCharacterCountError>(Toast, "تگ باید دو یا سه حرف باشد."),
        Error<TagIDIsEmptyError>(Toast, "اول تگی را بنویس یا انتخاب کن."),
        Error<ClanIDIsEmptyError>(Toast, "اتحادت شناخته نشد؛ دوباره تلاش کن."),
        Error<RequesterFailureError>(Toast, RequesterFailureError.ConnectionFailureText),
    ],
    [
        Success<ClanCreationSucceed>("اتحاد ساخته شد."),
        Success<JoinedToClanSucceed>("به اتحاد پیوستی."),
        Success<JoinRequestSentSucceeded>("درخواست پیوستن فرستاده شد."),
        Success<ClanLeaveSucceed>("از اتحاد بیرون آمدی."),
        Success<KickMemberSucceed>("عضو از اتحاد اخراج شد."),
        Success<OwnerTransferSucceed>("رهبری اتحاد واگذار شد."),
        Success<ClanDisbandSucceed>("اتحاد منحل شد."),
        Success<SubmitTagSucceed>("تگ اتحاد ثبت شد."),
        Success<TagExtensionSucceed>("تگ اتحاد تمدید شد."),
        Success<TagRenewSucceed>("تگ اتحاد دوباره از آن اتحاد شد."),
        Success<TagRelinquishSucceed>("اتحاد از تگش گذشت."),
    ]);

    /// <summary>The first configuration of that exact kind: among the successes for a success, the errors for a failure.</summary>
    public MessagePresentationConfig? Retrieve(Type messageType)
    {
        // True for the success type itself and whatever derives from or implements it; this only
        // picks the list. Inside the list the name has to match exactly, with no fallback to a
        // base class: a subclass of RequesterFailureError without its own entry would get null,
        // not the connection text.
        if (typeof(ClanActionSucceedResult).IsAssignableFrom(messageType))
            return successesConfig.FirstOrDefault(config => config.GetMessageType() == messageType.FullName);
        // With the shipped table, ClanIsFullError fails the success test, passes this one and
        // matches the fourth error entry, which asks for a popup.
        if (typeof(ClanActionFailureResult).IsAssignableFrom(messageType))
            return errorsConfig.FirstOrDefault(config => config.GetMessageType() == messageType.FullName);
        // Reached by a type that is neither success nor failure; the presenter treats it like a
        // missing entry.
        return null;
    }

    /// <summary>
    /// The constraint keeps success classes out of the errors list, where Retrieve would not look
    /// for them. FullName is null only for types such as open generic parameters, so the
    /// null-forgiving mark holds for a concrete T.
    /// </summary>
    private static ErrorPresentationConfigImplementation Error<T>(MessagePresentationType type, string message)
        where T : ClanActionFailureResult => new(typeof(T).FullName!, type, message);

    private static SuccessPresentationConfigImplementation Success<T>(string message) where T : ClanActionSucceedResult =>
        new(typeof(T).FullName!, Toast, message);
}
