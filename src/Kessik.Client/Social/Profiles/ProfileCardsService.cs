using Kessik.Client.Ports;

namespace Kessik.Client.Social.Profiles;

/// <summary>Another player's card as the profiles open it for the features that own none: the shop's, the gifts' and the events'.</summary>
public sealed class ProfileCardsService : ProfileCards
{
    public void OpenProfile(int userId) => new ProfileOpenerImplementation().OpenProfile(userId);

    public void OpenBot(int id, string? name, string? avatarId) => Popup_Profile.OpenBot(id, name, avatarId);
}
