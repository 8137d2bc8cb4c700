/*
 * Lets the stickers on offer be loaded without knowing their source.
 */
namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;

public interface ChatStickerInventoryProvider
{
    Task<IReadOnlyList<ChatStickerOption>> LoadAsync();
}
