using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Player.Activation;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Day.Reactions;

/// <summary>Builds the like gestures on the seats and lets the game server's likes reach them.</summary>
public sealed class OtherLikeInitializer : FeatureInitializer
{
    private OtherLikePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new OtherLikePresenter(
        Kit.ViewConfigs, Kit.Part<PlayerInfoViewFactory>(), Kit.GameModel, Kit.Assets)));

    public OtherLikePresenter? GetPresenter() => presenter;
}

/// <summary>Builds the dislike gestures on the seats and lets the game server's dislikes reach them.</summary>
public sealed class OtherDislikeInitializer : FeatureInitializer
{
    private OtherDislikePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new OtherDislikePresenter(
        Kit.ViewConfigs, Kit.Part<PlayerInfoViewFactory>(), Kit.GameModel, Kit.Assets)));

    public OtherDislikePresenter? GetPresenter() => presenter;
}

/// <summary>Builds the sticker bubbles on the seats and lets the game server's stickers reach them.</summary>
public sealed class PlayerStickerReactionInitializer : FeatureInitializer
{
    private PlayerStickerReactionPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new PlayerStickerReactionPresenter(
        Kit.Part<PlayerInfoViewFactory>(), Kit.ViewConfigs, Kit.Assets, ServiceLocator.FindOrNull<RestrictionService>())));

    public PlayerStickerReactionPresenter? GetPlayerStickerReactionPresenter() => presenter;
}
