using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>Sends "hidden" or "show" for the player's own tag.</summary>
public interface TagAppearanceChangerSecondaryPort
{
    Task<RequesterResult> RequestToChangeTagAppearance(bool isTagHidden);
}
