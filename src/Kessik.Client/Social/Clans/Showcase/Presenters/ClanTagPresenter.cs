/*
 * Wraps a clan's tag name at Setup in the data that the tag view reads, and shows it at Present.
 */
using Kessik.Client.Player.Users.Presenters;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanTagPresenter : Component, ClanPresenter
{
    private ClanTagPresentationDTO? _clanTagPresentationDto;

    public ClanTagPresentation presentation { get; } = new();

    /// <summary>
    /// Only the name is passed and no sprite, so ClanTagPresentation keeps its own plate behind the
    /// text.
    /// </summary>
    public void Setup(ClanAttributeData clanAttributeData) =>
        _clanTagPresentationDto = new(new TagPresentationDataImplementation(((ClanTagData)clanAttributeData).GetTagName(), null));

    public void Present()
    {
        if (_clanTagPresentationDto is not null)
            presentation.Setup(_clanTagPresentationDto);
    }

    protected override Node Layout() => presentation.Node;
}
