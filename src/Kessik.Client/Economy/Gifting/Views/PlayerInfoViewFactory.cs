namespace Kessik.Client.Economy.Gifting.Views;

/// <summary>Makes the player-info views of one place of the gifting screens.</summary>
public interface PlayerInfoViewFactory
{
    PlayerInfoView CreateView(Node parent);
}
