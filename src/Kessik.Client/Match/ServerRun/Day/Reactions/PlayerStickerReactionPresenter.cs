using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Day.Reactions;

/// <summary>
/// Shows a sticker that a player sent in a bubble on the sender's seat for three seconds, as an image or an animation. Stickers
/// are not shown while the player is held to the restricted game, nor replayed on catching up.
/// </summary>
public sealed class PlayerStickerReactionPresenter(
    PlayerInfoViewFactory playerInfoViewFactory, ViewConfigProvider viewConfigProvider, AssetProvider assetProvider,
    RestrictionService? restrictionService)
    : Presenter<GeneralResponseModel<PlayerStickerResponse>>, Presenter<RejoinResponseModel<PlayerStickerResponse>>
{
    /// <summary>Seconds a sticker stays on the seat.</summary>
    public const int COOL_DOWN = 3;

    // The latest sticker of each seat: an earlier sticker's timer hides the bubble only while it is still the one shown.
    private readonly Dictionary<int, int> shownStickers = [];
    private int stickersShown;

    public void Present(GeneralResponseModel<PlayerStickerResponse> data) => Show(data.response).Run("PlayerStickerReaction");

    public void Present(RejoinResponseModel<PlayerStickerResponse> data)
    {
    }

    private async Task Show(PlayerStickerResponse sticker)
    {
        if (PlayerRestriction.Applies(restrictionService))
            return;
        var asset = assetProvider.GetAssetContainer<StickerAssetContainer>()?.GetAsset(sticker.StickerId ?? "").AtOnce();
        if (asset is null)
            return;
        if (!playerInfoViewFactory.TryGetView<PlayerStickerReactionView>(sticker.PlayerId, out var view) || view is null)
        {
            var config = viewConfigProvider.GetConfig<PlayerStickerReactionViewConfig>();
            view = config is null ? null : playerInfoViewFactory.CreateView<PlayerStickerReactionView>(config, sticker.PlayerId);
        }
        if (view is null)
            return;
        switch (asset)
        {
            case StickerAnimationAsset animation:
                view.SetStickerAsset(animation);
                view.ShowAnimationSticker();
                break;
            case StickerImageAsset image:
                view.SetStickerAsset(image);
                view.ShowImageSticker();
                break;
            default:
                view.Hide();
                return;
        }
        var shown = shownStickers[sticker.PlayerId] = ++stickersShown;
        await Yield.Seconds(COOL_DOWN);
        if (shownStickers[sticker.PlayerId] == shown)
            view.Hide();
    }
}
