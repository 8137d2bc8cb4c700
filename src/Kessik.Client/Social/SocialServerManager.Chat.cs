using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Socket.Requests;

namespace Kessik.Client.Social;

// The private chat routes.
public sealed partial class SocialServerManager
{
    /// <summary>A page of a conversation's history.</summary>
    public void ListChats(Action<GetChatsResponse>? onComplete, Action<string>? onFail, RequestToLoadOlderMessages request) =>
        new ListChatsRequestAndResponse(request).Answer(onComplete, onFail);

    /// <summary>The contacts with whom the player has talked.</summary>
    public void GetConversations(Action<GetConversationsResponse>? onComplete, Action<string>? onFail) =>
        new GetConversationsRequestAndResponse().Answer(onComplete, onFail);

    /// <summary>How many lines of each contact the player has not read.</summary>
    public void GetSummary(Action<GetSummaryResponse>? onComplete, Action<string>? onFail) =>
        new GetSummaryRequestAndResponse().Answer(onComplete, onFail);

    public void ReportChat(Action<ReportChatResponse>? onComplete, Action<string>? onFail, string messageId) =>
        new ReportChatRequestAndResponse(messageId).Answer(onComplete, onFail);

    public void DeleteConversation(Action<DeleteConversationResponse>? onComplete, Action<string>? onFail, int contactId) =>
        new DeleteConversationRequestAndResponse(contactId).Answer(onComplete, onFail);

    /// <summary>Marks incoming lines read; an empty list is sent as it is.</summary>
    public void ReadChats(Action<ReadChatResponse>? onComplete, Action<string>? onFail, List<string> chatIds) =>
        new ReadChatsRequestAndResponse(chatIds).Answer(onComplete, onFail);
}
