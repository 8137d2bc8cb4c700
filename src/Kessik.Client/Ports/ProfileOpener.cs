using Kessik.Core.Services;

namespace Kessik.Client.Ports;

/// <summary>Opens another player's card, with their honours, wherever a name or a face of theirs is tapped.</summary>
public interface ProfileOpener
{
    /// <summary>Returns at once; the card opens once the profile, the player's honours and the catalogue have arrived.</summary>
    void OpenProfile(int userId);
}

/// <summary>The profiles' own opener of a card, which a feature that shows a player but owns no card asks.</summary>
public interface ProfileCards : ProfileOpener, Service
{
    /// <summary>The card of a game server's bot, which has no account: its name and face, with nothing won and no code.</summary>
    void OpenBot(int id, string? name, string? avatarId);
}

/// <summary>
/// Opens a card through <see cref="ProfileCards"/>, found at the tap: the shop's pages and the events' are made before the
/// profiles have registered.
/// </summary>
public sealed class ProfileCardOpener : ProfileOpener
{
    public void OpenProfile(int userId) => ServiceLocator.Find<ProfileCards>().OpenProfile(userId);
}
