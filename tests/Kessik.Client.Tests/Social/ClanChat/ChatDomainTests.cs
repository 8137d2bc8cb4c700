/*
 * Pins the rules that chat ids, contents and ChatMessage enforce when they are built, edited or
 * marked as failed. Messages are made through the Pending and Confirmed factories, and through the
 * public constructor where a factory cannot give the wanted state. The tests share no state, so
 * their order does not matter. Several of them compare whole exception messages, so rewording one
 * in the domain breaks a test here.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Kessik.Client.Tests.Social.ClanChat;

public sealed class ChatDomainTests
{
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void Blank_ids_keys_texts_and_stickers_are_refused(string? blank)
    {
        // The text in brackets is added by ArgumentException from the parameter name, so renaming
        // that constructor parameter fails this check too.
        Assert.Equal("Client message id cannot be empty. (Parameter 'value')",
            Assert.Throws<ArgumentException>(() => new ChatClientMessageId(blank!)).Message);
        Assert.Throws<ArgumentException>(() => new ChatServerMessageId(blank!));
        Assert.Throws<ArgumentException>(() => new ChatMessageMetadata(blank!, "v"));
        Assert.Equal("text", Assert.Throws<ArgumentException>(() => new TextChatContent(blank!)).ParamName);
        Assert.Equal("Sticker id cannot be blank. (Parameter 'stickerId')",
            Assert.Throws<ArgumentException>(() => new StickerChatContent(blank!)).Message);
    }

    [Fact]
    public void Ids_are_kept_untrimmed_and_compare_by_case()
    {
        Assert.Equal(" a ", new ChatClientMessageId(" a ").Value);
        Assert.NotEqual(new ChatServerMessageId("A"), new ChatServerMessageId("a"));
        Assert.Equal(new ChatServerMessageId("a").GetHashCode(), new ChatServerMessageId("a").GetHashCode());
        // Only the key of a metadata entry has to be non-blank; an empty value is stored as given.
        Assert.Equal("", new ChatMessageMetadata("k", "").Value);
        Assert.Equal("42", new ChatParticipantId(42).ToString());
    }

    [Fact]
    public void Editing_checks_the_server_id_before_the_content_and_keeps_the_rest()
    {
        // pendingText holds text but has no server id, while sticker has a server id but no text,
        // so each refusal below has a single cause.
        var pendingText = ChatMessage.Pending(new("c"), new(1), new TextChatContent("a"), null);
        var sticker = ChatMessage.Confirmed(new("s"), new("c"), new(1), new StickerChatContent("tea"), null);
        var text = ChatMessage.Confirmed(new("s"), new("c"), new(1), new TextChatContent("a"), [new("sender_name", "نیلو")]);

        Assert.Equal("Pending messages cannot be edited.", Assert.Throws<InvalidOperationException>(() => pendingText.EditText(new("b"))).Message);
        Assert.Equal("Only text messages can be edited.", Assert.Throws<InvalidOperationException>(() => sticker.EditText(new("b"))).Message);
        var edited = text.EditText(new("b"));
        Assert.Equal((ChatMessageDeliveryState.Confirmed, true, "b"), (edited.DeliveryState, edited.IsEdited, ((TextChatContent)edited.Content).Text));
        Assert.Equal(text.Metadata, edited.Metadata);
        Assert.Equal(text.ServerMessageId, edited.ServerMessageId);
    }

    [Fact]
    public void Only_unconfirmed_lines_fail_and_failing_keeps_the_edited_mark()
    {
        var confirmed = ChatMessage.Confirmed(new("s"), new("c"), new(1), new TextChatContent("a"), null);
        Assert.Equal("Confirmed messages cannot be marked as failed.",
            Assert.Throws<InvalidOperationException>(confirmed.MarkFailed).Message);

        // The Pending factory takes no edited flag, so the constructor is called directly to get a
        // pending line that is already marked as edited.
        var pending = new ChatMessage(null, new("c"), new(1), new TextChatContent("a"), ChatMessageDeliveryState.Pending, true, null);
        var failed = pending.MarkFailed();
        Assert.Equal((ChatMessageDeliveryState.Failed, true), (failed.DeliveryState, failed.IsEdited));
        // Failing twice is allowed and leaves the state at Failed.
        Assert.Equal(ChatMessageDeliveryState.Failed, failed.MarkFailed().DeliveryState);
        Assert.Throws<ArgumentNullException>(() => new ChatMessage(null, new("c"), new(1), null!, ChatMessageDeliveryState.Pending, false, null));
    }

    [Fact]
    public void What_the_caller_changes_afterwards_does_not_reach_a_message_or_an_event()
    {
        var metadata = new List<ChatMessageMetadata> { new("avatar_id", "3") };
        var parameters = new Dictionary<string, string> { ["player_name"] = "نیلو" };
        var message = ChatMessage.Pending(new("c"), new(1), new TextChatContent("a"), metadata);
        var content = new ClanEventChatContent((ClanEventKind)99, parameters);

        // The list grows to two entries and the name is replaced after construction, yet the
        // message must still show one entry and the event the old name.
        metadata.Add(new("sender_name", "x"));
        parameters["player_name"] = "x";

        Assert.Single(message.Metadata);
        Assert.Equal("نیلو", content.Parameters["player_name"]);
        // Null parameters read back as an empty collection, so readers need no null check.
        Assert.Empty(new ClanEventChatContent(ClanEventKind.Unknown, null).Parameters);
    }
}
