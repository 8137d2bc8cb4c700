/*
 * Keeps the tag's cosmetic, name and hidden flag as given; the name may be null while the cosmetic
 * is still present.
 */
using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.Tags;

public sealed class PlayerTagProfileDataImplementation(TagCosmetic tagCosmetic, string? tagName, bool isTagHidden)
    : PlayerTagProfileData
{
    public TagCosmetic GetTagCosmetic() => tagCosmetic;

    public string? GetTagName() => tagName;

    public bool IsTagHidden() => isTagHidden;
}
