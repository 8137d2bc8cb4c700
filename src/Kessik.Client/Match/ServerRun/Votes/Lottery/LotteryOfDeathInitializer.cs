/*
 * Builds the roulette's presenter from the kit's model, configs, factories and assets, and
 * registers it when the feature is initialized. The getter returns null until Initialize has made
 * the presenter, so callers must allow for that.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;

namespace Kessik.Client.Match.ServerRun.Votes.Lottery;

/// <summary>The lottery of death's roulette.</summary>
public sealed class LotteryOfDeathInitializer : FeatureInitializer
{
    private LotteryOfDeathPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new LotteryOfDeathPresenter(
        Kit.GameModel, Kit.ViewConfigs, Kit.Part<LotteryOfDeathViewFactory>(), Kit.Part<PlayerVisualViewFactory>(), Kit.Assets,
        new GameplayUtility())));

    public LotteryOfDeathPresenter? GetLotteryOfDeathPresenter() => presenter;
}
