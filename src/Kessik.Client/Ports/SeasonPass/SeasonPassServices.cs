using Kessik.Core.Services;

namespace Kessik.Client.Ports.SeasonPass;

public interface SeasonPassDataGetterRequestService : Service
{
    /// <summary>Runs exactly one of its callbacks.</summary>
    void SendSeasonPassDataGetterRequest(Action? onSuccess, Action? onFailure);
}

/// <summary>Moves the running season pass on by the points that a match earned.</summary>
public interface SeasonPassProgressorService : Service
{
    void Progress(int deltaAmount);
}

public interface SeasonPassActivationCheckerService : Service
{
    bool IsAnySeasonPassActive();
}

/// <summary>
/// This build has no season pass: there is no data to be had, no season is ever active, and its interface data is never
/// loaded, so nothing of it is shown.
/// </summary>
public sealed class UnavailableSeasonPass : SeasonPassDataGetterRequestService, SeasonPassActivationCheckerService, SeasonPassUIDataContainerService
{
    public void SendSeasonPassDataGetterRequest(Action? onSuccess, Action? onFailure) => onFailure?.Invoke();

    public bool IsAnySeasonPassActive() => false;

    public bool isInitialized => false;

    public string? seasonPassCurrencyImageURL => null;
}

/// <summary>The running season pass's texts and picture addresses, once they are loaded.</summary>
public interface SeasonPassUIDataContainerService : Service
{
    bool isInitialized { get; }

    /// <summary>None while no season's data is loaded.</summary>
    string? seasonPassCurrencyImageURL { get; }

    string? GetSeasonPassCurrencyImageURL() => seasonPassCurrencyImageURL;
}
