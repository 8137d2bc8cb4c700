/*
 * Pairs a presenter's full class name, which Of takes from the type, with its parent node.
 */
namespace Kessik.Client.Social.Clans.Showcase;

public sealed record ClanPresenterTransformInfoImplementation(string clanPresenterType, Node transform)
{
    public static ClanPresenterTransformInfoImplementation Of<TPresenter>(Node transform) where TPresenter : ClanPresenter =>
        new(typeof(TPresenter).FullName!, transform);
}
