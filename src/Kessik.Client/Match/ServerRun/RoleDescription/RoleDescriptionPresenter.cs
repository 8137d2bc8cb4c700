using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.RoleDescription;

public enum RoleDescriptionTextKey
{
    RoleDescriptionButtonTitle = 0,
}

/// <summary>The roles of a match and the player's own, as the deal gives them.</summary>
public sealed class RoleDescriptionModel
{
    public List<RoleType?>? AvailableRoleTypes { get; set; }

    public RoleType? MyRoleType { get; set; }
}

/// <summary>The footer's button with the player's role, which opens the roles' descriptions.</summary>
public interface DescriptionButtonView : View
{
    void SetDescriptionButtonAction(Action? onOpenAction);

    void SetButtonTitle(string roleNameTitle);

    void ShowRoleDescription(float targetAlpha, float fadeDuration);
}

/// <summary>One role's card and description, with the way to the next and the previous role of the match.</summary>
public interface DescriptionRolePopupView : View
{
    void OpenPopup();

    void ClosePopup();

    void SetCloseButtonAction(Action? closeAction);

    void SetRoleDescription(RoleDescriptionAsset RoleDescription);

    void SetRoleImage(RoleImageAsset Role);

    void SetNextButtonAction(Action? action);

    void SetPreviousButtonAction(Action? action);
}

public interface DescriptionButtonViewFactory
{
    DescriptionRolePopupView CreateDescriptionRolePopupView(ViewConfig config);

    DescriptionButtonView CreateDescriptionButtonView(ViewConfig config);
}

public interface DescriptionButtonViewConfig : ViewConfig;

public interface DescriptionRolePopupViewConfig : ViewConfig;

/// <summary>
/// The role button of the footer and the roles' descriptions behind it. The deal gives it the match's roles and the player's
/// own; the popup opens on the own role, and its arrows page through the match's roles in a ring, going on from wherever
/// the player last paged to.
/// </summary>
public sealed class RoleDescriptionPresenter(
    ViewConfigProvider configProvider, DescriptionButtonViewFactory factory, RoleConfigContainer roleConfigContainer,
    LocalizedTextProvider<RoleDescriptionTextKey> localizedTextProvider, LocaleProvider localeProvider)
    : Presenter<GeneralResponseModel<FinishGameResponse>>, Presenter<RejoinResponseModel<FinishGameResponse>>
{
    /// <summary>At the end every role is turned face up on its seat: the plate fades, and leaves the seats by it uncovered.</summary>
    public void Present(GeneralResponseModel<FinishGameResponse> data) => _descriptionButtonView?.ShowRoleDescription(0, 0.5f);

    public void Present(RejoinResponseModel<FinishGameResponse> data) => _descriptionButtonView?.ShowRoleDescription(0, 0);

    private readonly List<string> _availableRoleTypes = [];
    // The popup of the latest opening; none before the first.
    private DescriptionRolePopupView? _descriptionRolePopupView;
    private DescriptionButtonView? _descriptionButtonView;
    private string _currentRoleType = "";
    private string _myRoleType = "";

    /// <summary>The role the popup shows, or showed last.</summary>
    public string CurrentRoleType => _currentRoleType;

    public IReadOnlyList<string> AvailableRoleTypes => _availableRoleTypes;

    /// <summary>The role's key: the full name of its class on the wire.</summary>
    public static string KeyOf(RoleType role) => role.GetType().FullName!;

    public void Present(RoleDescriptionModel roleDescriptionModel)
    {
        _availableRoleTypes.Clear();
        foreach (var role in roleDescriptionModel.AvailableRoleTypes ?? [])
        {
            if (role is not null && !_availableRoleTypes.Contains(KeyOf(role)))
                _availableRoleTypes.Add(KeyOf(role));
        }
        if (roleDescriptionModel.MyRoleType is { } mine)
            _myRoleType = _currentRoleType = KeyOf(mine);
        _descriptionButtonView ??= factory.CreateDescriptionButtonView(configProvider.RequireConfig<DescriptionButtonViewConfig>());
    }

    public void SetDescriptionButton(RoleType roleType)
    {
        var roleName = RoleMappings.GetRoleName(roleType.GetType());
        if (!localeProvider.IsForeignLanguage())
            _descriptionButtonView?.SetDescriptionButtonAction(OpenPopup);
        _descriptionButtonView?.SetButtonTitle(localizedTextProvider.GetText(RoleDescriptionTextKey.RoleDescriptionButtonTitle, roleName));
        _descriptionButtonView?.ShowRoleDescription(1, 0.5f);
    }

    private void OpenPopup()
    {
        var popup = factory.CreateDescriptionRolePopupView(configProvider.RequireConfig<DescriptionRolePopupViewConfig>());
        _descriptionRolePopupView = popup;
        popup.SetCloseButtonAction(popup.ClosePopup);
        Show(popup, _myRoleType);
        popup.SetNextButtonAction(() => ShowAdjacent(popup, +1));
        popup.SetPreviousButtonAction(() => ShowAdjacent(popup, -1));
        popup.OpenPopup();
    }

    private void ShowAdjacent(DescriptionRolePopupView popup, int direction)
    {
        _currentRoleType = Adjacent(direction);
        Show(popup, _currentRoleType);
    }

    private string Adjacent(int direction)
    {
        var count = _availableRoleTypes.Count;
        if (count == 0)
            return _currentRoleType;
        var index = _availableRoleTypes.IndexOf(_currentRoleType);
        var from = index >= 0 ? index : direction > 0 ? -1 : 0;
        return _availableRoleTypes[(from + direction + count) % count];
    }

    // A role the configurations do not know keeps what the popup showed before.
    private void Show(DescriptionRolePopupView popup, string roleType)
    {
        if (roleConfigContainer.GetRoleConfigAsset(roleType) is null)
        {
            Log.Warning($"[RoleDescriptionPresenter] no configuration for the role {roleType}");
            return;
        }
        popup.SetRoleDescription(roleConfigContainer.GetRoleDescription(roleType));
        popup.SetRoleImage(roleConfigContainer.GetRoleTexture(roleType));
    }
}
