using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.CommonConfig;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.App.Startup;

/// <summary>The messages with which the server holds up the player.</summary>
public static class ServerNotices
{
    private const int Priority = 300;

    /// <summary>A message that only its own buttons close.</summary>
    public static Popup_Message OpenInsistent() => Insist(PopupAndStateManagerInstance.OpenPopup<Popup_Message>());

    /// <summary>Queues the notices of a place, and calls <paramref name="onClose"/> when all of them are confirmed.</summary>
    public static void DisplayPopupsFor(MessagePopupFromServerPlace place, Action? onClose = null)
    {
        var popupsFromServerToShow = CommonConfigDataCollector.popupsList.FindAll(notice => notice.place == place);
        var unconfirmed = popupsFromServerToShow.Count;
        if (unconfirmed == 0)
            onClose?.Invoke();

        foreach (var notice in popupsFromServerToShow)
            PopupAndStateManagerInstance.EnqueuePopup<Popup_Message>(Priority, popup => Show(popup, notice));

        void Show(Popup_Message popup, MessagePopupFromServer notice)
        {
            if (onClose is not null || notice.shouldHaltGame)
                Insist(popup);
            popup.Setup(notice.title, notice.message, notice.confirmButtonText, confirmButtonAction: () =>
            {
                if (notice.shouldHaltGame)
                    Device.Quit();
                else if (!popup.IsClosing && --unconfirmed == 0)
                    onClose?.Invoke();
            });
        }
    }

    private static Popup_Message Insist(Popup_Message popup)
    {
        popup.DisableBackgroundClose().DisableBackButton();
        return popup;
    }
}
