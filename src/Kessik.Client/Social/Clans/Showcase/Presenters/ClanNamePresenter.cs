/*
 * Takes the clan's name from its attribute at Setup and shows it at Present.
 */
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanNamePresenter : Component, ClanPresenter
{
    /// <summary>
    /// Starts non-null, so Present needs no check even before the first Setup.
    /// </summary>
    private ClanStringPresentationDTO _clanStringPresentationDTO = new("");

    public ClanNamePresentation presentation { get; init; } = new();

    public void Setup(ClanAttributeData clanAttributeData) => _clanStringPresentationDTO = new(((ClanNameData)clanAttributeData).GetName());

    public void Present() => presentation.Setup(_clanStringPresentationDTO);

    protected override Node Layout() => presentation.Node;
}
