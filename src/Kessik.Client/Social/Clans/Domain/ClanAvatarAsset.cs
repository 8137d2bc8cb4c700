namespace Kessik.Client.Social.Clans.Domain;

// The avatar is built with its name as the clan's answer carries it; no screen asks the name of it.
#pragma warning disable CS9113
/// <summary>The clan's picture.</summary>
public sealed class ClanAvatarAsset(int id, string name, string imageUrl) : ClanAsset
{
#pragma warning restore CS9113

    public int GetID() => id;

    public string GetImageURL() => imageUrl;
}
