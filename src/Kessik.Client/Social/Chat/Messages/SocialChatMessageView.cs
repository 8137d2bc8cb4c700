using Kessik.Client.Social.Paging;

namespace Kessik.Client.Social.Chat;

/// <summary>A line of a private chat. Until the server confirms a line of the player's own it shows a clock.</summary>
public sealed class SocialChatMessageView : BaseChatMessageView, IChatLineView
{
    public SocialChatMessageView()
    {
        messageFooter.Add(conflict);
        messageHeader.Add(reportBtn.Node);
    }

    /// <summary>The pending mark.</summary>
    public Icon conflict { get; } = new(Glyph.Clock, Extent.Tiny, Tone.Quiet);

    /// <summary>Reports another player's line.</summary>
    public ReportMessageBtn reportBtn { get; } = new();

    /// <summary>Not used by the set-up.</summary>
    public Node? Sticker { get; set; }

    public string MessageId { get; private set; } = "";

    public SocketChatMessageModel? Model => messageData as SocketChatMessageModel;

    public SocialChatMessageView Setup(SocketChatMessageModel model, Action<float, SceneObject>? succeed = null)
    {
        Setup((SocialChatMessageModel)model, succeed);
        conflict.Active = model.conflict;
        MessageId = model.id ?? "";
        if (model.isMyMessage == true)
            reportBtn.Node.Active = false;
        return this;
    }

    void IChatLineView.Setup(SocketChatMessageModel line) => Setup(line);
}
