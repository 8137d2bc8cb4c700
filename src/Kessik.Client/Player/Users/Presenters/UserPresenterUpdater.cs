/*
 * Listens for the outcome of model updates and redraws one presenter from the new attributes.
 * Setup supplies the presenter and the repository that knows its attribute class, and a notice
 * that comes before Setup is ignored. Awake registers with both notifier services, so they must be
 * installed before this component wakes.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Player.Users.Presenters;

/// <summary>Refreshes a presenter of the player's own when an update brings the attribute that it shows.</summary>
public sealed class UserPresenterUpdater
    : Component, UserModelUpdateSuccessNotifierSecondaryPort, UserModelUpdateFailureNotifierSecondaryPort
{
    private UserPresenter? _userPresenter;
    private UserPresenterRepository? _userPresenterRepository;

    public void Setup(UserPresenter userPresenter, UserPresenterRepository userPresenterRepository) =>
        (_userPresenter, _userPresenterRepository) = (userPresenter, userPresenterRepository);

    public void NotifyUpdateSuccess(IReadOnlyList<UserAttribute> userNewAttributes)
    {
        // An update without an attribute of the shown class leaves both the presenter and the
        // loading overlay as they are.
        if (_userPresenter is null
            || _userPresenterRepository?.PickAttribute(_userPresenter.GetType(), userNewAttributes) is not { } attribute)
            return;

        // Setup only stores the data and Present draws it, so the order matters.
        _userPresenter.Setup(attribute);
        _userPresenter.Present();
        LoadingOverlay.Hide();
    }

    /// <summary>The notifier has already told the player.</summary>
    public void NotifyUpdateFailure(RequesterResult requesterResult) { }

    protected override void Awake()
    {
        ServiceLocator.Find<UserModelUpdateSuccessNotifierService>().RegisterListener(this);
        ServiceLocator.Find<UserModelUpdateFailureNotifierService>().RegisterListener(this);
    }

    protected override void OnDestroy()
    {
        // Without this the notifiers' lists would go on holding and calling a destroyed component.
        // A service that is no longer there is skipped.
        ServiceLocator.FindOrNull<UserModelUpdateSuccessNotifierService>()?.UnregisterListener(this);
        ServiceLocator.FindOrNull<UserModelUpdateFailureNotifierService>()?.UnregisterListener(this);
    }
}
