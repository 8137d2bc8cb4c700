using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Day.Reactions;

/// <summary>
/// Shows, on every client, a short gesture on the seat of a player who liked the speaker, drawn with that player's hand.
/// Reactions are not replayed on catching up.
/// </summary>
public sealed class OtherLikePresenter(
    ViewConfigProvider configProvider, PlayerInfoViewFactory playerInfoViewFactory, GameModel gameModel, AssetProvider assetProvider)
    : Presenter<GeneralResponseModel<PlayerLikeResponse>>, Presenter<RejoinResponseModel<PlayerLikeResponse>>
{
    /// <summary>Seconds a gesture stays on the seat.</summary>
    public const int COOL_DOWN = 2;

    private readonly Dictionary<int, OtherLikeAndDislikeView> LikeViews = [];

    public void Present(GeneralResponseModel<PlayerLikeResponse> data) =>
        OtherReaction.Show<OtherLikeViewConfig>(
            configProvider, playerInfoViewFactory, gameModel, assetProvider, LikeViews, data.response.PlayerId, COOL_DOWN);

    public void Present(RejoinResponseModel<PlayerLikeResponse> data)
    {
    }
}

/// <summary>The dislike's twin of <see cref="OtherLikePresenter"/>, with its own badge on each seat.</summary>
public sealed class OtherDislikePresenter(
    ViewConfigProvider configProvider, PlayerInfoViewFactory playerInfoViewFactory, GameModel gameModel, AssetProvider assetProvider)
    : Presenter<GeneralResponseModel<PlayerDislikeResponse>>, Presenter<RejoinResponseModel<PlayerDislikeResponse>>
{
    /// <summary>Seconds a gesture stays on the seat.</summary>
    public const int COOL_DOWN = 2;

    private readonly Dictionary<int, OtherLikeAndDislikeView> dislikeViews = [];

    public void Present(GeneralResponseModel<PlayerDislikeResponse> data) =>
        OtherReaction.Show<OtherDislikeViewConfig>(
            configProvider, playerInfoViewFactory, gameModel, assetProvider, dislikeViews, data.response.PlayerId, COOL_DOWN);

    public void Present(RejoinResponseModel<PlayerDislikeResponse> data)
    {
    }
}

internal static class OtherReaction
{
    public static void Show<TConfig>(
        ViewConfigProvider configProvider, PlayerInfoViewFactory playerInfoViewFactory, GameModel gameModel, AssetProvider assetProvider,
        Dictionary<int, OtherLikeAndDislikeView> views, int id, int coolDown) where TConfig : class, Kessik.Client.Ui.Views.ViewConfig
    {
        if (!views.TryGetValue(id, out var view))
            views[id] = view = playerInfoViewFactory.CreateView<OtherLikeAndDislikeView>(configProvider.RequireConfig<TConfig>(), id);
        view.Show(coolDown);
        // The hand is looked up at every reaction, so a cosmetic changed during the match is picked up.
        HandItemResolver.FillHand(gameModel, assetProvider, id, view.SetHand).Run("OtherReaction");
    }
}
