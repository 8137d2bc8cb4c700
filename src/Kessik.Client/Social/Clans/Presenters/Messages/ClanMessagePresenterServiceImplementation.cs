/*
 * Turns the outcome of a clan action into a toast or a popup. The constructor lets a configurer
 * replace the message table through SetRepository; Present then looks up the outcome's type in
 * that table and branches on the presentation type it finds. PresentServerMessageError skips the
 * table and shows the text that the error itself gives. The popups are opened through the game's
 * shared popup manager, which has to exist by the time Present needs one.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Quorvel.Foundation.Core.ConfigurationManagement;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Clans;

public sealed class ClanMessagePresenterServiceImplementation : ClanMessagePresenterService
{
    public const string ErrorTitle = "خطا";
    public const string ConfirmTitle = "باشه";
    public const string ShopTitle = "فروشگاه";
    private const float ToastSeconds = 3;

    /// <summary>
    /// Set before the constructor body runs, so the presenter has a table even when no configurer
    /// is found.
    /// </summary>
    private MessagesRepository messagesRepository = MessagesRepository.Shipped;

    /// <summary>The build's configuration gives the words; without one, those that ship with the game are said.</summary>
    public ClanMessagePresenterServiceImplementation()
    {
        var configuration = ServiceLocator.FindOrNull<ConfigurationManager>();
        // A missing manager and a missing configurer both end in the else branch. Configure calls
        // back into SetRepository while this constructor is still running.
        if (configuration?.FindConfigurer<ClanMessagePresenterServiceImplementation>() is { } configurer)
            configurer.Configure(this);
        else
            Log.Warning("[ClanMessagePresenter]: No configuration gives the clan messages; the shipped ones are said.");
    }

    public void PresentServerMessageError(RequesterFailureError requesterFailureError) =>
        Toast.Show(requesterFailureError.GetErrorMessage(), ToastSeconds);

    public void Present(Type messageType)
    {
        // No entry means that the player sees nothing and only the log tells of it.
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
                // Kept in a variable because the button's action later passes this popup along
                // with the shop event.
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
