using Features.Inventory.App.Domain.Model;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Ports.Inventory;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;

/// <summary>
/// The player's stickers, asked of the inventory anew each time the picker opens: in the inventory's order of priority,
/// the pinned ones first.
/// </summary>
public sealed class GeneralPurposeChatStickerInventoryProvider : ChatStickerInventoryProvider
{
    public const int STICKER_SECTION_ID = 0;
    private const string FailurePrefix = "Loading chat sticker inventory failed: ";

    private readonly InventorySectionItemRequester itemRequester;
    private readonly InventoryConfigProvider configProvider;

    /// <summary>With the inventory's own requester and provider of limits, which the shelf of the player's stickers makes.</summary>
    public GeneralPurposeChatStickerInventoryProvider()
        : this(StickerShelves.Find().MakeItemRequester(), StickerShelves.Find().MakeConfigProvider())
    {
    }

    public GeneralPurposeChatStickerInventoryProvider(InventorySectionItemRequester itemRequester, InventoryConfigProvider configProvider)
    {
        this.itemRequester = itemRequester ?? throw new ArgumentNullException(nameof(itemRequester));
        this.configProvider = configProvider ?? throw new ArgumentNullException(nameof(configProvider));
    }

    /// <exception cref="InvalidOperationException">The inventory gave no answer, or a failed one.</exception>
    public async Task<IReadOnlyList<ChatStickerOption>> LoadAsync()
    {
        itemRequester.InvalidateCache();
        var config = await configProvider.GetConfig();
        var result = await itemRequester.SendRequest<Sticker>(STICKER_SECTION_ID)
            ?? throw new InvalidOperationException(FailurePrefix + "Inventory returned no result.");
        if (!result.IsSuccess)
            throw new InvalidOperationException(FailurePrefix + result.ErrorMessage);
        var usable = (result.Data ?? []).Where(sticker => sticker is not null && sticker.Id >= 1
                && (sticker.CurrencyId >= 1 || !string.IsNullOrWhiteSpace(sticker.CurrencyName))
                && !string.IsNullOrWhiteSpace(sticker.Slug))
            .OrderBy(sticker => sticker.Priority == 0 ? int.MaxValue : sticker.Priority)
            .ToList();
        var pins = new StandardPinPolicy(Math.Max(0, config.PinItemLimit));
        var options = usable.Select(sticker => new ChatStickerOption(sticker.CurrencyId, sticker.CurrencyName, sticker.Slug, pins.ShouldPin(sticker.Priority)))
            .ToList();
        return [.. options.Where(option => option.IsPinned), .. options.Where(option => !option.IsPinned)];
    }
}
