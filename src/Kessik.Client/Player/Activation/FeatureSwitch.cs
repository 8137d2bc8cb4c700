using Kessik.Core.Services;

namespace Kessik.Client.Player.Activation;

/// <summary>A feature that is off until the common configuration turns it on.</summary>
public interface IFeatureSwitch : Service
{
    void SetFeatureActivationState(bool isActive);

    bool IsActive();
}

public abstract class FeatureSwitch : IFeatureSwitch
{
    private bool isActive;

    public void SetFeatureActivationState(bool isActive) => this.isActive = isActive;

    public virtual bool IsActive() => isActive;
}
