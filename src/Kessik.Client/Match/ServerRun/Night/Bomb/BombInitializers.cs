using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;

namespace Kessik.Client.Match.ServerRun.Night.Bomb;

// The features of the bomb: the bomber's shot and plant, the table's announcements, the guardian's sacrifice and the defusal.

public sealed class BomberShotInitializer : FeatureInitializer
{
    private BomberShotPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new BomberShotPresenter(
        Kit.GameServer, Kit.GameModel, Kit.Popups, Kit.Assets, Kit.ViewConfigs, Kit.ViewManagers, Kit.StateCleaner)));

    public BomberShotPresenter? GetPresenter() => presenter;
}

/// <summary>The plant's two steps; the password's step is reached through the plant, never through the registry.</summary>
public sealed class BomberPlantBombInitializer : FeatureInitializer
{
    private BomberPlantBombPresenter? presenter;
    private BomberSelectPasswordViewManager? bomberSelectPasswordViewManager;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        bomberSelectPasswordViewManager = new(
            Kit.GameServer, Kit.GameModel, Kit.Part<GameplayBoomberPopupSceneViewFactory>(), Kit.Assets, Kit.ViewConfigs, Kit.ViewManagers,
            Kit.StateCleaner);
        presenter = Register(new BomberPlantBombPresenter(
            Kit.GameServer, Kit.GameModel, Kit.Popups, Kit.Assets, Kit.ViewConfigs, Kit.ViewManagers, bomberSelectPasswordViewManager,
            Kit.StateCleaner));
    });

    public BomberPlantBombPresenter? GetPresenter() => presenter;

    public GameModel GetGameModel() => Kit.GameModel;
}

/// <summary>A bomb's code announced by the developer tools.</summary>
public sealed class AnnounceBoomberSelectPasswordInitializer : FeatureInitializer
{
    private AnnounceBomberSelectPasswordPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new AnnounceBomberSelectPasswordPresenter(
        Kit.ViewManagers)));

    public AnnounceBomberSelectPasswordPresenter? GetPresenter() => presenter;
}

public sealed class AnnounceBodyguardRoleInitializer : FeatureInitializer
{
    private AnnounceBodyguardPasswordPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new AnnounceBodyguardPasswordPresenter(
        Kit.ViewManagers)));

    public AnnounceBodyguardPasswordPresenter? GetPresenter() => presenter;
}

public sealed class BodyGuardSacrificeAbilityInitializer : FeatureInitializer
{
    private BodyGuardSacrificePresenter? presenter;
    // The match's shared game model, kept as the initializer's; the presenter is composed with it from the kit.
    private GameModel? gameModel;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        gameModel = Kit.GameModel;
        presenter = Register(CreateBodyGuardSacrificePresenter(Kit.GameServer));
    });

    public BodyGuardSacrificePresenter CreateBodyGuardSacrificePresenter(GameServer gameServer) =>
        new(gameServer, Kit.GameModel, Kit.Assets, Kit.ViewConfigs, Kit.Popups,
            Kit.ViewManagers, Kit.Part<GameplayBoomberPopupSceneViewFactory>(), Kit.StateCleaner);

    public BodyGuardSacrificePresenter? GetBodyGuardSacrificePresenter() => presenter;
}

/// <summary>The defusal's end for the developer tools, which hand it to the presenter themselves: nothing is registered.</summary>
public sealed class BomberDefusingResultInitializer : FeatureInitializer
{
    private BomberDefusingResultPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() =>
        presenter = new(Kit.ViewManagers, Kit.StateCleaner, Kit.GameModel, Kit.Part<PlayerInfoUnityViewFactory>()));

    public BomberDefusingResultPresenter? GetBomberDefusingResultPresenter() => presenter;
}
