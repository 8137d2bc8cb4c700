using System.Globalization;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>
/// The clans' avatars that ship with the game: shields, each with its own colour and sign. The server names them by
/// number, as their image address.
/// </summary>
public static class ClanAvatarArt
{
    public const string Folder = "Art/Clans/Avatars";

    public static IReadOnlyList<int> Ids => field ??= [.. Resources.List(Folder)
        .Select(path => int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0)
        .Where(id => id > 0).Order()];

    /// <summary>The shipped avatar that the address names, or none when it names no such number.</summary>
    public static Sprite? Avatar(string? address) =>
        int.TryParse(address, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && Ids.Contains(id)
            ? Resources.Load<Sprite>($"{Folder}/{id.ToString(CultureInfo.InvariantCulture)}")
            : null;
}
