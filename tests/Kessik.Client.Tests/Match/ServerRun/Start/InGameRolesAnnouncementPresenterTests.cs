/*
 * Checks the popup that lists the roles removed from a match, through a journal in which the
 * doubles write down the calls they receive. Each test feeds start or rejoin responses to the
 * presenter, then compares the journal's lines and the roles kept in the model. The model is what
 * links the calls: a start response stores the roles there, and a later rejoin or
 * PresentCachedRoles draws them again.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Start;

namespace Kessik.Client.Tests.Match.ServerRun.Start;

public class InGameRolesAnnouncementPresenterTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the journal and the model start
    /// out empty every time.
    /// </summary>
    private readonly Journal journal = new();
    private readonly GameModel model = new GameModelImplementation();

    /// <summary>
    /// Each call builds a new presenter on the same journal and model. The types passed in are the
    /// view configurations that AnyConfigs is to lack.
    /// </summary>
    private InGameRolesAnnouncementPresenter Presenter(params Type[] missingConfigs) =>
        new(journal.Double<InGameRolesAnnouncementViewFactory>(), new AnyConfigs(journal, missingConfigs), new Configured(journal), model);

    /// <summary>
    /// Start(null) passes a null array and gives null removedRoles, while Start() gives an empty
    /// list. A null among several arguments becomes a null entry in the list.
    /// </summary>
    private static GeneralResponseModel<StartGameSuccessResponseModel> Start(params RoleType[]? removed) =>
        new(new StartGameSuccessResponseModel { removedRoles = removed?.ToList() });

    [Fact]
    public void The_popup_lists_the_removed_roles_that_have_a_configuration_and_shows_them_again_on_a_rejoin()
    {
        var presenter = Presenter();

        presenter.Present(Start(new DoctorRoleType(), new ChefRoleType(), null!, new BomberRoleType()));

        // Of the four roles sent, the null entry and the chef, who has no configuration, are
        // skipped, which leaves two items in the order sent.
        Assert.Equal([
            "InGameRolesAnnouncementViewFactory.CreateView(InGameRolesAnnouncementViewConfig)",
            "InGameRolesAnnouncementView.Show()",
            $"InGameRolesAnnouncementView.SetTitle({InGameRolesAnnouncementPresenter.PopupTitle})",
            "InGameRolesAnnouncementView.SetCloseAction(action)",
            "InGameRolesAnnouncementView.AddRoleItem(RoleAnnouncementItemViewConfig)",
            "RoleAnnouncementItemView.SetRoleImage(DoctorRoleType picture)",
            "RoleAnnouncementItemView.SetRoleName(DoctorRoleType name)",
            "RoleAnnouncementItemView.SetRemovedMarkVisible(True)",
            "InGameRolesAnnouncementView.AddRoleItem(RoleAnnouncementItemViewConfig)",
            "RoleAnnouncementItemView.SetRoleImage(BomberRoleType picture)",
            "RoleAnnouncementItemView.SetRoleName(BomberRoleType name)",
            "RoleAnnouncementItemView.SetRemovedMarkVisible(True)",
        ], journal.Lines.Where(line => !line.StartsWith("Configured")));
        // The model keeps all four entries, the null and the chef included; the filtering happens
        // only when the items are drawn.
        Assert.Equal(4, model.GetGameStateAttribute<MatchRemovedRolesAttribute>()!.Roles.Count);

        journal.Clear();
        // The rejoin response carries no roles, so the two items come from the model. The earlier
        // popup is hidden first, so that two never stand on top of each other.
        presenter.Present(new RejoinResponseModel<GameMasterModeStartGameSuccessResponseModel>(new() { removedRoles = null }));
        Assert.Equal("InGameRolesAnnouncementView.Hide()", journal.Lines[0]);
        Assert.Equal(2, journal.Of("InGameRolesAnnouncementView.AddRoleItem").Count);

        journal.Clear();
        presenter.PresentCachedRoles();
        Assert.Equal(2, journal.Of("RoleAnnouncementItemView.SetRemovedMarkVisible").Count);
    }

    [Fact]
    public void Nothing_is_shown_without_roles_or_without_the_popup_s_configurations()
    {
        var presenter = Presenter();
        presenter.PresentCachedRoles();
        // Null roles store nothing, whereas the empty list below is stored as an empty attribute.
        // Neither opens the popup.
        presenter.Present(Start(null));
        Assert.Null(model.GetGameStateAttribute<MatchRemovedRolesAttribute>());

        presenter.Present(Start());
        Assert.Empty(model.GetGameStateAttribute<MatchRemovedRolesAttribute>()!.Roles);

        // Without the item configuration not even the popup's frame is created. The empty journal
        // covers every call in this test.
        Presenter(typeof(RoleAnnouncementItemViewConfig)).Present(Start(new DoctorRoleType()));
        Assert.Empty(journal.Lines);
    }

    private sealed class ChefRoleType : RoleType;

    /// <summary>Every role but the chef has a configuration.</summary>
    private sealed class Configured(Journal journal) : RoleConfigContainer
    {
        /// <summary>
        /// Roles are looked up by the full name of their type, and null is the answer for a role
        /// without a configuration.
        /// </summary>
        public RoleConfigAsset? GetRoleConfigAsset(string roleType) =>
            roleType == typeof(ChefRoleType).FullName ? null : journal.Double<RoleConfigAsset>();

        /// <summary>
        /// The part after the last dot is kept, so a name ending in ".DoctorRoleType" gives
        /// "DoctorRoleType picture".
        /// </summary>
        public RoleImageAsset GetRoleTexture(string roleType) => journal.Double<RoleImageAsset>($"{roleType.Split('.')[^1]} picture");

        public RoleNameAsset GetRoleName(string roleType) => journal.Double<RoleNameAsset>($"{roleType.Split('.')[^1]} name");

        /// <summary>
        /// This member and those below throw, so a presenter that came to use them would fail the
        /// test at once.
        /// </summary>
        public RoleDescriptionAsset GetRoleDescription(string roleType) => throw new NotSupportedException();

        public RoleSideAsset GetRoleSide(string roleType) => throw new NotSupportedException();

        public string GetNextRoleConfigType(string currentRoleType) => throw new NotSupportedException();

        public string GetPreviousRoleConfigType(string currentRoleType) => throw new NotSupportedException();
    }
}
