using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Player.Activation;

namespace Kessik.Client.Match.ServerRun.Emotes;

/// <summary>
/// Builds the thrown emotes and lets the game server's throws reach them; for a restricted player thrown emotes are not shown
/// at all. The throws were paid on the game server, so the thrower's client only fetches its wallet again.
/// </summary>
public sealed class EmoteInitializer : FeatureInitializer
{
    private EmotePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = PlayerRestriction.Applies() ? null : Register(new EmotePresenter(
        Kit.Part<PlayerInfoUnityViewFactory>(), Kit.Assets, Kit.Part<EmoteUnityViewFactory>(), Kit.ViewConfigs,
        new ServerChargedMatchItemConsumer(new WalletDataGetterImplementation()), Kit.GameModel)));

    public EmotePresenter? GetPresenter() => presenter;
}
