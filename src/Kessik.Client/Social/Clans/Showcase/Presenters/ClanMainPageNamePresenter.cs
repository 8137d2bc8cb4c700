using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>The name under the avatar of the player's own clan, larger than in a row.</summary>
public sealed class ClanMainPageNamePresenter : Component, ClanPresenter
{
    private ClanStringPresentationDTO _clanStringPresentationDTO = new("");

    public ClanNamePresentation presentation { get; init; } = new(new Heading().Lines(1));

    public void Setup(ClanAttributeData clanAttributeData) => _clanStringPresentationDTO = new(((ClanNameData)clanAttributeData).GetName());

    public void Present() => presentation.Setup(_clanStringPresentationDTO);

    protected override Node Layout() => presentation.Node;
}
