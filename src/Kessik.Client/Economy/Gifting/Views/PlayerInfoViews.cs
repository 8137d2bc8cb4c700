using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Ports;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.Gifting.Views;

/// <summary>Opens a player's card from the gifting views: the supporters' opener, which every profile of the game goes through.</summary>
public sealed class GiftingProfileOpenerImplementation(ProfileOpener supporterProfileOpener) : ProfileOpener
{
    public void OpenProfile(int userId) => supporterProfileOpener.OpenProfile(userId);
}

/// <summary>A player as the gifting views show one: their face, their name and their public id; tapped, their card.</summary>
public sealed class PlayerInfoView : Component
{
    public const float FaceSide = Extent.Medium;

    /// <summary>The width that a place for one gives: a face and a long name.</summary>
    public const float Width = 360;

    private readonly Node face = new Node("Face").Sized(FaceSide);
    private Action? tapped;

    public Subheading Name { get; } = new Subheading().Named("PlayerName");

    public Caption Id { get; } = new Caption().Named("PlayerId");

    public void SetFace(Node? picture)
    {
        face.DestroyChildren();
        face.Add((picture ?? new Portrait(side: FaceSide)).Fill());
    }

    public void SetTapAction(Action? action) => tapped = action;

    protected override Node Layout()
    {
        var row = new Row(Gap.Small);
        row.Add(face);
        row.Add(new Column { Name.Lines(1), Id.Lines(1) }.Aligned(Align.Start).Grow());
        return new KitButton(() => tapped?.Invoke()) { row.Aligned(Align.Center).Fill() }.Fill();
    }
}

/// <summary>Makes the player-info views of one place of the gifting screens.</summary>
public interface PlayerInfoViewFactory
{
    PlayerInfoView CreateView(Node parent);
}

public sealed class PlayerInfoUnityViewFactory : PlayerInfoViewFactory
{
    public PlayerInfoView CreateView(Node parent)
    {
        var view = new PlayerInfoView();
        parent.Add(view.Node);
        return view;
    }
}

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
