using Features.Core.DataManagement;
using Kessik.Client.Economy.Gifting.Requests;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Net;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using ShopModel = Kessik.Client.Economy.ShopCore.Model;
using ShopResults = Kessik.Client.Economy.ShopCore.Purchases;

namespace Kessik.Client.Economy.Gifting.Purchases;

/// <summary>The gifting texts, where the server's shop configuration has none.</summary>
public static class GiftingTexts
{
    public const string ConfirmTitle = "gifting_confirm_title";
    public const string ConfirmDescription = "gifting_confirm_description";
    public const string ConfirmAccept = "gifting_confirm_accept";
    public const string ConfirmDecline = "gifting_confirm_decline";

    private static readonly Dictionary<string, string> Own = new(StringComparer.OrdinalIgnoreCase)
    {
        [ConfirmTitle] = "هدیه به دوست",
        [ConfirmDescription] = "این بسته را برای «{0}» می‌خری؟ بهایش از کیف تو برداشته می‌شود.",
        [ConfirmAccept] = "بفرست",
        [ConfirmDecline] = "نه",
        [ShopCore.PurchaseButtons.PurchaseButtonPresenterBase.NotGiftableTextKey] = "هدیه نمی‌شود",
    };

    /// <summary>The server's text for the key, else the game's own.</summary>
    public static string Of(TextProvider textProvider, string key) =>
        textProvider.GetText(key) is { Length: > 0 } text ? text : Own.GetValueOrDefault(key) ?? "";
}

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

/// <summary>Asks the server whether the friend may be given a package.</summary>
public interface CanGiftRequester
{
    /// <returns>Whether they may; none when the server could not say.</returns>
    Task<bool?> CanGift(int packageId, string quorvelId);
}

public sealed class CanGiftRequesterImplementation : CanGiftRequester
{
    public async Task<bool?> CanGift(int packageId, string quorvelId)
    {
        var outcome = await TimedExchange.Send(new CanGiftRequest(packageId, quorvelId) { handleError = false });
        return outcome.Succeeded ? outcome.Answer!.CanGift : null;
    }
}

/// <summary>
/// The shop's purchase port for gifts: under the loading indicator it asks the server whether the chosen friend may be given
/// the package, answers <see cref="GiftedPlayerAlreadyHaveItem"/> when not, and otherwise buys it for them through the
/// payment system, which charges the player. Never throws.
/// </summary>
public sealed class GiftingPurchaseHandlerImplementation(LoadingPresenter loadingPresenter, CanGiftRequester? canGiftRequester = null)
    : ShopResults.PurchaseHandler
{
    private readonly CanGiftRequester canGiftRequester = canGiftRequester ?? new CanGiftRequesterImplementation();

    // The shop's own purchase port: a gift is converted to and from the payment layer as a purchase is.
    private readonly PurchaseHandlerImplementation purchases = new(loadingPresenter);
    private PurchaseService? purchaseService;

    public void SetPurchaseService(PurchaseService purchaseService) => this.purchaseService = purchaseService;

    public async Task<ShopResults.PurchaseResult> PurchaseAsync(ShopModel.ShopPackageModel shopPackage)
    {
        var receiver = DataStore.FieldOrNull<GiftedPlayerQuorvelId>()?.Text ?? "";
        if (receiver.Length == 0)
            return new ShopResults.PurchaseFailedResult("No friend was chosen for the gift.");
        loadingPresenter.ShowLoading();
        PurchaseResult? result;
        try
        {
            var package = PurchaseHandlerImplementation.CreatePaymentPackage(shopPackage);
            switch (await canGiftRequester.CanGift(package.Id, receiver))
            {
                case false:
                    return new GiftedPlayerAlreadyHaveItem();
                case null:
                    return new ShopResults.PurchaseFailedResult("The server could not say whether the gift may be sent.");
            }

            var service = purchaseService ?? ServiceLocator.Find<PurchaseService>();
            result = await service.PurchaseAsync(new ShopPackageModel([.. package.Attributes, new GiftReceiverAttribute(receiver)]));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"[GiftingPurchaseHandlerImplementation]: the gift could not be bought: {error.Message}");
            result = null;
        }
        finally
        {
            loadingPresenter.StopLoading();
        }

        // A receiver who came to own the item since the check is refused by the server in the purchase itself.
        return result is PurchaseFailedResult { Code: "gifted_player_already_have_item" }
            ? new GiftedPlayerAlreadyHaveItem()
            : purchases.ConvertPurchaseResult(result);
    }
}
