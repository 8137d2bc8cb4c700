using Kessik.Client.Player.Users.Model;
using Kessik.Core.Services;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>The player's own clan tag, as their profile shows it.</summary>
public interface PlayerTagProfileData
{
    TagCosmetic GetTagCosmetic();

    string? GetTagName();

    bool IsTagHidden();
}

public sealed class PlayerTagProfileDataImplementation(TagCosmetic tagCosmetic, string? tagName, bool isTagHidden)
    : PlayerTagProfileData
{
    public TagCosmetic GetTagCosmetic() => tagCosmetic;

    public string? GetTagName() => tagName;

    public bool IsTagHidden() => isTagHidden;
}

public interface PlayerTagDataPropagatorSecondaryPort
{
    /// <param name="playerTagProfileData">Null when the tag could not be fetched.</param>
    void PropagateData(PlayerTagProfileData? playerTagProfileData);
}

public interface TagAppearanceChangerService : Service
{
    /// <summary>
    /// Tells the server, and stores the change once it agrees. A refusal is said, and the player's tag is propagated again
    /// as it stands, so that the profile's switch goes back.
    /// </summary>
    void ChangeAppearanceStatus(bool isTagHidden);

    void RegisterChangeAppearanceRequester(TagAppearanceChangerSecondaryPort tagAppearanceChanger);
}

/// <summary>Sends "hidden" or "show" for the player's own tag.</summary>
public interface TagAppearanceChangerSecondaryPort
{
    Task<RequesterResult> RequestToChangeTagAppearance(bool isTagHidden);
}
