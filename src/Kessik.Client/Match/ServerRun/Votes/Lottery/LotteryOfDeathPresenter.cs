using System.Globalization;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Votes.Lottery;

/// <summary>
/// The lottery of death: the game server has drawn the victim among the participants, and every player sees it as a roulette of
/// their cards that comes to rest on the victim's, within the server's window. A rejoining player does not see a draw again.
/// </summary>
public sealed class LotteryOfDeathPresenter(
    GameModel gameModel, ViewConfigProvider viewConfigProvider, LotteryOfDeathViewFactory lotteryOfDeathViewFactory,
    PlayerVisualViewFactory playerVisualViewFactory, AssetProvider assetProvider, Utility utility)
    : Presenter<GeneralResponseModel<RandomExitAnnouncementResponse>>, Presenter<RejoinResponseModel<RandomExitAnnouncementResponse>>
{
    public const float ScrollSpeed = 1237.0f, ClosePopupDelay = 3.0f;

    private LotteryOfDeathView? lotteryOfDeathView;

    public LotteryOfDeathView? LatestDraw => lotteryOfDeathView;

    public void Present(GeneralResponseModel<RandomExitAnnouncementResponse> data)
    {
        var draw = data.response;
        var view = lotteryOfDeathView = lotteryOfDeathViewFactory.CreateView(viewConfigProvider.RequireConfig<LotteryOfDeathViewConfig>());
        var participants = draw.Participants ?? [];
        var cards = participants.Select(id => (id, card: Card(id, view.GetPlacement()))).ToList();
        foreach (var (id, card) in cards)
            view.AddOnDeathRowPlayers(id, card);
        view.SetEliminationTargetPlayer(draw.Victim);
        view.SetScrollSpeed(ScrollSpeed);
        view.SetClosePopupDelay(ClosePopupDelay);
        view.SetEliminationTargetDecisionDuration(DecisionDuration(draw, utility.GetDateTimeUtc()));
        view.OpenPopup();
        view.DoRoulette();
    }

    /// <summary>A rejoining player does not see a draw again.</summary>
    public void Present(RejoinResponseModel<RandomExitAnnouncementResponse> data)
    {
    }

    /// <summary>
    /// The seconds that the show may take: until the window's end, by the server's clock, so that a message that came late still
    /// ends with the window; never more than the window itself.
    /// </summary>
    public static float DecisionDuration(RandomExitAnnouncementResponse draw, DateTime now)
    {
        var window = (draw.EndTime - draw.StartTime).TotalSeconds;
        var left = (draw.EndTime - now).TotalSeconds;
        return (float)Math.Max(0, Math.Min(window, left));
    }

    private PlayerVisualContainerView Card(int playerId, ViewPlacement placement)
    {
        var card = playerVisualViewFactory.CreatePlayerVisualContainerView(viewConfigProvider.RequireConfig<PlayerVisualParentViewConfig>(), placement);
        var attributes = gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.GetValueOrDefault(playerId)?.VisualAttributes ?? [];
        var avatar = playerVisualViewFactory.CreatePlayerVisualAttributeView<AvatarIconView>(card, viewConfigProvider.RequireConfig<PlayerAvatarViewConfig>());
        avatar.SetAvatarIcon(Avatar(attributes.OfType<AvatarVisualAttribute>().LastOrDefault()?.ID));
        if (FrameUrl(playerId) is { } frameUrl && assetProvider.GetAssetContainer<AvatarFrameItemAssetContainer>() is { } frames)
            SetFrame(avatar, frames, frameUrl).Run(nameof(LotteryOfDeathPresenter));
        playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerNameView>(card, viewConfigProvider.RequireConfig<PlayerNameViewConfig>())
            .SetPlayerName(attributes.OfType<NameVisualAttribute>().LastOrDefault()?.Name ?? "", null);
        playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerNumberView>(card, viewConfigProvider.RequireConfig<PlayerNumberViewConfig>())
            .SetPlayerNumber(SeatNumber.Shown(playerId));
        return card;
    }

    // An avatar id that is not a number leaves that card with the stranger's outline; the draw goes on.
    private AvatarIconAsset? Avatar(string? id)
    {
        if (!int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var avatarId))
        {
            Log.Warning($"[LotteryOfDeathPresenter] the avatar '{id}' is not a number");
            return null;
        }
        return assetProvider.GetAssetContainer<AvatarIconAssetContainer>()?.GetAsset(avatarId).GetAwaiter().GetResult();
    }

    private string? FrameUrl(int playerId) =>
        gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems
            .GetValueOrDefault(playerId)?.GetValueOrDefault(CosmeticItemsType.AvatarFrameItem) is [var first, ..]
            && first.urlsByDirection.TryGetValue(Direction.None, out var url) ? url : null;

    private static async Task SetFrame(AvatarIconView avatar, AvatarFrameItemAssetContainer frames, string url) =>
        avatar.SetAvatarFrame(await frames.GetAsset(url));
}
