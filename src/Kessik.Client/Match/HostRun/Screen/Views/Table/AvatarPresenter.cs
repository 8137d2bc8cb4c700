using Kessik.Client.Net.Assets;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.HostRun.Screen.Views.Table;

/// <summary>A player's face in its frame.</summary>
public sealed class AvatarPresenter : BasePresenter
{
    public const float Side = 148;

    public AvatarPresenter() => avatar = new Portrait(null, Side);

    /// <summary>The key of the frame's art.</summary>
    public string? avatarFrame { get; private set; }

    public Portrait avatar { get; }

    /// <summary>The frame, and a picture in it; with no picture the one shown stays.</summary>
    public void Setup(string frame, Sprite? picture)
    {
        avatarFrame = frame;
        if (picture is not null)
            avatar.Picture = picture;
    }

    public void SetAvatar(Sprite? picture) => avatar.Picture = picture;

    public Sprite? GetAvatar() => avatar.Picture;

    /// <summary>Shows the avatar of that id from the built-in assets, or none if there is no such asset.</summary>
    public void Setup(string avatarId) => avatar.Picture = LoadAvatar(avatarId);

    public static Sprite? LoadAvatar(string avatarId) =>
        ServiceLocator.FindOrNull<AssetManagerService>()?.GetLoader(AssetSources.Local).GetAssetOfType<AvatarAsset>(avatarId)?.Sprite;

    protected override Node Layout() => avatar;
}
