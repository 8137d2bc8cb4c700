using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;

namespace Kessik.Client.Match.ServerRun.Votes.Lottery;

/// <summary>The lottery of death's roulette.</summary>
public sealed class LotteryOfDeathInitializer : FeatureInitializer
{
    private LotteryOfDeathPresenter? presenter;

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public LotteryOfDeathViewFactory? lotteryOfDeathViewFactory { get; set; }

    public PlayerVisualViewFactory? playerVisualViewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new LotteryOfDeathPresenter(
            sharedGameModelInitializer!.GetGameModel(), viewConfigProvider!, lotteryOfDeathViewFactory!, playerVisualViewFactory!, assetProvider!,
            new GameplayUtility());
        Link.PresenterRegistry.Register(presenter);
    });

    public LotteryOfDeathPresenter? GetLotteryOfDeathPresenter() => presenter;
}
