/*
 * Turns a support type's identifier into a picture lookup. Get finds the type, lets the subclass's
 * pick choose a style's URL from its theme, and passes the outcome to Dressed, which uses record
 * to make the asset. Full and Compact are the helpers from which a subclass builds its pick.
 */
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>A container of a support type's picture in its large or compact style.</summary>
public abstract class SupportTypeImageContainer<TAsset>(
    Sprite defaultSprite, Func<string, Task<Sprite?>>? load, Func<SupportTheme, (bool HasStyle, string? Url)> pick, bool unknownIsDefault = false)
    : SupporterImageContainer<TAsset>(defaultSprite, load) where TAsset : class
{
    protected Task<TAsset?> Get(string identifier, Func<string, Sprite, TAsset> record)
    {
        var type = TypeOf(identifier);
        // A type without a theme takes the default picture, but a theme without the picked style
        // fails. Through Full, a theme with only a CompactStyle gives (false, null) and fails,
        // while a full style whose field is null gives (true, null) and so Lookup.At(null).
        var found = type switch
        {
            null => unknownIsDefault ? Lookup.At(null) : Lookup.Failed,
            { Theme: null } => Lookup.At(null),
            { Theme: { } theme } => pick(theme) is (true, var url) ? Lookup.At(url) : Lookup.Failed,
        };
        return Dressed(identifier, found, record);
    }

    /// <summary>
    /// The flag keeps a missing style apart from a style whose URL is null, which Get treats
    /// differently.
    /// </summary>
    protected static (bool, string?) Full(SupportTheme theme, Func<SupportTabTheme, string?> field) =>
        theme.FullStyle is { } style ? (true, field(style)) : (false, null);

    protected static (bool, string?) Compact(SupportTheme theme, Func<MatchMakingSupportTheme, string?> field) =>
        theme.CompactStyle is { } style ? (true, field(style)) : (false, null);
}
