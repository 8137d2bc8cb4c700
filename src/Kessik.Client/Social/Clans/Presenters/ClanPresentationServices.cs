using Features.LayerThree.MessagePopUp;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Quorvel.Foundation.Core.ConfigurationManagement;
using Quorvel.Foundation.Unity.Configuration;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Clans;

/// <summary>Whether the player has a clan, as the latest load of his clan, or his removal from it, found.</summary>
public sealed class UserClanState(bool doesUserHaveClan) : GameEvent
{
    private readonly bool doesUserHaveClan = doesUserHaveClan;

    public bool DoesUserHaveClan() => doesUserHaveClan;
}

public enum MessagePresentationType
{
    MessagePopup = 0,
    Toast = 1,
    NotEnoughCreditPopup = 2,
}

/// <summary>How the outcome of one kind is told: its kind by full class name, the way it is shown, and the words.</summary>
public interface MessagePresentationConfig
{
    string GetMessageType();

    MessagePresentationType GetMessagePresentationType();

    string GetMessage();
}

public sealed class ErrorPresentationConfigImplementation(
    string errorType, MessagePresentationType messagePresentationType, string message) : MessagePresentationConfig
{
    private readonly string errorType = errorType;
    private readonly MessagePresentationType messagePresentationType = messagePresentationType;
    private readonly string message = message;

    public string GetMessageType() => errorType;

    public MessagePresentationType GetMessagePresentationType() => messagePresentationType;

    public string GetMessage() => message;
}

public sealed class SuccessPresentationConfigImplementation(
    string successType, MessagePresentationType messagePresentationType, string message) : MessagePresentationConfig
{
    private readonly string successType = successType;
    private readonly MessagePresentationType messagePresentationType = messagePresentationType;
    private readonly string message = message;

    public string GetMessageType() => successType;

    public MessagePresentationType GetMessagePresentationType() => messagePresentationType;

    public string GetMessage() => message;
}

/// <summary>What is said after each clan action, by the class of its outcome.</summary>
public sealed class MessagesRepository(
    List<ErrorPresentationConfigImplementation> errorsConfig, List<SuccessPresentationConfigImplementation> successesConfig)
{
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
        if (typeof(ClanActionSucceedResult).IsAssignableFrom(messageType))
            return successesConfig.FirstOrDefault(config => config.GetMessageType() == messageType.FullName);
        if (typeof(ClanActionFailureResult).IsAssignableFrom(messageType))
            return errorsConfig.FirstOrDefault(config => config.GetMessageType() == messageType.FullName);
        return null;
    }

    private static ErrorPresentationConfigImplementation Error<T>(MessagePresentationType type, string message)
        where T : ClanActionFailureResult => new(typeof(T).FullName!, type, message);

    private static SuccessPresentationConfigImplementation Success<T>(string message) where T : ClanActionSucceedResult =>
        new(typeof(T).FullName!, Toast, message);
}

/// <summary>Gives the clan message presenter the words it says.</summary>
public sealed class MessagePresenterConfigurer : ScriptableConfiguration<ClanMessagePresenterServiceImplementation>
{
    public MessagesRepository messagesRepository { get; init; } = MessagesRepository.Shipped;

    public override void Configure(ClanMessagePresenterServiceImplementation target) => target.SetRepository(messagesRepository);
}

/// <summary>Tells the player how a clan action ended.</summary>
public interface ClanMessagePresenterService : Service
{
    /// <summary>A toast of the failure's own words.</summary>
    void PresentServerMessageError(RequesterFailureError requesterFailureError);

    /// <param name="messageType">The class of a clan action's success or failure result.</param>
    void Present(Type messageType);

    void SetRepository(MessagesRepository messagesRepository);
}

public sealed class ClanMessagePresenterServiceImplementation : ClanMessagePresenterService
{
    public const string ErrorTitle = "خطا";
    public const string ConfirmTitle = "باشه";
    public const string ShopTitle = "فروشگاه";
    private const float ToastSeconds = 3;

    private MessagesRepository messagesRepository = MessagesRepository.Shipped;

    /// <summary>The build's configuration gives the words; without one, those that ship with the game are said.</summary>
    public ClanMessagePresenterServiceImplementation()
    {
        var configuration = ServiceLocator.FindOrNull<ConfigurationManager>();
        if (configuration?.FindConfigurer<ClanMessagePresenterServiceImplementation>() is { } configurer)
            configurer.Configure(this);
        else
            Log.Warning("[ClanMessagePresenter]: No configuration gives the clan messages; the shipped ones are said.");
    }

    public void PresentServerMessageError(RequesterFailureError requesterFailureError) =>
        Toast.Show(requesterFailureError.GetErrorMessage(), ToastSeconds);

    public void Present(Type messageType)
    {
        if (messagesRepository.Retrieve(messageType) is not { } config)
        {
            Log.Error($"Error {messageType.FullName} dosen't have a configuration.");
            return;
        }

        switch (config.GetMessagePresentationType())
        {
            case MessagePresentationType.Toast:
                Toast.Show(config.GetMessage(), ToastSeconds);
                break;
            case MessagePresentationType.MessagePopup:
                Open().Setup(ErrorTitle, config.GetMessage(), ConfirmTitle, DialogDto.DefaultLabel, confirmButtonAction: () => { });
                break;
            case MessagePresentationType.NotEnoughCreditPopup:
                var popup = Open();
                // The shop is a page: the popup that asked for the price would cover it, so every popup closes first.
                popup.Setup(ErrorTitle, config.GetMessage(), ShopTitle, DialogDto.DefaultLabel, confirmButtonAction: () =>
                {
                    PrimitiveGameManager.PopupAndStateManagerInstance.CloseAllPopups(0);
                    ServiceLocator.Find<EventManager>().Propagate(new GoToShopEvent(new VirtualCurrencySectionType()), popup);
                });
                break;
        }
    }

    public void SetRepository(MessagesRepository messagesRepository) => this.messagesRepository = messagesRepository;

    // The popup closes itself once a button has run its action.
    private static Popup_Message Open() => PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>();
}

public sealed class MessagePresenterServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ClanMessagePresenterServiceImplementation());
}

/// <summary>The avatars that every clan may choose from, as the clan configuration gives them.</summary>
public sealed class ClanAssetManager : Service
{
    private List<ClanAsset> clanInitialAssets = [];

    public void SetInitialAvatarAssets(List<ClanAsset> clanAssets) => clanInitialAssets = [.. clanAssets];

    /// <summary>A new list, in the stored order; empty when none is of that class.</summary>
    public List<T> GetInitialAssets<T>() where T : class, ClanAsset => [.. clanInitialAssets.OfType<T>()];
}

public sealed class ClanAssetManagerServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ClanAssetManager());
}
