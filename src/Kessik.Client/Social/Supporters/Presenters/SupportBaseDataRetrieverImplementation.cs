/*
 * Reads the container at each call; a null list becomes an empty one, and a null slug becomes ""
 * but keeps its place.
 */
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters;

public sealed class SupportBaseDataRetrieverImplementation(SupportBaseDataContainerService container) : SupportBaseDataRetriever
{
    public List<string> GetMentionTypes() => [.. (container.GetMentionTypes() ?? []).Select(type => type.Slug ?? "")];
}
