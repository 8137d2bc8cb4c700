/*
 * Ties a presenter's full class name to its attribute's and to its template; Of takes both names
 * from the types, so that the repository's comparisons by FullName match.
 */
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Showcase;

public sealed record ClanPresenterConfigImplementation(string clanPresenterType, string clanAttributeType, Template clanPresenterPrefab)
{
    public static ClanPresenterConfigImplementation Of<TPresenter, TAttribute>(Template<TPresenter> prefab)
        where TPresenter : SceneObject, ClanPresenter where TAttribute : ClanAttributeData =>
        new(typeof(TPresenter).FullName!, typeof(TAttribute).FullName!, prefab);
}
