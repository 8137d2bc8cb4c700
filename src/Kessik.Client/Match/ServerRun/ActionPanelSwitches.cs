/*
 * Defines three feature switches, each with its own service interface and an installer that
 * registers one implementation under it. The notebook and pinging switches go through
 * RestrictableSwitch, while the action panel's takes FeatureSwitch as it is.
 */
using Kessik.Client.Player.Activation;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun;

/// <summary>A switch that stays off for a restricted player.</summary>
public abstract class RestrictableSwitch : FeatureSwitch
{
    /// <summary>
    /// Asked anew at each call, with the restriction first: while it applies, the answer is false
    /// and the base switch isn't consulted.
    /// </summary>
    public override bool IsActive() => !PlayerRestriction.Applies() && base.IsActive();
}

public interface NotebookActivationService : IFeatureSwitch;

public sealed class NotebookActivationServiceImplementation : RestrictableSwitch, NotebookActivationService;

public sealed class NotebookActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new NotebookActivationServiceImplementation());
}

public interface PingingActivationService : IFeatureSwitch;

public sealed class PingingActivationServiceImplementation : RestrictableSwitch, PingingActivationService;

public sealed class PingingActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new PingingActivationServiceImplementation());
}

public interface ButtomActionPanelActivationService : IFeatureSwitch;

/// <summary>
/// Not a RestrictableSwitch, so a restriction on the player doesn't by itself turn this one off.
/// </summary>
public sealed class ButtomActionPanelActivationServiceImplementation : FeatureSwitch, ButtomActionPanelActivationService;

public sealed class ButtomActionPanelActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ButtomActionPanelActivationServiceImplementation());
}
