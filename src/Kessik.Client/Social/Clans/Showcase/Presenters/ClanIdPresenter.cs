/*
 * Shows a clan's organization id as text. Setup only stores the id in a new DTO; the view changes
 * when Present is called after it.
 */
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanIdPresenter : Component, ClanPresenter
{
    private ClanStringPresentationDTO _clanStringPresentationDto = new("");

    public ClanIdPresentation clanIdPresentation { get; } = new();

    /// <summary>
    /// Attribute data of another type than ClanIdentificationData fails the cast and throws.
    /// </summary>
    public void Setup(ClanAttributeData clanAttributeData) =>
        _clanStringPresentationDto = new(((ClanIdentificationData)clanAttributeData).GetOrganizationId());

    public void Present() => clanIdPresentation.Setup(_clanStringPresentationDto);

    protected override Node Layout() => clanIdPresentation.Node;
}
