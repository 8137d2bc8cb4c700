namespace Features.LayerThree.MessagePopUp;

/// <summary>The game's message box. It is never closed by force: the player may not have read it yet.</summary>
[PopupImplements(typeof(DialogView))]
public sealed class Popup_Message() : MessagePopup<Popup_Message>(ClosedBy.Player), DialogView
{
    protected override string DefaultConfirmLabel => PopupTexts.Confirm;

    protected override string DefaultCancelLabel => PopupTexts.Cancel;

    public void Setup(DialogDto dialogDto) => Setup(
        dialogDto.Title, dialogDto.Content, dialogDto.ConfirmButtonTitle, dialogDto.CancelButtonTitle,
        dialogDto.ConfirmButtonAction, dialogDto.CancelButtonAction, dialogDto.OnSetupAction,
        dialogDto.WaitTime, dialogDto.MustDisableBackgroundButton, dialogDto.OnCloseAction);
}
