using Features.Core.DataManagement;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Data;

namespace Kessik.Client.Economy.Gifting.Purchases;

/// <summary>
/// Asks the player, in a message dialog naming the chosen friend, whether to buy the package as a gift: true on the confirm
/// button, false on the other; the dialog hides either way and closes by its buttons only, so the answer always comes.
/// </summary>
public sealed class GiftingPurchaseConfirmerImplementation(
    TextProvider textProvider, MessageDialogBuilder messageDialogBuilder, MessageDialogButtonBuilder messageDialogButtonBuilder)
    : GiftingPurchaseConfirmer
{
    public TextProvider textProvider { get; set; } = textProvider;

    public MessageDialogView? messageDialogView { get; private set; }

    public Task<bool> ConfirmGiftingPurchase()
    {
        var answer = new TaskCompletionSource<bool>();
        MessageDialogView? dialog = null;
        void Answer(bool confirmed)
        {
            dialog?.Hide();
            answer.TrySetResult(confirmed);
        }

        var confirm = messageDialogButtonBuilder.SetText(GiftingTexts.Of(textProvider, GiftingTexts.ConfirmAccept))
            .SetBackgroundAsset(ButtonAssetIdentifier.Green).OnClick(() => Answer(true)).Build();
        var decline = messageDialogButtonBuilder.SetText(GiftingTexts.Of(textProvider, GiftingTexts.ConfirmDecline))
            .SetBackgroundAsset(ButtonAssetIdentifier.Red).OnClick(() => Answer(false)).Build();
        var name = DataStore.FieldOrNull<GiftedPlayerProfileName>()?.Text ?? "";
        dialog = messageDialogView = messageDialogBuilder
            .SetTitle(GiftingTexts.Of(textProvider, GiftingTexts.ConfirmTitle))
            .SetMessage(GiftingTexts.Of(textProvider, GiftingTexts.ConfirmDescription).Replace("{0}", name, StringComparison.Ordinal))
            .SetButtonsLayout(ButtonsLayoutStyle.Horizontal)
            .SetCanForceClose(false)
            .AddMessageDialogButton(confirm)
            .AddMessageDialogButton(decline)
            .Build();
        dialog.Show();
        return answer.Task;
    }
}
