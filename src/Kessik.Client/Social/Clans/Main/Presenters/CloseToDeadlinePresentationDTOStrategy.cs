/*
 * Words the warning for a tag about to run out: message, time left and an extend button.
 */
namespace Kessik.Client.Social.Clans.Main;

public sealed class CloseToDeadlinePresentationDTOStrategy : ClanTagStatePresentationDTOStrategy
{
    /// <summary>
    /// The time left is turned into text once, during this call, so it does not count down by
    /// itself; a later Setup of the section writes it anew.
    /// </summary>
    public ClanTagStateSectionPresentationDTO CreatePresentation(DateTime expirationDate, Action? buttonAction) => new ClanTagStateSectionPresentationDTO.Builder()
        .SetMessageTextDto(new(ClanTagStateTexts.Subscription, ClanTagStateTexts.White))
        .SetTimeTextDto(new(ClanTagStateTexts.Remaining(expirationDate), ClanTagStateTexts.White))
        .SetTagStateButtonPresentationDto(new(new(ClanTagStateTexts.Extend, ClanTagStateTexts.Green), buttonAction))
        .Build();
}
