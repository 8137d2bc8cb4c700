/*
 * Opens a message box each time a CouldntGetDataFromServerEvent reaches it; the installer builds
 * the handler, and its constructor registers it at once, so ServiceLocator must be able to find an
 * EventManager before Install runs.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Ui.Messages;

/// <summary>A page could not fetch what it shows.</summary>
public sealed record CouldntGetDataFromServerEvent : GameEvent;

/// <summary>Tells the player of every <see cref="CouldntGetDataFromServerEvent"/>.</summary>
public sealed class ErrorEventPresentationHandler : Service, EventListener
{
    public ErrorEventPresentationHandler() => ServiceLocator.Find<EventManager>().Register(this);

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is CouldntGetDataFromServerEvent)
        {
            // Setup is given no actions, so the box offers its close cross instead of buttons.
            // With the background and the back key switched off, the player has to close it by
            // that cross.
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
                .Setup(title_internetIsntConnected, message_internetIsntConnected).DisableBackgroundClose().DisableBackButton();
        }
    }
}

public sealed class ErrorEventPresentationHandler_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new ErrorEventPresentationHandler());
        LogInstalled(nameof(ErrorEventPresentationHandler));
    }
}
