using Kessik.Client.App.Users.Model;
using Kessik.Core.Services;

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
    /// <summary>Tells the server, and stores the change once it agrees.</summary>
    void ChangeAppearanceStatus(bool isTagHidden);
}
