/*
 * Keeps idle chat lines apart by kind and side, so that a reused view already comes from the right
 * template. Get takes a view from the pool of its key and records that key, and Release uses the
 * record to put the view back where it came from. Counting and warming go through the same key
 * rule as Get.
 */
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;
using Brindlemoor.Features.Chat.InterfaceAdapters;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Pooling;

/// <summary>One pool for each kind of line and side: own and others' texts and stickers, and clan events, which have no side.</summary>
public sealed class ChatMessageItemViewPool
{
    private readonly Dictionary<(ChatTimelineItemKind Kind, bool IsMine), ChatComponentPool<ChatMessageItemUnityViewBase>> pools = [];
    /// <summary>
    /// The key each view in use was handed out under; the entry goes when the view is released.
    /// </summary>
    private readonly Dictionary<ChatMessageItemUnityViewBase, (ChatTimelineItemKind Kind, bool IsMine)> ownershipByView = [];

    public ChatMessageItemViewPool(
        Template<ChatTextMessageItemUnityView> myText, Template<ChatTextMessageItemUnityView> otherText,
        Template<ChatStickerMessageItemUnityView> mySticker, Template<ChatStickerMessageItemUnityView> otherSticker,
        Template<ChatClanEventItemUnityView> clanEvent, Node poolRoot, int prewarmPerType)
    {
        pools[(ChatTimelineItemKind.Text, true)] = new(Widen(myText), poolRoot, prewarmPerType);
        pools[(ChatTimelineItemKind.Text, false)] = new(Widen(otherText), poolRoot, prewarmPerType);
        pools[(ChatTimelineItemKind.Sticker, true)] = new(Widen(mySticker), poolRoot, prewarmPerType);
        pools[(ChatTimelineItemKind.Sticker, false)] = new(Widen(otherSticker), poolRoot, prewarmPerType);
        pools[(ChatTimelineItemKind.ClanEvent, false)] = new(Widen(clanEvent), poolRoot, prewarmPerType);
    }

    /// <summary>
    /// Clan events have a single pool, under false: (ClanEvent, true) becomes (ClanEvent, false).
    /// Without this step the lookup in pools would throw for that key.
    /// </summary>
    public static (ChatTimelineItemKind Kind, bool IsMine) NormalizeKey(ChatTimelineItemKind kind, bool isMine) =>
        (kind, kind != ChatTimelineItemKind.ClanEvent && isMine);

    public ChatMessageItemUnityViewBase Get(ChatTimelineItemKind kind, bool isMine)
    {
        var key = NormalizeKey(kind, isMine);
        var view = pools[key].Get();
        ownershipByView[view] = key;
        return view;
    }

    public void Release(ChatMessageItemUnityViewBase? view)
    {
        if (view is null)
            return;
        // A view's Kind does not tell its side, so the record decides; a view without a record
        // goes by its Kind to the false side.
        if (!ownershipByView.Remove(view, out var key))
            key = NormalizeKey(view.Kind, false);
        pools[key].Release(view);
    }

    public int GetInactiveCount(ChatTimelineItemKind kind, bool isMine) => pools[NormalizeKey(kind, isMine)].CountInactive;

    public void WarmOne(ChatTimelineItemKind kind, bool isMine) => pools[NormalizeKey(kind, isMine)].WarmOne();

    /// <summary>
    /// Wraps the template so that pools of different views share one base type. Null stays null,
    /// which makes the pool's constructor throw.
    /// </summary>
    private static Template<ChatMessageItemUnityViewBase>? Widen<T>(Template<T>? template) where T : ChatMessageItemUnityViewBase =>
        template is null ? null : new(() => template.Instantiate(null), template.Name);
}
