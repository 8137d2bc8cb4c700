/*
 * Reads the profile name, current avatar id and creation time out of a player record and stores
 * them before the constructor returns. ProfileResponseDeserializer builds one from the same node
 * that it reads its own members from.
 */
using Features.Core.DataManagement;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net.Presets;

/// <summary>The player's name and avatar, and when the account was made.</summary>
public sealed class PlayerDisplayInfoResponseDeserializer : BaseDeserializer
{
    public PlayerDisplayInfoResponseDeserializer(JsonNode? data)
    {
        avatarID = data.GetJsonNode("avatar").GetString("current");
        profileName = data.GetString("profile_name");
        installDate = data.GetInt("created_time");
        CacheData();
    }

    public string? profileName { get; }

    public string? avatarID { get; }

    public int installDate { get; }

    protected override void CacheData()
    {
        Store<ProfileName>(profileName);
        Store<AvatarID>(avatarID);
        Store<InstallDate>(installDate);
    }
}
