/*
 * Turns the start-of-match and rejoin responses into a popup listing the roles taken out of play.
 * All four Present overloads pass their list to Announce, which stores it in the game model and
 * then opens the popup from the stored copy through ShowPopup. PresentCachedRoles takes the same
 * path with no list, so it depends on an earlier response having filled the model. The presenter
 * holds at most one popup at a time, and Close both hides it and lets go of it.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Start;

public interface InGameRolesAnnouncementViewConfig : ViewConfig;

public interface RoleAnnouncementItemViewConfig : ViewConfig;

public interface InGameRolesAnnouncementViewFactory
{
    InGameRolesAnnouncementView CreateView(InGameRolesAnnouncementViewConfig config);
}

/// <summary>The popup of the roles taken out of the match.</summary>
public interface InGameRolesAnnouncementView : View
{
    void Show();

    void Hide();

    void SetTitle(string title);

    void SetCloseAction(Action closeAction);

    void ClearRoleItems();

    RoleAnnouncementItemView AddRoleItem(RoleAnnouncementItemViewConfig roleAnnouncementItemViewConfig);
}

public interface RoleAnnouncementItemView
{
    void SetRoleImage(RoleImageAsset roleImageAsset);

    void SetRoleName(RoleNameAsset roleNameAsset);

    void SetRemovedMarkVisible(bool isVisible);
}

/// <summary>
/// Shows, when the match starts (and again to a rejoining player), the roles that are out of play in this match. The list is
/// kept in the game model, so that the popup can be shown again from it.
/// </summary>
public sealed class InGameRolesAnnouncementPresenter(
    InGameRolesAnnouncementViewFactory viewFactory,
    ViewConfigProvider configProvider,
    RoleConfigContainer roleConfigContainer,
    GameModel gameModel)
    : Presenter<GeneralResponseModel<StartGameSuccessResponseModel>>, Presenter<RejoinResponseModel<StartGameSuccessResponseModel>>,
        Presenter<GeneralResponseModel<GameMasterModeStartGameSuccessResponseModel>>,
        Presenter<RejoinResponseModel<GameMasterModeStartGameSuccessResponseModel>>
{
    public const string PopupTitle = "نقش های حذف شده";

    private readonly InGameRolesAnnouncementViewFactory _viewFactory = viewFactory;
    private readonly ViewConfigProvider _configProvider = configProvider;
    private readonly RoleConfigContainer _roleConfigContainer = roleConfigContainer;
    private readonly GameModel _gameModel = gameModel;
    /// <summary>
    /// The popup last opened, or null before the first one and after Close.
    /// </summary>
    private InGameRolesAnnouncementView? _view;

    public void Present(GeneralResponseModel<StartGameSuccessResponseModel> data) => Announce(data.response.removedRoles);

    public void Present(RejoinResponseModel<StartGameSuccessResponseModel> data) => Announce(data.response.removedRoles);

    public void Present(GeneralResponseModel<GameMasterModeStartGameSuccessResponseModel> data) =>
        Announce(data.response.removedRoles);

    public void Present(RejoinResponseModel<GameMasterModeStartGameSuccessResponseModel> data) =>
        Announce(data.response.removedRoles);

    /// <summary>Shows the roles kept in the game model again.</summary>
    public void PresentCachedRoles() => Announce(null);

    /// <summary>
    /// A null list means "use what the model holds". For example, a start response with two roles
    /// stores and shows them, and a later PresentCachedRoles passes null and shows the same two.
    /// </summary>
    private void Announce(List<RoleType>? removedRoles)
    {
        if (PlayerRestriction.Applies())
        {
            // A restricted player gets no popup, and one already open is taken down. Returning
            // here also leaves the model untouched, so nothing is stored for a later replay.
            Close();
            return;
        }
        var held = _gameModel.GetGameStateAttribute<MatchRemovedRolesAttribute>();
        if (held is null)
        {
            // Nothing stored and nothing received: leave without adding an attribute, so that the
            // next response with a list still creates it.
            if (removedRoles is null)
                return;
            held = new MatchRemovedRolesAttribute(removedRoles);
            _gameModel.AddGameStateAttribute(held);
        }
        else if (removedRoles is not null)
        {
            // The attribute is already in the model, after a rejoin for instance, so its roles are
            // updated rather than a second attribute added.
            held.SetRoles(removedRoles);
        }
        if (held.Roles.Count > 0)
            ShowPopup(held.Roles);
    }

    private void ShowPopup(IReadOnlyList<RoleType> roles)
    {
        var popupConfig = _configProvider.GetConfig<InGameRolesAnnouncementViewConfig>();
        var itemConfig = _configProvider.GetConfig<RoleAnnouncementItemViewConfig>();
        // Both configurations are checked before Close, so a missing one leaves the popup on
        // screen as it was.
        if (popupConfig is null || itemConfig is null)
            return;
        // The previous popup must be hidden before _view is overwritten, as this field is the only
        // reference kept here to hide it by.
        Close();
        _view = _viewFactory.CreateView(popupConfig);
        _view.Show();
        _view.SetTitle(PopupTitle);
        _view.SetCloseAction(Close);
        foreach (var role in roles)
        {
            // A role is known to the configurations by the full name of its class.
            if (role?.GetType().FullName is not { } key || _roleConfigContainer.GetRoleConfigAsset(key) is null)
                continue;
            // Reached only by roles with a configuration; a null or unconfigured one is skipped
            // and the rest are still listed.
            var item = _view.AddRoleItem(itemConfig);
            item.SetRoleImage(_roleConfigContainer.GetRoleTexture(key));
            item.SetRoleName(_roleConfigContainer.GetRoleName(key));
            item.SetRemovedMarkVisible(true);
        }
    }

    /// <summary>
    /// Also serves as the popup's own close action. Clearing the field makes a repeated call do
    /// nothing.
    /// </summary>
    private void Close()
    {
        _view?.Hide();
        _view = null;
    }
}
