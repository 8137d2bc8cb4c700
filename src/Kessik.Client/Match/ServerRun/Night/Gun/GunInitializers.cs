/*
 * Each initializer takes its presenter's collaborators from Kit inside Initialize, through
 * FeatureTask.Of, and keeps the presenter it built in a nullable field. The getters hand out that
 * field, so they return null until Initialize has run. The presenters for the gunner, the gun's
 * holder and the shot's result also pass through Register; the plain get-gun presenter is built
 * but not registered.
 */
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Night.Gun;

// The features of the gun: the gunner's gift, the holder's button and shot, and what the table sees of the shot.

public sealed class GunnerRolePopupInitializer : FeatureInitializer
{
    private GunnerAbilityPopupPresenter? presenter;
    private GameServer? gameServerConnection;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        gameServerConnection = Kit.GameServer;
        presenter = Register(new GunnerAbilityPopupPresenter(gameServerConnection, Kit.GameModel, Kit.Popups, Kit.Assets, Kit.ViewConfigs,
            Kit.ViewManagers, Kit.Part<GameplayGunnerGiveGunPopupSceneViewFactory>(), Kit.StateCleaner));
    });

    public GunnerAbilityPopupPresenter? GetPresenter() => presenter;
}

/// <summary>Kept for the developer tools only: the gift of a gun is the get-gun option's to show.</summary>
public sealed class PlayerGetGunInitializer : FeatureInitializer
{
    private PlayerGetGunPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() =>
        presenter = new(Kit.GameModel, Kit.Popups, Kit.Assets, Kit.ViewConfigs));

    public PlayerGetGunPresenter? GetPresenter() => presenter;
}

public sealed class PlayerGetGunOptionInitializer : FeatureInitializer
{
    private PlayerGetGunOptionPresenter? presenter;

    /// <summary>
    /// Kit.Popups goes in twice, once for the shot's dialog and once for the gift's, so both are
    /// made by the same factory.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new PlayerGetGunOptionPresenter(
        Kit.GameServer, Kit.GameModel, Kit.Popups, Kit.Assets, Kit.ViewConfigs, Kit.ViewManagers,
        Kit.Part<PlayerGetGunOptionUnityViewFactory>(), Kit.StateCleaner, Kit.Popups, new GameplayUtility())));

    public PlayerGetGunOptionPresenter? GetPresenter() => presenter;
}

public sealed class GunShotResultInitializer : FeatureInitializer
{
    private GunShotResultPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(CreatePresenter()));

    /// <summary>
    /// Builds a new presenter at each call, neither stored nor registered; Initialize does both
    /// with the one it gets. Voice chat is optional: without a VoiceChatEngineFactory part the
    /// presenter receives null.
    /// </summary>
    public GunShotResultPresenter CreatePresenter() =>
        new(Kit.ViewManagers, Kit.ViewConfigs, Kit.Part<PlayerInfoUnityViewFactory>(), Kit.StateCleaner, Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(),
            Kit.GameModel);

    public GunShotResultPresenter? GetGunShotResultPresenter() => presenter;
}
