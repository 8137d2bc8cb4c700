using Kessik.Core.Services;

namespace Kessik.Client.Economy.SeasonPass;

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

/// <summary>This build has no season pass: there is no data to be had, and no season is ever active.</summary>
public sealed class UnavailableSeasonPass : SeasonPassDataGetterRequestService, SeasonPassActivationCheckerService
{
    public void SendSeasonPassDataGetterRequest(Action? onSuccess, Action? onFailure) => onFailure?.Invoke();

    public bool IsAnySeasonPassActive() => false;
}

public interface SeasonPassUIDataContainerService : Service
{
    string? seasonPassCurrencyImageURL { get; }
}
