/*
 * Builds one clan's presenters by type; the three setters supply the attributes, parents and
 * templates that BuildPresenterOfType works from, so they come first.
 */
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Showcase;

public interface ClanPresenterBuilder
{
    void SetClanAttributesData(List<ClanAttributeData> clanAttributesData);

    void SetClanPresentersTransformContainer(ClanPresentersTransformContainer clanPresentersTransformContainer);

    void SetClanPresenterRepository(ClanPresenterRepository clanPresenterRepository);

    void BuildPresenterOfType(Type clanPresenterType);
}
