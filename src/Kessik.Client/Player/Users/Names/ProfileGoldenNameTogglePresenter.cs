/*
 * Lets a player show or hide their golden name. Setup reads the player's profile, sets the switch
 * and reveals it only if there is a theme. A flip swaps the profile in the local model, notifies
 * listeners and the HUD, sends the choice to the server and last calls the callback given to
 * Setup. The local change does not wait for the server, and a failed request is logged without
 * undoing it.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net.Logging;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Player.Users.Names;

/// <summary>The switch with which a player hides their golden name. A player without one does not see it.</summary>
public sealed class ProfileGoldenNameTogglePresenter : Component
{
    private readonly ToggleButton goldenNameToggleButton = new("نمایش نام طلایی", Glyph.Star);
    private Action<bool>? _onVisibilityChanged;

    /// <summary>
    /// Looked up at each use, because every flip puts a new object in the model and removal goes by
    /// identity; a stored profile would soon be one that the model no longer holds.
    /// </summary>
    private static UserProfile? OwnProfile => ServiceLocator.Find<UserModelAttributeFetcherService>().FetchProfile();

    public void Setup(Action<bool>? onVisibilityChanged)
    {
        _onVisibilityChanged = onVisibilityChanged;
        var profile = OwnProfile;
        goldenNameToggleButton.Setup(profile?.IsNameThemeVisible() == true, true, OnToggled);
        Node.Active = PlayerGoldenNameTheme.IsGolden(profile?.GetTheme());
    }

    /// <summary>
    /// Stays hidden until Setup has found a theme.
    /// </summary>
    protected override Node Layout() => goldenNameToggleButton.Node.Hidden();

    // Not through the model's updater, which would send the unchanged name to the rename that costs coins.
    private static void ReplaceProfile(UserProfile old, bool isVisible)
    {
        var fresh = new UserProfileImplementation(old.GetID(), old.GetOrganizationID(), old.GetName(), old.GetTheme(), isVisible);
        ServiceLocator.Find<UserModelAttributeRemoverService>().RemoveUserAttribute(old);
        ServiceLocator.Find<UserModelAttributeAdderService>().AddUserAttribute(fresh);
        // Adding and removing notify nobody, so the success notifier is called by hand.
        ServiceLocator.Find<UserModelUpdateSuccessNotifierSecondaryPort>().NotifyUpdateSuccess([fresh]);
        ServiceLocator.FindOrNull<MetaHud>()?.UpdateHUDData();
    }

    private void OnToggled(bool isVisible)
    {
        // Without a profile only the local swap is skipped; the request and the callback still go
        // ahead.
        if (OwnProfile is { } profile)
            ReplaceProfile(profile, isVisible);
        new UpdateUserNameThemeVisibilityRequest(DataStore.Field<ID>().Text, isVisible).SendRequest(
            _ => { },
            failure => Log.Warning(
                $"[ProfileGoldenNameTogglePresenter]: visible_name_theme update failed: {Redaction.ResponseBody(failure)}"));
        _onVisibilityChanged?.Invoke(isVisible);
    }
}
