using Kessik.Client.Net.Assets;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.Avatars;

/// <summary>The face of a player in a lobby: the avatar's picture, or a drawn face that stays the same for the player.</summary>
internal static class LobbyFaces
{
    public static Sprite? Of(string avatarId, string playerId) =>
        AssetManagerService.Local.GetAssetOfType<AvatarAsset>(avatarId)?.Sprite
        ?? Faces.Of(long.TryParse(avatarId, out var face) ? face : Stable(playerId)).CloseUp;

    // The string's own hash differs from run to run.
    private static long Stable(string text) => text.Aggregate(17L, (hash, letter) => (hash * 31 + letter) % int.MaxValue);
}
