/*
 * Holds one shared template per line kind and side, each pairing a factory with a name; the list's
 * template properties default to them.
 */
namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

/// <summary>The five templates of the clan chat's lines.</summary>
public static class ChatMessageTemplates
{
    public static Template<ChatTextMessageItemUnityView> MyText { get; } = new(() => new(isMine: true), "MyTextMessage");

    public static Template<ChatTextMessageItemUnityView> OtherText { get; } = new(() => new(isMine: false), "OtherTextMessage");

    /// <summary>
    /// Both sticker factories build the same view, which takes its side later through
    /// ApplyAlignment.
    /// </summary>
    public static Template<ChatStickerMessageItemUnityView> MySticker { get; } = new(() => new(), "MyStickerMessage");

    public static Template<ChatStickerMessageItemUnityView> OtherSticker { get; } = new(() => new(), "OtherStickerMessage");

    public static Template<ChatClanEventItemUnityView> ClanEvent { get; } = new(() => new(), "ClanEventMessage");
}
