using System.Collections.ObjectModel;

namespace Brindlemoor.Features.Chat.Domain;

/// <summary>What a message says: a text, a sticker or a clan event. There are no other kinds.</summary>
public abstract class ChatMessageContent
{
    private protected ChatMessageContent()
    {
    }
}

public sealed class TextChatContent : ChatMessageContent
{
    public TextChatContent(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new ArgumentException("Text message cannot be empty.", nameof(text));
        Text = text;
    }

    public string Text { get; }
}

public sealed class StickerChatContent : ChatMessageContent
{
    /// <param name="stickerId">The sticker's slug.</param>
    public StickerChatContent(string stickerId)
    {
        if (string.IsNullOrWhiteSpace(stickerId))
            throw new ArgumentException("Sticker id cannot be blank.", nameof(stickerId));
        StickerId = stickerId;
    }

    public string StickerId { get; }
}

/// <summary>Something that happened to the clan, shown as a line of the chat. Any kind value is taken.</summary>
public sealed class ClanEventChatContent : ChatMessageContent
{
    private static readonly IReadOnlyDictionary<string, string> None =
        new ReadOnlyDictionary<string, string>(new Dictionary<string, string>());

    public ClanEventChatContent(ClanEventKind kind, IReadOnlyDictionary<string, string>? parameters)
    {
        Kind = kind;
        Parameters = parameters is null || parameters.Count == 0
            ? None
            : new ReadOnlyDictionary<string, string>(parameters.ToDictionary(entry => entry.Key, entry => entry.Value, StringComparer.Ordinal));
    }

    public ClanEventKind Kind { get; }

    public IReadOnlyDictionary<string, string> Parameters { get; }
}

/// <summary>The clan events that show as chat lines, with the parameters their texts read.</summary>
public enum ClanEventKind
{
    /// <summary>"player_name".</summary>
    MemberJoined = 0,

    /// <summary>"player_name".</summary>
    MemberLeft = 1,

    /// <summary>"player_name".</summary>
    MemberKicked = 2,

    /// <summary>"player_name".</summary>
    TagRegistered = 3,

    /// <summary>"player_name", "days".</summary>
    TagExtended = 4,

    TagExpired = 5,

    TagCanceled = 6,

    /// <summary>"player_name".</summary>
    InfoEdited = 7,

    /// <summary>"player_name".</summary>
    BecameOfficer = 8,

    /// <summary>"player_name", "level".</summary>
    LevelReached = 9,

    /// <summary>"player_name".</summary>
    GameWon = 10,

    /// <summary>"player_name".</summary>
    SupporterRegistered = 11,

    /// <summary>"player_name".</summary>
    BecameLeader = 12,

    /// <summary>"player_name", "item_id".</summary>
    DonationRequested = 13,

    /// <summary>"player_name".</summary>
    BannerBought = 14,

    /// <summary>"message": a finished line, shown as it is. The server's clan events all arrive so.</summary>
    Unknown = 15,
}
