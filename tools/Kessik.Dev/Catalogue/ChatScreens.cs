/*
 * Shows the after-match chat three ways: a popup with earlier lines, a popup with none, and the
 * bare chat pane sending texts of its own. Each popup gets a SampleRelay, which fills a MatchChat
 * when it is made, feeds it what the popup sends, and passes its answers on to the registered
 * callbacks within the same call. Lines supplies both the earlier talk and one of the pane's
 * texts.
 */
using Features.Core.DataManagement;
using Kessik.Backend.Relay;
using Kessik.Client.Match.HostRun.Chat;
using Kessik.Client.Net.Assets;
using Kessik.Client.Ports.Chat;
using Kessik.Core.Data;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.Dev.Catalogue;

internal sealed class ChatScreens : CatalogueSection
{
    /// <summary>
    /// Seat 0 becomes the sender "u0", the UUID stored for the first popup, so the third line is
    /// the local player's own.
    /// </summary>
    private static readonly (string Name, string Avatar, int Seat, string Role, RoleList RoleType, string Text)[] Lines =
    [
        ("نازنین", "4", 3, "دکتر", RoleList.Doctor, "خسته نباشید بچه‌ها، بازی خیلی خوبی بود!"),
        ("بهرام", "9", 7, "پدرخوانده", RoleList.AlCapone, "شب دوم اگه کارآگاه منو نمی‌گرفت می‌بردیم 😅"),
        ("شیرین", "1", 0, "شهروند", RoleList.NormalCitizen1, "من از اول به بهرام شک داشتم."),
        ("نیما", "12", 10, "", RoleList.Default, "دست بعد هم با هم بازی کنیم؟"),
    ];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Popup<Popup_FriendlyChat>("after-match-chat", popup =>
        {
            new AssetManagerServiceImplementation_Installer().Install();
            DataStore.Set<UUID>("u0");
            DataStore.Set<ProfileName>("شیرین");
            popup.Setup(ChatMode.AfterMatch, 100, 0, "شهروند", RoleList.NormalCitizen1, new SampleRelay(), _ => 1);
        }),
        Popup<Popup_FriendlyChat>("after-match-chat-empty", popup =>
            popup.Setup(ChatMode.AfterMatch, 340, 0, "شهروند", RoleList.NormalCitizen1, new SampleRelay(lines: 0), _ => 1)),
        Show<ChatPresenter>("chat-pane", pane =>
        {
            foreach (var text in new[] { "سلام!", "کسی هست دست بعد بازی کنه؟\nمن تا ساعت ده هستم.", Lines[0].Text })
            {
                // The pane must hold a TextField, or this throws. The three texts are a short one,
                // one with a line break and a sentence.
                pane.Node.Find<TextField>()!.Text = text;
                pane.OnSendMessage();
            }
        }),
    ];

    /// <summary>A finished match's chat that holds some lines already, and answers at once.</summary>
    private sealed class SampleRelay(int lines = 4) : IChatStateRelay
    {
        private readonly MatchChat chat = Filled(lines);
        private Action<int, string>? listener;

        public void RegisterChatStateCallback(Action<int, string> callback) => listener += callback;

        /// <summary>
        /// Sends as seat 0, "u0", whoever is named in userPresences; both of the chat's ways to
        /// answer lead to the same callbacks.
        /// </summary>
        public void SendMessage_AsMatchState(int opCode, string message, IReadOnlyList<MatchPresence>? userPresences = null) =>
            chat.Receive(0, "u0", opCode, message, Deliver, Deliver);

        /// <summary>
        /// Takes the first count of Lines: 0 leaves the chat empty, and more than four still gives
        /// four.
        /// </summary>
        private static MatchChat Filled(int count)
        {
            var chat = new MatchChat();
            foreach (var (name, avatar, seat, role, roleType, text) in Lines.Take(count))
            {
                var sender = new ChatMessageSender(name, avatar, $"u{seat}", seat, role, roleType);
                var line = ChatManager.Write(new ChatMessage(text, new TimeSpan(21, 40 + seat, 5), sender));
                // The answers go to empty delegates, so filling the chat notifies nobody.
                chat.Receive(seat, $"u{seat}", MatchChat.Line, line, delegate { }, delegate { });
            }

            return chat;
        }

        private void Deliver(int opCode, string payload) => listener?.Invoke(opCode, payload);
    }
}
