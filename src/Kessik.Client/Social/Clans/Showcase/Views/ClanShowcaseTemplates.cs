using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>The templates and placements of a clan shown in a list: a row, or the line of a released tag.</summary>
public static class ClanShowcaseTemplates
{
    /// <summary>The presenters of a clan's row, at the sizes a row shows them.</summary>
    public static ClanPresenterRepository Row => field ??= new(
        ClanPresenterConfigImplementation.Of<ClanAvatarPresenter, ClanCosmeticsData>(Template.Of<ClanAvatarPresenter>()),
        ClanPresenterConfigImplementation.Of<ClanIdPresenter, ClanIdentificationData>(Template.Of<ClanIdPresenter>()),
        ClanPresenterConfigImplementation.Of<ClanNamePresenter, ClanNameData>(Template.Of<ClanNamePresenter>()),
        ClanPresenterConfigImplementation.Of<ClanMainPageNamePresenter, ClanNameData>(Template.Of<ClanMainPageNamePresenter>()),
        ClanPresenterConfigImplementation.Of<ClanMemberAdditionPolicyPresenter, ClanMemberAdditionPolicyData>(
            Template.Of<ClanMemberAdditionPolicyPresenter>()),
        ClanPresenterConfigImplementation.Of<ClanMembersCountPresenter, ClanMembersData>(Template.Of<ClanMembersCountPresenter>()),
        ClanPresenterConfigImplementation.Of<ClanTagPresenter, ClanTagData>(Template.Of<ClanTagPresenter>()));

    public static Template<ClanRowItemPresenter> RowItem => field ??= new(() => new ClanRowItemPresenter(), "ClanRowItem");
}
