/*
 * Refuses sticker data that names no currency or no sticker; an id of 1 or more, or a name that is
 * not blank, is enough for the currency.
 */
namespace Brindlemoor.Features.Chat.Application;

internal static class StickerChecks
{
    public static void Check(int stickerCurrencyId, string? stickerCurrencyName, string stickerSlug)
    {
        if (stickerCurrencyId < 1 && string.IsNullOrWhiteSpace(stickerCurrencyName))
            throw new ArgumentException("Sticker currency id or name must be provided.", nameof(stickerCurrencyName));
        if (string.IsNullOrWhiteSpace(stickerSlug))
            throw new ArgumentException("Sticker slug cannot be blank.", nameof(stickerSlug));
    }
}
