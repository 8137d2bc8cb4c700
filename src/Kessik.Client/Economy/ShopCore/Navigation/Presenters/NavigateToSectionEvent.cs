using Core.EventPropagators;
using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>Asks the shop's tab bar to scroll to the panel of a kind of section.</summary>
public sealed class NavigateToSectionEvent(SectionType sectionType) : Event
{
    public SectionType SectionType { get; } = sectionType;
}
