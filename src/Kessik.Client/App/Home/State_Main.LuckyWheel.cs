using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.App.Home;

// The lucky wheel's entry, from the page's icon and from the gift popup.
public sealed partial class State_Main
{
    /// <summary>Fetches the wheel, then puts it alone on screen; a failure says that the data could not be had.</summary>
    public static void OnLuckywheelIconPressed() => GetLuckyWheelRewardsFromServer(OpenLuckyWheel, OnLuckyWheelRequestFailure);

    public static void GetLuckyWheelRewardsFromServer(Action onComplete, Action onFail) =>
        ServiceLocator.Find<LuckyWheelManager>().GetRewardsFromServer(onComplete, onFail);

    public static void OpenLuckyWheel()
    {
        PopupAndStateManagerInstance.CloseAllPopups();
        PopupAndStateManagerInstance.OpenPopup<Popup_LuckyWheelPresenter>().Setup();
        ServiceLocator.Find<EventManager>().Propagate(new VisitLuckyWheel(), typeof(State_Main));
    }

    public static void OnLuckyWheelRequestFailure() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_DataError, message_DataError);
}
