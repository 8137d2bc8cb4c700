/*
 * Picks the strategy that matches a tag state's runtime type and lets it build the section's
 * contents, or logs an error and returns null.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.Main;

public sealed class TagStatePresentationDTOFactory
{
    /// <summary>
    /// Keys are exact types, so a subclass of a listed state is not found. NoneTag has no entry,
    /// and ClanTagStateSectionPresenter skips the factory for it.
    /// </summary>
    private readonly Dictionary<Type, ClanTagStatePresentationDTOStrategy> strategies = new()
    {
        [typeof(CloseToDeadline)] = new CloseToDeadlinePresentationDTOStrategy(),
        [typeof(InPenaltyTime)] = new InPenaltyTimePresentationDTOStrategy(),
        [typeof(ActiveTag)] = new ActiveClanTagPresentationDtoStrategy(),
    };

    public ClanTagStateSectionPresentationDTO? Create(TagState tagState, DateTime expirationDate, Action? buttonAction)
    {
        if (strategies.TryGetValue(tagState.GetType(), out var strategy))
            return strategy.CreatePresentation(expirationDate, buttonAction);
        Log.Error("No strategy found for tag state: " + tagState.GetType().Name);
        return null;
    }
}
