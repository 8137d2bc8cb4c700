using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Emotes;

/// <summary>
/// Shows the emotes that the game server says were thrown: each flies from the thrower's seat to the receiver's and stays as
/// the icon of the receiver's emote button. The game server has charged the thrower before it said so; the thrower's own
/// client only brings its screen in line. On a rejoin each seat gets back the last emote it received, without a flight.
/// </summary>
public sealed class EmotePresenter(
    PlayerInfoViewFactory playerInfoViewFactory,
    AssetProvider assetProvider,
    EmoteViewFactory emoteViewFactory,
    ViewConfigProvider viewConfigProvider,
    MatchItemConsumer matchItemConsumer,
    GameModel gameModel)
    : Presenter<GeneralResponseModel<PlayerEmoteResponse>>, Presenter<RejoinResponseModel<PlayerEmoteResponse>>
{
    private readonly PlayerInfoViewFactory _playerInfoViewFactory = playerInfoViewFactory;
    private readonly AssetProvider _assetProvider = assetProvider;
    private readonly EmoteViewFactory _emoteViewFactory = emoteViewFactory;
    private readonly ViewConfigProvider _viewConfigProvider = viewConfigProvider;
    private readonly MatchItemConsumer _matchItemConsumer = matchItemConsumer;
    private readonly GameModel _gameModel = gameModel;

    public void Present(GeneralResponseModel<PlayerEmoteResponse> data)
    {
        var throw_ = data.response;
        var source = _playerInfoViewFactory.GetView<PlayerInfoParentView>(throw_.PlayerId);
        var target = _playerInfoViewFactory.GetView<PlayerInfoParentView>(throw_.ReceiverId);
        var lookup = Emotes()?.GetAsset(throw_.EmoteName ?? "");
        // Before the picture is known, so that what the thrower's screen shows of the wallet never hangs on the art.
        if (_gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId == throw_.PlayerId)
            _matchItemConsumer.Consume(throw_.EmoteName ?? "");
        if (lookup.AtOnce() is not { } asset)
            return;
        var config = _viewConfigProvider.RequireConfig<EmoteViewConfig>();
        var flying = _emoteViewFactory.CreateEmoteView(config, source);
        flying.SetEmoteAsset(asset);
        flying.MoveTo(target, () => _playerInfoViewFactory.GetView<PlayerEmoteButtonView>(throw_.ReceiverId).SetIconAsset(asset));
    }

    public void Present(RejoinResponseModel<PlayerEmoteResponse> data) => CatchUp(data.response.EmoteRecordData ?? []).Run(nameof(EmotePresenter));

    private async Task CatchUp(List<EmoteRecordData> records)
    {
        foreach (var record in records)
        {
            if (Emotes() is not { } emotes || await emotes.GetAsset(record.EmoteName ?? "") is not { } asset)
                continue;
            if (_playerInfoViewFactory.TryGetView<PlayerEmoteButtonView>(record.ReceiverId, out var button))
                button.SetIconAsset(asset);
        }
    }

    private EmoteAssetContainer? Emotes() => _assetProvider.GetAssetContainer<EmoteAssetContainer>();
}

/// <summary>
/// The thrower's side of a paid emote in the server-run match. The game server has already charged the meta server's wallet
/// in one transaction before it echoed the throw, so nothing is taken or reported here: the wallet on screen is fetched again.
/// </summary>
public sealed class ServerChargedMatchItemConsumer(WalletDataGetter walletDataGetter) : MatchItemConsumer
{
    public void Consume(string matchItemName, string currencyName) => Consume(matchItemName);

    public void Consume(string matchItemName) => walletDataGetter.SendInventoryDataGetterRequest(null, null);
}

/// <summary>The texts of the match's shop, each under its key.</summary>
public interface InGameShopTextProvider
{
    string GetText(string key);
}

public sealed class InGameShopTexts : InGameShopTextProvider
{
    private static readonly Dictionary<string, string> Texts = new()
    {
        ["failed_in_game_shop_package_purchase"] = "خرید بسته انجام نشد. موجودی‌ات دست نخورده؛ دوباره امتحان کن.",
    };

    public string GetText(string key) => Texts.GetValueOrDefault(key, key);
}

/// <summary>
/// A purchase in the match's shop went through: the items bought fly into the player's own seat, one view for each, but never
/// more than <see cref="MostFlyingItems"/> for one purchase, however many were bought.
/// </summary>
public sealed class SucceedPurchaseResultPresenter(
    PlayerInfoViewFactory playerInfoViewFactory,
    AssetProvider assetProvider,
    ViewConfigProvider viewConfigProvider,
    GameModel gameModel,
    ShopItemViewFactory shopItemViewFactory)
{
    public const int BurstCount = 10;

    public const int MostFlyingItems = 10;

    public async Task Present(string shopItemName, int amountOfReceivedItem)
    {
        var me = gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId
            ?? throw new InvalidOperationException("A purchase came before the player's seat is known.");
        var receiver = playerInfoViewFactory.GetView<PlayerInfoParentView>(me);
        if (assetProvider.GetAssetContainer<ShopItemAssetContainer>() is not { } items || await items.GetAsset(shopItemName) is not { } asset)
            return;
        var config = viewConfigProvider.RequireConfig<ShopItemViewConfig>();
        Kessik.Client.Ui.Sound.PurchaseConfirmation.Chime();
        for (var i = 0; i < Math.Min(amountOfReceivedItem, MostFlyingItems); i++)
        {
            var item = shopItemViewFactory.CreateShopItemView(config);
            item.SetShopItemAsset(asset);
            item.PlayBurst(receiver, BurstCount);
        }
    }
}

/// <summary>A purchase in the match's shop failed: a toast says so for three seconds.</summary>
public sealed class FailedPurchaseResultPresenter(ToastViewManager toastViewManager, InGameShopTextProvider inGameShopTextProvider)
{
    public void Present() => toastViewManager.Show(inGameShopTextProvider.GetText("failed_in_game_shop_package_purchase"), 3);
}
