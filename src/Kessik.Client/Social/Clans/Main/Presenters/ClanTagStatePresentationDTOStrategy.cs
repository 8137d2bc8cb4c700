/*
 * Contract for wording one tag state; null means nothing to show.
 */
namespace Kessik.Client.Social.Clans.Main;

public interface ClanTagStatePresentationDTOStrategy
{
    ClanTagStateSectionPresentationDTO? CreatePresentation(DateTime expirationDate, Action? buttonAction);
}
