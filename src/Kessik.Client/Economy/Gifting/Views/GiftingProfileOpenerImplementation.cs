using Kessik.Client.Ports;

namespace Kessik.Client.Economy.Gifting.Views;

/// <summary>Opens a player's card from the gifting views: the supporters' opener, which every profile of the game goes through.</summary>
public sealed class GiftingProfileOpenerImplementation(ProfileOpener supporterProfileOpener) : ProfileOpener
{
    public void OpenProfile(int userId) => supporterProfileOpener.OpenProfile(userId);
}
