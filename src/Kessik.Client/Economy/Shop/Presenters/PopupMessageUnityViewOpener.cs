using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Ui.MessageDialogs;

namespace Kessik.Client.Economy.Shop.Presenters;

/// <summary>Opens a package's title and description in the message dialog, closed by the player alone.</summary>
public sealed class PopupMessageUnityViewOpener(MessageDialogBuilder messageDialogBuilder) : PopupMessageViewOpener
{
    public MessageDialogView? messageDialogView { get; private set; }

    public void OpenPopup(string header, string description)
    {
        messageDialogView = messageDialogBuilder.SetTitle(header).SetMessage(description).SetCanForceClose(true).Build();
        messageDialogView.Show();
    }
}
