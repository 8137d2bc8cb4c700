using Kessik.Core.Services;

namespace Kessik.Client.Player.Activation;

/// <summary>Whether clans are switched on. They are off until the server's common configuration says otherwise.</summary>
public interface ClanActivationService : Service
{
    void SetClanActivationState(bool isActive);

    bool IsActive();
}

public sealed class ClanActivationServiceImplementation : ClanActivationService
{
    private bool _isClanFeatureActive;

    public void SetClanActivationState(bool isActive) => _isClanFeatureActive = isActive;

    public bool IsActive() => _isClanFeatureActive;
}

public sealed class ClanActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ClanActivationServiceImplementation());
}
