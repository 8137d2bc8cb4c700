namespace Kessik.Client.Social.Clans.Main;

/// <summary>An active tag has a fixed section of its own, which needs nothing from here.</summary>
public sealed class ActiveClanTagPresentationDtoStrategy : ClanTagStatePresentationDTOStrategy
{
    public ClanTagStateSectionPresentationDTO? CreatePresentation(DateTime expirationDate, Action? buttonAction) => null;
}
