/*
 * Implements the chat's profile port by passing the user id on unchanged, so callers of the port
 * need not know the client's profile types. A null opener fails at construction, not at the first
 * tap.
 */
using Brindlemoor.Features.Chat.Application;
using Kessik.Client.Social.Profiles;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>Opens a sender's card from the chat.</summary>
public sealed class ProfileOpenerAdapter : OpenChatUserProfileOutputPort
{
    private readonly ProfileOpenerImplementation profileOpener;

    public ProfileOpenerAdapter(ProfileOpenerImplementation profileOpener) =>
        this.profileOpener = profileOpener ?? throw new ArgumentNullException(nameof(profileOpener));

    public void OpenProfile(int userId) => profileOpener.OpenProfile(userId);
}
