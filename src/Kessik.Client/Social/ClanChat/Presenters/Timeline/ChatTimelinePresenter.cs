/*
 * Builds the list's items from a chat session. Present passes each message to PresentMessage,
 * which joins the content, the permitted actions, the sender's details from the metadata and a
 * relative time label into one item. Clan-event wording and action rules come from the two
 * injected presenters. The time label depends on the current time, so the same message can give a
 * different item on a later day.
 */
using System.Globalization;
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Kessik.Engine.Localization;

namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>Turns the session's timeline into what the list draws, one item a message, in timeline order.</summary>
public sealed class ChatTimelinePresenter
{
    /// <summary>
    /// These keys must match the message's metadata exactly, including case.
    /// </summary>
    public const string SENDER_NAME_KEY = "sender_name";
    public const string SENDER_THEME_KEY = "sender_theme";
    public const string AVATAR_ID_KEY = "avatar_id";
    public const string CLIENT_SENT_TIME_KEY = "client_sent_time";

    private readonly ChatMessageActionsPresenter actionsPresenter;
    private readonly ClanEventMessagePresenter clanEventMessagePresenter;
    private readonly Func<DateTimeOffset> currentTimeProvider;

    /// <param name="currentTimeProvider">Now, with its offset; the game's clock when none is given.</param>
    public ChatTimelinePresenter(
        ChatMessageActionsPresenter actionsPresenter, ClanEventMessagePresenter clanEventMessagePresenter,
        Func<DateTimeOffset>? currentTimeProvider = null)
    {
        this.actionsPresenter = actionsPresenter ?? throw new ArgumentNullException(nameof(actionsPresenter));
        this.clanEventMessagePresenter = clanEventMessagePresenter ?? throw new ArgumentNullException(nameof(clanEventMessagePresenter));
        // The clock is read anew for each label, not once at construction.
        this.currentTimeProvider = currentTimeProvider ?? (() => Clock.LocalNow);
    }

    public ChatTimelinePresentation Present(ChatSession session, ChatParticipantId currentParticipantId)
    {
        ArgumentNullException.ThrowIfNull(session);
        // The Select is lazy, but the presentation's constructor copies it into an array, so the
        // work is finished before this returns.
        return new(session.Timeline.Select(message => PresentMessage(message, currentParticipantId)), session.HasNewerMessagesAvailable);
    }

    public ChatTimelineItemPresentation PresentMessage(ChatMessage message, ChatParticipantId currentParticipantId)
    {
        // The author id stands in for a sender name or avatar id that the metadata lacks.
        var author = message.AuthorId.ToString();
        var actions = actionsPresenter.Present(message, currentParticipantId);
        // Content of another type becomes an empty text item instead of throwing, and the actions
        // presenter allows nothing on it.
        var (kind, text, sticker) = message.Content switch
        {
            StickerChatContent stickerContent => (ChatTimelineItemKind.Sticker, "", stickerContent.StickerId),
            ClanEventChatContent clanEvent => (ChatTimelineItemKind.ClanEvent, clanEventMessagePresenter.Present(clanEvent).Text, (string?)null),
            TextChatContent textContent => (ChatTimelineItemKind.Text, textContent.Text, (string?)null),
            _ => (ChatTimelineItemKind.Text, "", (string?)null),
        };
        // The view id changes when the server id arrives, for example from "client:a1" to
        // "server:77", so the list then sees a different key.
        return new(
            message.ServerMessageId is { } serverId ? "server:" + serverId.Value : "client:" + message.ClientMessageId.Value,
            kind,
            message.ServerMessageId?.Value,
            message.ClientMessageId.Value,
            message.AuthorId.Value,
            Metadata(message, SENDER_NAME_KEY) ?? author,
            Metadata(message, SENDER_THEME_KEY),
            Metadata(message, AVATAR_ID_KEY) ?? author,
            message.AuthorId == currentParticipantId,
            text,
            sticker,
            TimeText(Metadata(message, CLIENT_SENT_TIME_KEY)),
            message.DeliveryState == ChatMessageDeliveryState.Pending,
            message.DeliveryState == ChatMessageDeliveryState.Failed,
            message.IsEdited,
            actions.CanReport,
            actions.CanEdit,
            actions.CanDelete);
    }

    private static string? Metadata(ChatMessage message, string key)
    {
        // The first entry with the key wins; null means there is none, which lets the caller
        // choose a substitute.
        foreach (var entry in message.Metadata)
        {
            if (string.Equals(entry.Key, key, StringComparison.Ordinal))
                return entry.Value;
        }
        return null;
    }

    /// <summary>The sending time today, else how many days, weeks or months ago, by calendar days; in Persian digits.</summary>
    private string TimeText(string? sentTime)
    {
        // A missing or unreadable time gives an empty label. A time without an offset is read as
        // local.
        if (string.IsNullOrWhiteSpace(sentTime)
            || !DateTimeOffset.TryParse(sentTime, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var sent))
            return "";
        var sentLocal = sent.ToLocalTime();
        // Subtracts dates, not hours: sent at 23:50 and seen at 00:10, a message counts as one day
        // old.
        var days = (currentTimeProvider().ToLocalTime().Date - sentLocal.Date).Days;
        // A time in the future also shows as a clock time, through the <= 0 case. Division drops
        // the remainder: 20 days give 2 weeks, 34 give 4 weeks, 35 give 1 month and 65 give 2
        // months.
        var label = days switch
        {
            <= 0 => sentLocal.ToString("HH:mm", CultureInfo.InvariantCulture),
            1 => "دیروز",
            < 7 => $"{days} روز پیش",
            < 14 => "1 هفته پیش",
            < 35 => $"{days / 7} هفته پیش",
            _ => $"{days / 30} ماه پیش",
        };
        // Applied to the finished label, so clock times and counts are both converted.
        return Persian.Digits(label);
    }
}
