using Kessik.Client.Ports.GameModes;

namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>The meta scene's one object of the event: it puts the event together when it is made, and fetches once.</summary>
public sealed class AdvancedLiveOpsMain : Component
{
    public required LiveOpsViewFactory liveOpsViewFactory { get; init; }

    public AdvancedLiveOpsPresenter? Presenter { get; private set; }

    public AdvanceLiveOpsFlowInitializer? FlowInitializer { get; private set; }

    protected override Node Layout() => new Node().Named("AdvancedLiveOps");

    protected override void Start()
    {
        var assetProvider = new AdvancedLiveOpsRemoteAssetProvider();
        var leaderboardRequester = new LiveOpsLeaderboardDataGetterRequesterImplementation();
        Presenter = new AdvancedLiveOpsPresenter(assetProvider, liveOpsViewFactory, leaderboardRequester);
        var eventRequester = new LiveOpsDataGetterRequesterImplementation();
        FlowInitializer = new AdvanceLiveOpsFlowInitializer(assetProvider, eventRequester, Presenter);
        FlowInitializer.Execute();
    }
}
