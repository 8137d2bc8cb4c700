/*
 * Holds an on/off state together with the name and address of an icon, all written by one setter.
 * Before the first call the feature is off and both icon values are null.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Player.Activation;

/// <summary>The switch of the cross-game rewards, with the icon that leads to them.</summary>
public interface OvyxActivationService : Service
{
    string? IconName { get; }

    string? IconUrl { get; }

    void SetFeatureActivationState(bool active, string? iconName, string? iconUrl);

    bool IsActive();
}

public sealed class OvyxActivationServiceImplementation : OvyxActivationService
{
    private bool isActive;

    public string? IconName { get; private set; }

    public string? IconUrl { get; private set; }

    /// <summary>
    /// Replaces all three values, nulls included: a call with (true, null, null) leaves the feature
    /// on and drops an icon set earlier.
    /// </summary>
    public void SetFeatureActivationState(bool active, string? iconName, string? iconUrl) =>
        (isActive, IconName, IconUrl) = (active, iconName, iconUrl);

    public bool IsActive() => isActive;
}

public sealed class OvyxActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new OvyxActivationServiceImplementation());
}
