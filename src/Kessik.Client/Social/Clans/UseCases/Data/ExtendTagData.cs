/*
 * Describes a tag extension: the tag, its state, the added duration and a nullable cost.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public interface ExtendTagData
{
    ClanTagData GetClanTagData();

    Cost? GetCost();

    TimeSpan GetTagExtensionDuration();

    TagState GetTagState();
}
