/*
 * Gives the id and image address shared by a clan's art.
 */
namespace Kessik.Client.Social.Clans.Domain;

public interface ClanAsset
{
    int GetID();

    string GetImageURL();
}
