/*
 * Holds back actions until the data they need, named by a feature key, is ready. Register either
 * runs an action or queues it under its key, and MarkReady releases that queue once. Keys are
 * compared by exact letter case, so both sides should take them from FeatureKeys.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Ports;

/// <summary>Lets a feature wait for the start-up data that it needs. A key that is ready stays so.</summary>
public interface FeatureInitBufferService : Service
{
    /// <summary>Runs the action once the key is ready, which may be at once.</summary>
    void Register(string? featureKey, Action? action);

    void MarkReady(string? featureKey);

    bool IsReady(string? featureKey);
}

public static class FeatureKeys
{
    public const string SeasonPass = "seasonpass";
    public const string SponsorAds = "sponsorAds";
    public const string MatchTypes = "newMatchType";
    public const string SpecialOffer = "specialOfferData";
    public const string StarterPack = "starterpack";
    public const string AdvanceSupporter = "advancesupporter";
    public const string ShopConfiguration = "shopCommonConfiguration";
}

public sealed class FeatureInitBufferServiceImplementation : FeatureInitBufferService
{
    private readonly Dictionary<string, List<Action>> _callbacksByFeatureKey = [];
    private readonly HashSet<string> _readyFeatureKeys = [];

    public void Register(string? featureKey, Action? action)
    {
        // An empty key or a missing action is dropped silently, so that action will not run later
        // either.
        if (string.IsNullOrEmpty(featureKey) || action is null)
            return;

        // For a key not yet ready, the first action creates the list and a second is appended, so
        // they later run in the order registered.
        if (IsReady(featureKey))
            Log.Guard(action);
        else if (!_callbacksByFeatureKey.TryAdd(featureKey, [action]))
            _callbacksByFeatureKey[featureKey].Add(action);
    }

    public void MarkReady(string? featureKey)
    {
        // Add gives false for a key already marked, which makes a second call do nothing. The key
        // counts as ready before the queue runs, so an action that registers again for it runs at
        // once and leaves the list being walked unchanged.
        if (string.IsNullOrEmpty(featureKey) || !_readyFeatureKeys.Add(featureKey))
            return;

        if (_callbacksByFeatureKey.Remove(featureKey, out var waiting))
            waiting.ForEach(Log.Guard);
    }

    public bool IsReady(string? featureKey) => featureKey is not null && _readyFeatureKeys.Contains(featureKey);
}

public sealed class FeatureInitBufferService_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new FeatureInitBufferServiceImplementation());
}
