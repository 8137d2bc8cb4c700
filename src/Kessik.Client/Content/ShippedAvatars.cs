/*
 * Registers the avatar restriction settings and the numbered avatars as resources, each through a
 * lambda that builds its asset when run.
 */
using Kessik.Client.Net.Assets.Authored;
using Kessik.Client.Player.Users;
using static Kessik.Client.Net.Assets.LocalAssetLoader;
using static Kessik.Client.Ui.Kit.Faces;

namespace Kessik.Client.Content;

/// <summary>The kit's faces as avatars. The server knows them by their place in the list, counted from 1.</summary>
internal static class ShippedAvatars
{
    /// <summary>
    /// All must hold at least this many faces, as id 32 reads All[31].
    /// </summary>
    private const int Count = 32;

    /// <summary>
    /// Built on first use and then kept; a face missing from this list is registered as a man.
    /// </summary>
    private static Face[] Women => field ??=
        [Shirin, Nazanin, Mahtab, Laleh, Parisa, Golnar, Roya, Yasaman, Taraneh, Mina, Simin, Setareh, Darya, Azar, Leyla];

    public static void Register()
    {
        Resources.Register(AvatarRestrictionConfig.Path, () => new AvatarRestrictionConfig());
        foreach (var id in Enumerable.Range(1, Count))
            Resources.Register($"{AvatarPathPrefix}{id}", () => Avatar($"{id}", All[id - 1]));
    }

    private static UnityAvatarAsset Avatar(string id, Face face) =>
        new(id, Women.Contains(face) ? Gender.Woman : Gender.Man, face.CloseUp);
}
