/*
 * Presents a given list of attributes as a clan, returning that same list and not a copy.
 */
namespace Kessik.Client.Social.Clans.UseCases;

public sealed class ClanDataImplementation(List<ClanAttributeData> clanAttributes) : ClanData
{
    public List<ClanAttributeData> GetClanAttributes() => clanAttributes;
}
