namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;

/// <summary>A sticker the player may send: which inventory item it is, and the slug that names its picture.</summary>
public sealed record ChatStickerOption
{
    public ChatStickerOption(int currencyId, string? currencyName, string? stickerSlug, bool isPinned)
    {
        if (currencyId < 1 && string.IsNullOrWhiteSpace(currencyName))
            throw new ArgumentException("Sticker currency id or name must be provided.", nameof(currencyName));
        if (string.IsNullOrWhiteSpace(stickerSlug))
            throw new ArgumentException("Sticker slug cannot be blank.", nameof(stickerSlug));
        (CurrencyId, CurrencyName, StickerSlug, IsPinned) = (currencyId, currencyName ?? "", stickerSlug, isPinned);
    }

    public int CurrencyId { get; }

    public string CurrencyName { get; }

    public string StickerSlug { get; }

    public bool IsPinned { get; }
}
