namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>The view that a presenter fills.</summary>
public interface ClanPresentation
{
    void Setup(ClanPresentationDTO clanPresentationDto);
}
