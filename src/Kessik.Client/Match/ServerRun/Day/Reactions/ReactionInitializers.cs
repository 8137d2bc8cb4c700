using Kessik.Client.App.Activation;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Day.Reactions;

/// <summary>Builds the like gestures on the seats and lets the game server's likes reach them.</summary>
public sealed class OtherLikeInitializer : FeatureInitializer
{
    private OtherLikePresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public override Task Initialize()
    {
        try
        {
            presenter = new OtherLikePresenter(viewConfigProvider!, playerInfoViewFactory!, sharedGameModelInitializer!.GetGameModel(), assetProvider!);
            PresenterRegistry.Register(presenter);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public OtherLikePresenter? GetPresenter() => presenter;
}

/// <summary>Builds the dislike gestures on the seats and lets the game server's dislikes reach them.</summary>
public sealed class OtherDislikeInitializer : FeatureInitializer
{
    private OtherDislikePresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public override Task Initialize()
    {
        try
        {
            presenter = new OtherDislikePresenter(viewConfigProvider!, playerInfoViewFactory!, sharedGameModelInitializer!.GetGameModel(), assetProvider!);
            PresenterRegistry.Register(presenter);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public OtherDislikePresenter? GetPresenter() => presenter;
}

/// <summary>Builds the sticker bubbles on the seats and lets the game server's stickers reach them.</summary>
public sealed class PlayerStickerReactionInitializer : FeatureInitializer
{
    private PlayerStickerReactionPresenter? presenter;

    public UnityAssetProvider? assetProvider { get; set; }

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public override Task Initialize()
    {
        try
        {
            var restrictionService = ServiceLocator.FindOrNull<RestrictionService>();
            presenter = new PlayerStickerReactionPresenter(playerInfoViewFactory!, viewConfigProvider!, assetProvider!, restrictionService);
            PresenterRegistry.Register(presenter);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public PlayerStickerReactionPresenter? GetPlayerStickerReactionPresenter() => presenter;
}
