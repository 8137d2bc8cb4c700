using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Ports;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.Gifting.Views;

/// <summary>Shows a player's name, public id and face in a player-info view, and opens their card when it is tapped.</summary>
public sealed class PlayerInfoViewManagerImplementation(PlayerInfoViewFactory playerInfoViewFactory, ProfileOpener profileOpener)
{
    public PlayerInfoView Show(Node parent, PlayerInfoModel player)
    {
        var view = playerInfoViewFactory.CreateView(parent);
        Present(view, player);
        return view;
    }

    public void Present(PlayerInfoView view, PlayerInfoModel player)
    {
        view.Name.Text = player.PlayerName;
        view.Id.Text = Persian.Code(player.PlayerQuorvelId);
        view.SetFace(RewardPictures.Avatar(player.AvatarSlug, PlayerInfoView.FaceSide));
        view.SetTapAction(player.PlayerId > 0 ? () => profileOpener.OpenProfile(player.PlayerId) : null);
    }
}
