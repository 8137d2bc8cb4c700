namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>Which presenter goes where, for one row or profile block; the presenters are named by their full class names.</summary>
public interface ClanPresentersTransformContainer
{
    Node GetTransformByTypeOf(Type clanPresenterType);
}
