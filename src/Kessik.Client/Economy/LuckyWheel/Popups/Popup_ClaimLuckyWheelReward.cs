/*
 * Shows one prize and hands the caller's action to Close when the player takes it. Setup fills the
 * picture and amount, then starts a wallet request without waiting for it. When that succeeds, the
 * wallet service is asked for its data and an event tells listeners that the profile changed. The
 * button itself grants nothing.
 */
using Kessik.Client.Net;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.LuckyWheel;

/// <summary>One prize of the wheel with its picture and amount, and a button to take it; it re-reads the wallet meanwhile.</summary>
public sealed class Popup_ClaimLuckyWheelReward() : BasePopup(ClosedBy.Back)
{
    private Action? onConfirm;

    public Image rewardImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Giant);

    public Headline rewardAmount { get; } = new();

    public int walletCoinAmount { get; private set; }

    public int walletGemAmount { get; private set; }

    /// <param name="isGem">Not used: the picture says what the prize is.</param>
    /// <param name="isCoin">Not used either.</param>
    public Popup_ClaimLuckyWheelReward Setup(string rewardImageId, int rewardAmount, Action? onConfirm, bool isGem = false, bool isCoin = false)
    {
        _ = (isGem, isCoin);
        this.onConfirm = onConfirm;
        this.rewardAmount.Text = Persian.Number(rewardAmount);
        // An id without a local asset leaves the sprite null, while the amount is still shown.
        rewardImage.Sprite = AssetManagerService.Local.GetAssetOfType<ShopItemAsset>(rewardImageId)?.Sprite;
        Unawaited.Forget(RereadWallet(), nameof(Popup_ClaimLuckyWheelReward), "to read the wallet again");
        return this;
    }

    private async Task RereadWallet()
    {
        // A failed request stops here, so neither the wallet service nor the event's listeners are
        // called.
        if (!await new GetWalletRequest().Succeeds())
            return;
        ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(null, null);
        ServiceLocator.Find<EventManager>().Propagate(new UserProfileWasUpdated(), this);
    }

    /// <summary>
    /// The callback goes through Close, with a delay of 0.1, instead of running directly on the
    /// tap; a null one just closes the popup.
    /// </summary>
    public void OnConfirmClick() => Close(() => onConfirm?.Invoke(), 0.1f);

    protected override Node Layout() => new DialogFrame("جایزهٔ گردونه", Tone.Primary)
    {
        new Stack { new Glow(Extent.Giant * 2, Tone.Primary).Floating(), rewardImage },
        rewardAmount,
        new GameButton(Tone.Primary, "دریافت", OnConfirmClick),
    };
}
