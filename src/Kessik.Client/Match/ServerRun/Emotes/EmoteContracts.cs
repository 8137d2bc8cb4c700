using Kessik.Client.Content.MatchItems;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Emotes;

/// <summary>What the emote picker offers: the player's coins and gems, each emote at its price, and what to do with a choice.</summary>
public sealed record SelectEmoteViewModel(
    List<CurrencyReadAccess> MyInventoryCurrencies, List<EmoteViewModel> Emotes, Action<string, string> RequestToSendEmote);

/// <param name="FinalCurrencyForPurchasing">What the next throw costs: the emote's coupon when the player holds one, else its price.</param>
public sealed record EmoteViewModel(ConsumableMatchItemReadAccess EmoteReadAccess, CurrencyReadAccess FinalCurrencyForPurchasing);

/// <summary>The picker beside a seat from which the player throws an emote at its player.</summary>
public interface SelectEmotePopup : View
{
    void OpenPopup();

    void ClosePopup();

    void Setup(SelectEmoteViewModel uiData);

    void SetPurchaseButtonIntractableStatus(string emoteName, bool intractableStatus);

    void SetSingleEmotePurchaseButtonAction(string emoteName, Action? confirmEmotePurchase);
}

public interface EmotePopupViewFactory
{
    /// <summary>A new picker beside the player's seat on every call; the last one destroys itself when it closes.</summary>
    SelectEmotePopup GetOrCreateSelectEmotePopup(ViewConfig viewConfig, int playerLogicalId);

    void SetLogicalIdToSeatIdMapping(Dictionary<int, int> mapping);
}

/// <summary>An emote in flight from one seat to another.</summary>
public interface EmoteView : View
{
    void SetEmoteAsset(EmoteAsset emoteAsset);

    void MoveTo(View targetView, Action? onComplete);
}

public interface EmoteViewConfig : ViewConfig;

public interface EmoteViewFactory
{
    EmoteView CreateEmoteView(EmoteViewConfig viewConfig, View sourceView);
}

/// <summary>One item bought in the match's shop, flying into the buyer's seat.</summary>
public interface ShopItemView : View
{
    void SetShopItemAsset(ShopItemAsset asset);

    void PlayBurst(View targetView, int count);
}

public interface ShopItemViewConfig : ViewConfig;

public interface ShopItemViewFactory
{
    ShopItemView CreateShopItemView(ShopItemViewConfig viewConfig);
}

public interface InGameShopIconViewConfig : ViewConfig;

public interface GameMasterInGameShopIconViewConfig : ViewConfig;
