using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>The player's own clan tag, as their profile shows it.</summary>
public interface PlayerTagProfileData
{
    TagCosmetic GetTagCosmetic();

    string? GetTagName();

    bool IsTagHidden();
}
