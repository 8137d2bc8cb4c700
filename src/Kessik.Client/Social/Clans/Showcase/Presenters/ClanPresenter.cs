using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>A piece of a clan's display that shows one of its attributes.</summary>
public interface ClanPresenter
{
    void Setup(ClanAttributeData clanAttributeData);

    void Present();
}
