using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// The chats tab: one row a conversation, newest first, the pinned ones on top. A reload stops a build still under way, so
/// that no conversation is listed twice.
/// </summary>
public sealed class ChatListView : BaseView
{
    public const string Empty = "هنوز با کسی گپ نزده‌ای. از فهرست دوستانت یکی را انتخاب کن.";
    public const int Batch = 10;

    private readonly Lock locker = new();
    private readonly Caption empty = new(Empty);
    private Routine? building;

    public ChatListView() => scrollRect = new ScrollView(gap: Gap.Small, padding: new Insets(Gap.Small, Gap.Medium));

    public Template<ChatRoomItemView> singleChatTemplate { get; set; } = ChatRoomItemView.Template;

    public ScrollView scrollRect { get; }

    public List<ChatRoomItemView> currentChatRoomItems { get; private set; } = [];

    /// <summary>Where chat views open; the social page gives its own, else the list's parent.</summary>
    public Node? chatViewParent { get; set; }

    public Node? blackDivider { get; set; }

    public void ReloadChatList(IReadOnlyList<ChatCache> chatList, Node? blackDivider)
    {
        lock (locker)
        {
            this.blackDivider = blackDivider;
            building?.Stop();
            RemoveChatLists();
            currentChatRoomItems = [];
            if (Objects_Abstract.IsIndexed)
                Objects_Abstract.ClearList<ChatRoomItemView>();
            var parent = ChatViewParent();
            empty.Active = chatList.Count == 0;
            building = StartRoutine(Build([.. chatList], parent));
        }
    }

    /// <summary>Rebuilds from the chat manager's conversations, newest first.</summary>
    public void ReloadFromManager()
    {
        if (ServiceLocator.FindOrNull<SocialManager>()?.chatManager is { } manager)
            ReloadChatList(manager.LoadChats<ChatCache>(), blackDivider);
    }

    public void RemoveChatLists()
    {
        building?.Stop();
        foreach (var row in currentChatRoomItems)
            row.IfAlive()?.Node.DestroyNow();
        currentChatRoomItems.Clear();
    }

    /// <summary>Empties the list without a word of its own, for a tab that says something else in its place.</summary>
    public void ShowNothing()
    {
        RemoveChatLists();
        empty.Active = false;
    }

    public Node ChatViewParent() => chatViewParent ?? Node.Parent ?? Node;

    protected override Node Layout() => new Stack { scrollRect.Fill(), empty.Lines(3) }.Fill();

    private IEnumerable<Yield> Build(List<ChatCache> chats, Node parent)
    {
        for (var i = 0; i < chats.Count; i++)
        {
            var row = singleChatTemplate.Instantiate(scrollRect.Content);
            row.Setup(chats[i], parent, blackDivider);
            currentChatRoomItems.Add(row);
            if (Objects_Abstract.IsIndexed)
                Objects_Abstract.AddNewServiceToList(row, removeNullItems: false);
            if (i % Batch == 0)
                yield return Yield.EndOfFrame;
        }
    }
}
