/*
 * Shared helpers for the chat view tests: a builder for timeline presentations, the registration
 * of services that the views need, and a renderer that counts its calls. Item derives ids,
 * ownership and allowed actions from a few arguments, so a test names only what it is about.
 */
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Social.ClanChat.Views;

internal static class ChatViewFixtures
{
    /// <summary>
    /// Item's default author is 2, so a line belongs to somebody else unless a test passes Me.
    /// </summary>
    public const int Me = 1;

    /// <summary>A line of the timeline as the presenter makes it: confirmed unless pending or failed, with the actions it allows.</summary>
    public static ChatTimelineItemPresentation Item(
        int id, int author = 2, string text = "سلام", ChatTimelineItemKind kind = ChatTimelineItemKind.Text, string? sticker = null,
        bool pending = false, bool failed = false, bool edited = false, string name = "نازنین", string? theme = null)
    {
        // Only a confirmed line gets a server id and a message id; a pending or failed one has a
        // client view id and null instead.
        var confirmed = !pending && !failed;
        var mine = author == Me;
        var isEvent = kind == ChatTimelineItemKind.ClanEvent;
        // The last three flags are the allowed actions: one for others' lines, one for own text
        // lines, one for own lines of either kind, none for clan events. Item(2, Me) gives
        // server:2 with false, true, true; a pending line gives three times false.
        return new(
            confirmed ? $"server:{id}" : $"client:{id}", kind, confirmed ? $"{id}" : null, $"c{id}", author, name, theme, $"{author}",
            mine, text, sticker, "09:05", pending, failed, edited,
            confirmed && !mine && !isEvent, confirmed && mine && kind == ChatTimelineItemKind.Text, confirmed && mine && !isEvent);
    }

    /// <summary>The services a line's avatar needs.</summary>
    public static void InstallServices()
    {
        // The locator is shared state, so tests call this after making their TestClient and before
        // binding a line.
        ServiceLocator.Register(new BasicEventManager());
        new DataManager_ServiceInstaller().Install();
        new AssetManagerServiceImplementation_Installer().Install();
    }

    /// <summary>Counts what it draws and clears, and draws an empty child for each sticker it knows.</summary>
    public sealed class CountingRenderer(params string[] known) : ChatStickerRenderer
    {
        /// <summary>
        /// Counts every call to RenderInto, even for an unknown sticker or a null container.
        /// </summary>
        public int Drawn { get; private set; }

        public int Released { get; private set; }

        public bool CanRender(string? stickerId) => stickerId is not null && known.Contains(stickerId);

        /// <summary>
        /// Adds a child without clearing earlier ones or checking CanRender, so a view that forgets
        /// either step shows up in the container's children.
        /// </summary>
        public void RenderInto(string? stickerId, Node? container)
        {
            Drawn++;
            container?.Add(new Node { Name = stickerId ?? "" });
        }

        /// <summary>
        /// Counts the call even when the container is null or already empty.
        /// </summary>
        public void ReleaseFrom(Node? container)
        {
            Released++;
            container?.DestroyChildren();
        }
    }
}
