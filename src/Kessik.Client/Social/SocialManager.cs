using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social;

/// <summary>
/// Ties the social channel to the chat caches: it owns the private and the group chat managers and routes the channel's chat
/// and group events to them. The boot object makes it on the channel's first connection, so its users look it up late.
/// </summary>
public sealed class SocialManager : Service, EventListener
{
    private EventManager eventManager = null!;
    // The data store, found with the event manager when the manager starts.
    private DataManager dataManager = null!;
    private int page = 1;
    private List<GroupChunckResponse> results = [];
    private int memberLevelPage = 1;
    private List<MemberChunckResponse> memberLevels = [];

    public SocialManager() => Setup();

    /// <summary>The private conversations.</summary>
    public ChatManager chatManager { get; private set; } = null!;

    /// <summary>The group conversations.</summary>
    public GroupManager groupManager { get; private set; } = null!;

    /// <summary>The social channel both managers speak through.</summary>
    public SocketIOManager socketIOManager { get; private set; } = null!;

    public ChatManager ChatManager => chatManager;

    public GroupManager GroupManager => groupManager;

    public void Setup()
    {
        dataManager = ServiceLocator.Find<DataManager>();
        chatManager = new ChatManager();
        groupManager = new GroupManager();
        socketIOManager = ServiceLocator.Find<SocketIOManager>();
        chatManager.socketIOManager = socketIOManager;
        groupManager.socketIOManager = socketIOManager;
        eventManager = ServiceLocator.Find<EventManager>();
        eventManager.Register(this);

        socketIOManager.OnGetChat += chatManager.OnGetChat;
        socketIOManager.OnChat += chatManager.OnChat;
        socketIOManager.OnGetChatGroup += OnGetChatGroup;
        socketIOManager.OnChatGroup += groupManager.OnChat;
        socketIOManager.OnNewMember += groupManager.OnSystemMessage;
        socketIOManager.OnMemberLeft += groupManager.OnSystemMessage;
        socketIOManager.OnGroupKiked += groupManager.OnSystemMessage;
        socketIOManager.OnGroupLeveledUp += groupManager.OnSystemMessage;
        socketIOManager.OnGroupPlayerDonated += groupManager.OnSystemMessage;
        chatManager.SendWaitingLines();
        // Made on the channel's first connection: each one after it is a reconnection, after which the list reads what it missed.
        var refill = new ChatListRefill(chatManager, ServiceLocator.FindOrNull<SocialServerManager>, () => chatManager.Told(this));
        socketIOManager.OnConnected += (_, _) => refill.Start();

        page = 1;
        RequestToGetLevels();
        GetMemberLevels();
    }

    /// <summary>Asks for the group levels' page <see cref="page"/>; the pages follow one another until one names no next.</summary>
    public void RequestToGetLevels() => ServiceLocator.Find<GroupServerManager>().RetrieveGroupLevels(page, OnSucceded, OnFail);

    public void OnSucceded(GroupLevelsResponseDeserializer levels)
    {
        results.AddRange(levels.Results);
        if (levels.GetResponse.Next is not null)
        {
            page++;
            RequestToGetLevels();
            return;
        }

        page = 1;
        Store<groupThresholds, GroupChunckResponse>(results);
    }

    /// <summary>The paging stops at the failed page; the stored table stays as it was.</summary>
    public void OnFail() => Log.Info("Failed to get levels");

    public void GetMemberLevels() =>
        ServiceLocator.Find<GroupServerManager>().RetrieveMembersLevels(memberLevelPage, GetMemberLevelsOnSucceed, GetMemberLevelsOnFailed);

    public void GetMemberLevelsOnSucceed(MemberLevelsResponseDeserializer levels)
    {
        memberLevels.AddRange(levels.Results);
        if (levels.GetResponse.Next is not null)
        {
            memberLevelPage++;
            GetMemberLevels();
            return;
        }

        memberLevelPage = 1;
        Store<membersLevelsThresholds, MemberChunckResponse>(memberLevels);
    }

    /// <summary>As the group levels: the paging stops, and the stored table stays.</summary>
    public void GetMemberLevelsOnFailed() => Log.Info($"The member levels stopped at page {memberLevelPage}.");

    /// <summary>Fetches the group levels again from the first page, gathering them anew.</summary>
    public void UpdateGroupThresholds()
    {
        page = 1;
        results = [];
        RequestToGetLevels();
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is RequestToLoadOlderMessages request)
            socketIOManager.Emit("list_chat", SocketIOManager.Json(request));
    }

    private void Store<TField, T>(List<T> table) where TField : ListDataField<T>
    {
        if (DataStore.FieldOrNull<TField>() is not { } field)
            return;
        field.WipeList();
        DataStore.Set<TField>(table.ToList());
    }

    /// <summary>The group channel names the line's avatar where the private one names its sender.</summary>
    private void OnGetChatGroup(object? sender, (SocketChatMessageModel messageModel, string? avatar) data) =>
        groupManager.OnGetChat(sender, data);
}
