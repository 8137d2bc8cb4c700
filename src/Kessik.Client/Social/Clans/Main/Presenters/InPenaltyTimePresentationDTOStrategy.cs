/*
 * Words the warning for a lapsed tag that can still be recovered, with a button to do so.
 */
namespace Kessik.Client.Social.Clans.Main;

public sealed class InPenaltyTimePresentationDTOStrategy : ClanTagStatePresentationDTOStrategy
{
    /// <summary>
    /// Despite its name, expirationDate here is the end of the tag's reservation, which
    /// ClanTagStateSectionPresenter picks for this state.
    /// </summary>
    public ClanTagStateSectionPresentationDTO CreatePresentation(DateTime expirationDate, Action? buttonAction) => new ClanTagStateSectionPresentationDTO.Builder()
        .SetMessageTextDto(new(ClanTagStateTexts.Recovery, ClanTagStateTexts.White))
        .SetTimeTextDto(new(ClanTagStateTexts.Remaining(expirationDate), ClanTagStateTexts.White))
        .SetTagStateButtonPresentationDto(new(new(ClanTagStateTexts.Recover, ClanTagStateTexts.Green), buttonAction))
        .Build();
}
