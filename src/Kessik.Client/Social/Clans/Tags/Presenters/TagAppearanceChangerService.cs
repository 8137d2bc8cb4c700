using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Tags;

public interface TagAppearanceChangerService : Service
{
    /// <summary>
    /// Tells the server, and stores the change once it agrees. A refusal is said, and the player's tag is propagated again
    /// as it stands, so that the profile's switch goes back.
    /// </summary>
    void ChangeAppearanceStatus(bool isTagHidden);

    void RegisterChangeAppearanceRequester(TagAppearanceChangerSecondaryPort tagAppearanceChanger);
}
