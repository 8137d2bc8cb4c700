using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Features.LayerThree.Group;
using Features.LayerThree.Group.Records;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Data;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// A group's chat: the members' lines and stickers, and the lines the server writes for the group's events, under the
/// group's banner, avatar and level. Owners and admins see the add-member button once the group's details have come. The
/// player's lines go through the group manager's outbox, as private lines do: each shows pending until its answer or its echo,
/// which both name it, confirms that very line.
/// </summary>
public sealed class CreateChatView_GroupService
    : CreateChatViewAbstract<CreateChatView_GroupFields, Empty, CreateChatViewDto, CreateChatViewFields, SocketGroupMessageModel>
{
    public static readonly string StickerPrefix = SocketGroupMessageModel.StickerPrefix;

    /// <summary>The id a pending line carries until its echo replaces it.</summary>
    public const string PendingId = "17";

    public const float LevelBarSeconds = 0.8f;

    public GroupServerManager? groupServerManager { get; private set; }

    /// <summary>The loader of the game's own art, where the group's avatars, frames and banners are.</summary>
    private AssetLoader? assetPort;

    /// <summary>The lines sent and not yet echoed, oldest first.</summary>
    public List<GroupChatMessageView> Messages => pending.Views;

    private readonly PendingLines<GroupChatMessageView> pending = new();
    private ChatOutbox? outbox => pending.Outbox;

    public GroupCache? cacheData { get; private set; }

    /// <summary>The group manager's record of this group; paging and the line menus read it.</summary>
    public GroupCache? GoupCache { get; private set; }

    public string banner { get; set; } = "1";
    public string frameAvatar { get; set; } = "1";
    public string avatar { get; set; } = "1";

    /// <summary>The group's members, with their nicknames, once its details have come.</summary>
    public List<Member> Members { get; private set; } = [];

    public Action? CachingDataAction { get; private set; }

    private GroupManager? groupManager => SocialManager?.groupManager;

    private AssetLoader Art => assetPort ??= AssetManagerService.Local;

    private string? MySocketId => baseFields.SocketIOManager?.MySocketId ?? SocketIOManager.MyId;

    protected override void Operation()
    {
        CachingDataAction = CachingData;
        assetPort = AssetManagerService.Local;
        cacheData = dto.Chat as GroupCache
            ?? throw new InvalidOperationException("A group chat view was opened without its group.");
        LoadCachedData();
        groupServerManager = ServiceLocator.FindOrNull<GroupServerManager>();
        baseFields.HasSentMessageInChat = false;
        (baseFields.GroupData, baseFields.chatItemModel) = (cacheData, cacheData);
        groupServerManager?.RetrieveGroupLevels(1, null, null);
        if (int.TryParse(cacheData.id, out var groupId))
            groupServerManager?.RetrieveGroup(groupId, GetGroupSuccess, GetGroupFail);
        base.Operation();
        GoupCache = groupManager?.ChatLists.FirstOrDefault(group => group.id == cacheData.id) ?? cacheData;
        OpenChatViews.GroupChatModel = () => baseFields.GroupData is null ? null : GoupCache;
        PageOlderLines();
        DataStore.Set<LastOpenedGroup>(groupId);
        ShowWaitingLines();
    }

    public void GetGroupSuccess(GroupResponse details)
    {
        Members = [.. details.Members];
        var bannerId = string.IsNullOrEmpty(details.BannerImage) ? "1" : details.BannerImage;
        baseFields.bannerImage.Sprite = Art.GetAssetOfType<GroupBannerAsset>(bannerId)?.Sprite;
        var limit = DataStore.Field<LevelsLimit>().value;
        fields.groupAvatarFrame.Sprite =
            Art.GetAssetOfType<GroupAvatarFrameAsset>($"{Math.Min(details.CurrentLevel.ID, limit)}")?.Sprite;
        UpdateLevelBar(details);
        fields.AddMemberBtn.Active = GroupRoles.IsOwnerOf(details.Id) || GroupRoles.IsAdminOf(details.Id);
        banner = bannerId;
        frameAvatar = $"{Math.Min(details.CurrentLevel.ID - 1, limit)}";
        avatar = details.Image ?? "1";
        baseFields.avatarImage.Sprite = Art.GetAssetOfType<GroupAvatarAsset>(avatar)?.Sprite;
        CachingData();
    }

    /// <summary>Details the server did not give are the network's doing, as its other refusals are: the header keeps its cache.</summary>
    public void GetGroupFail(string error) => Log.Warning($"The group's details did not come: {SocialServerManager.Explain(error)}");

    /// <summary>The level and how far the group is towards the next; at the top level the bar is full and its gift grey.</summary>
    public void UpdateLevelBar(GroupResponse details)
    {
        var limit = DataStore.Field<LevelsLimit>().value;
        // The frame of the level as the group's screens count it, and only a frame: other kinds of art share its ids.
        var frame = Art.GetAssetOfType<GroupAvatarFrameAsset>($"{Math.Min(details.CurrentLevel.ID - 1, limit)}");
        baseFields.avatarFrameImage.Sprite = frame?.Sprite;
        var bar = fields.xpBar;
        if (details.CurrentLevel.ID - 1 >= limit)
        {
            bar.Tone = fields.blueColor;
            bar.FillTo(1, LevelBarSeconds);
            fields.groupLevel.Number = limit;
            fields.presentImageGreyScale = true;
            return;
        }

        bar.Tone = fields.greenColor;
        fields.presentImageGreyScale = false;
        var threshold = details.CurrentLevel.Threshold;
        var span = details.NextLevel is { } next && next.ID != 0 ? next.Threshold - threshold : threshold;
        bar.FillTo(span > 0 ? Math.Clamp((details.CurrentXp - threshold) / (float)span, 0, 1) : 1, LevelBarSeconds);
        fields.groupLevel.Number = details.CurrentLevel.ID - 1;
    }

    protected override void CachingData()
    {
        if (cacheData is null)
            return;
        var key = $"G{cacheData.id}";
        var list = DataStore.Field<SocialCache>().value.ToList();
        var record = list.FirstOrDefault(entry => entry.Id == key);
        if (record is null)
            list.Add(record = new SocialCacheDto { Id = key });
        (record.Avatar, record.Banner, record.AvatarFrame) = (avatar, banner, frameAvatar);
        DataStore.Set<SocialCache>(list);
    }

    protected override void LoadCachedData()
    {
        if (cacheData is null)
            return;
        var record = DataStore.Field<SocialCache>().value.FirstOrDefault(entry => entry.Id == $"G{cacheData.id}");
        var (face, frame, back) = record is null
            ? (cacheData.avatar, cacheData.avatar, cacheData.avatar)
            : (record.Avatar, record.AvatarFrame, record.Banner);
        if (!string.IsNullOrEmpty(face))
            baseFields.avatarImage.Sprite = Art.GetAssetOfType<GroupAvatarAsset>(face)?.Sprite;
        if (!string.IsNullOrEmpty(frame))
            baseFields.avatarFrameImage.Sprite = Art.GetAssetOfType<GroupAvatarFrameAsset>(frame)?.Sprite;
        if (!string.IsNullOrEmpty(back))
            baseFields.bannerImage.Sprite = Art.GetAssetOfType<GroupBannerAsset>(back)?.Sprite;
    }

    protected override void RegisterSocketIoEvents()
    {
        pending.Follow(groupManager?.Outbox, OnStored, OnDelayed, OnRefused);
        if (baseFields.SocketIOManager is not { } socket)
            return;
        socket.OnGetChatGroup += OnGetChat;
        socket.OnChatGroup += OnChat;
        socket.OnNewMember += OnSystemMessage;
        socket.OnMemberLeft += OnSystemMessage;
        socket.OnGroupKiked += OnSystemMessage;
        socket.OnGroupLeveledUp += OnSystemMessage;
        socket.OnGroupPlayerDonated += OnSystemMessage;
    }

    protected override int NotSeenCount() => cacheData?.notSeenMessagesCount ?? 0;

    protected override string? Id() => cacheData?.id;

    protected override string? GetChatName() => cacheData?.name;

    protected override List<string> ChatIds() => [.. cacheData?.notSeenMessages ?? []];

    protected override IReadOnlyList<SocketGroupMessageModel> OldMessages() => cacheData?.messagesGroup ?? [];

    /// <summary>Group lines are read on the device only: the count the server gave is taken as read.</summary>
    protected override void ReadChat(Action<List<string>>? onSuccess, Action<string>? onFailure, List<string> ids)
    {
        if (cacheData?.notSeenMessagesCount is not (int count and not 0))
            return;
        cacheData.ReadMessges += count;
        cacheData.notSeenMessagesCount = 0;
    }

    protected override Action<List<string>>? OnSuccessReadChat() => null;

    protected override Action<string>? OnFailedReadChat() => null;

    protected override void RemoveAdditionalMessagesFromCache()
    {
        if (cacheData is null)
            return;
        baseFields.LastMessage = cacheData.messagesGroup.LastOrDefault();
        if (cacheData.messagesGroup.Count > ShownLines)
            cacheData.messagesGroup.RemoveRange(0, cacheData.messagesGroup.Count - ShownLines);
        groupManager?.UpdateChatListCache();
    }

    protected override void SetAfterDestroyAction() =>
        baseFields.AfterDestroyAction = () => Objects_Meta.CreateTab
            .FirstOrDefault(tab => tab.identifier == Identifiers.CreateTab.Groups)?.Execute(new CreateTabDto());

    protected override Action<SocketGroupMessageModel> CreateNewMessageWithoutAdjustChunk() =>
        message => CreateNewMessageWithoutAdjustChunk(message, true);

    protected override Action<SocketGroupMessageModel> CreateMessage() => message => CreateNewMessage(message, false);

    public override void CreateNewMessageWithoutAdjustChunk(SocketChatMessageModel message, bool addToNew) =>
        throw new NotSupportedException("A group chat shows only group lines.");

    public override void CreateNewMessage(SocketChatMessageModel message, bool addToNew) =>
        throw new NotSupportedException("A group chat shows only group lines.");

    public override void CreateNewMessageWithoutAdjustChunk(SocketGroupMessageModel message, bool addToNew) =>
        CreateMessageObject(message, addToNew);

    public override void CreateNewMessage(SocketGroupMessageModel message, bool addToNew)
    {
        CreateMessageObject(message, addToNew);
        AdjustChunk();
    }

    /// <summary>Makes the line of its kind, fills it, and puts it at the bottom or the top.</summary>
    public SceneObject? CreateMessageObject(SocketGroupMessageModel? message, bool addToNew)
    {
        if (message is null)
            return null;
        var made = TemplateFor(GroupLines.KindOf(message)).InstantiateUntyped(baseFields.messageParent);
        GroupLines.Fill(made, message, MySocketId);
        if (addToNew)
            baseFields.LastMessage = message;
        else
            PutOnTop(made as Node ?? ((Component)made).Node);
        return made;
    }

    public Template TemplateFor(messageType type) =>
        GroupLines.TemplateFor(type, fields.MessageTemplate, fields.StikerTemplate, fields.donationTemplate, fields.SystemMessageTemplate);

    /// <summary>Another member's line of this group; the player's own come back as echoes.</summary>
    public void OnGetChat(object? sender, (SocketChatMessageModel messageModel, string? avatar) received)
    {
        if (received.messageModel is not SocketGroupMessageModel line || line.GroupId != baseFields.Id)
            return;
        if (line.sender?.uuid == MySocketId)
            return;
        Log.Info($"message Recieve : {line.id} from {line.sender?.uuid}");
        CreateNewMessage(line, true);
    }

    /// <summary>
    /// The echo of the player's own line: it confirms the pending line that it names, by the writer's id and its text, as a
    /// private chat's echo does. An echo of a line written on another of the player's devices shows as a line of its own.
    /// </summary>
    public void OnChat(object? sender, (string? chatId, SocketChatMessageModel messageModel) echo)
    {
        if (echo.chatId is not { } room || room != baseFields.Id || echo.messageModel is not { } model)
            return;
        Log.Info($"message Ack : {room} {model.id}");
        var confirmed = GroupManager.GroupLine(room, cacheData, model);
        if (!pending.Echoed(confirmed, outbox, view => Confirm(view, confirmed)) && !Shows(confirmed.id))
            CreateNewMessage(confirmed, true);
    }

    /// <summary>The server stored a line, as its answer says.</summary>
    public void OnStored(ChatOutbox.Line line, SocketChatMessageModel stored)
    {
        if (line.Recipient == baseFields.Id && pending.Take(line) is { } view)
            Confirm(view, GroupManager.GroupLine(line.Recipient, cacheData, stored));
    }

    /// <summary>A line came too fast: it stays pending, and the player learns that it goes by itself.</summary>
    public void OnDelayed(ChatOutbox.Line line) => pending.Delayed(line, baseFields.Id, toast, Utility.GetLocalServerNow());

    /// <summary>A line refused for good leaves the chat, and the player is told.</summary>
    public void OnRefused(ChatOutbox.Line line) => pending.Refused(line, baseFields.Id, toast);

    /// <summary>Shows a pending line as the server keeps it, once: a line already shown lets its pending copy go.</summary>
    private void Confirm(GroupChatMessageView view, SocketGroupMessageModel stored)
    {
        pending.Confirm(view, Shows(stored.id), shown => shown.Setup(stored));
        AdjustChunk();
    }

    private bool Shows(string? id) => id is { Length: > 0 } && baseFields.messageParent.Children
        .Select(child => child.Get<GroupChatMessageView>())
        .Any(view => view is not null && !Messages.Contains(view) && view.MessageId == id);

    /// <summary>A line that the server writes for an event of this group.</summary>
    public void OnSystemMessage(GroupEventResponse happened)
    {
        var groupId = happened.group_id != 0 ? happened.group_id : happened.group?.id ?? 0;
        if ($"{groupId}" != GoupCache?.id || cacheData is null)
            return;
        var donation = happened.message?.type == "donation";
        var sender = donation && happened.user is { } donor
            ? new SocialChatMessageSender($"{donor.id}", donor.profile_Name ?? "", donor.avatar?.current ?? "1")
            : new SocialChatMessageSender(null, "", "1");
        var image = donation ? happened.package?.config.image ?? "" : "";
        var line = new SocketGroupMessageModel(
            $"{groupId}", cacheData.name, cacheData.avatar, happened.message?.id, happened.message?.message,
            happened.date.Kind == DateTimeKind.Utc ? happened.date.ToLocalTime() : happened.date,
            sender, null, false, image)
        { Type = donation ? messageType.Donation : messageType.System };
        CreateNewMessage(line, true);
    }

    public override void OnSend()
    {
        var text = baseFields.inputField.Text;
        if (string.IsNullOrWhiteSpace(text))
            return;
        AudioManager.Play(SoundType.ButtonClick);
        Send(text, messageType.Chat);
        baseFields.inputField.Text = "";
    }

    public override void OnSendSticker(string id)
    {
        AudioManager.Play(SoundType.ButtonClick);
        Send($"{StickerPrefix}{id}#", messageType.Sticker);
    }

    public override void OnUpdateLevelBar() =>
        groupServerManager?.RetrieveGroup(int.TryParse(baseFields.Id, out var id) ? id : 0, UpdateLevelBar, GetGroupFail);

    /// <summary>An older page of the group, which the pager puts in the group's record and above what is shown.</summary>
    public void OnsuccessListChat(RetrieveGroupChatListResponse reply) => OlderLines?.OnsuccessGetItems(reply);

    public override void OnBack()
    {
        Log.Info("#CreateChatView_GroupService : OnBack");
        base.OnBack();
    }

    protected override void OnViewDisabled()
    {
        ChatRoomItemView.currentChatView = null;
        if (baseFields.eventListener is { } listener)
            baseFields.eventManager?.UnRegister(listener);
        baseFields.HUDAndNavigator?.Active = true;
        notSeenMessagesObj?.Active = false;
        baseFields.GroupData = null;
        baseFields.AfterDestroyAction?.Invoke();
    }

    protected override void OnViewDestroyed()
    {
        baseFields.GroupData = null;
        pending.Unfollow();
        if (baseFields.SocketIOManager is not { } socket)
            return;
        socket.OnGetChatGroup -= OnGetChat;
        socket.OnChatGroup -= OnChat;
        socket.OnNewMember -= OnSystemMessage;
        socket.OnMemberLeft -= OnSystemMessage;
        socket.OnGroupKiked -= OnSystemMessage;
        socket.OnGroupLeveledUp -= OnSystemMessage;
        socket.OnGroupPlayerDonated -= OnSystemMessage;
    }

    private void Send(string text, messageType type)
    {
        if (baseFields.Id is not { } room || cacheData is null)
            return;
        // Its answer comes in a later frame, on the main thread, so the pending line is there to be confirmed.
        var line = outbox?.Send(room, text);
        if (outbox is null)
            baseFields.SocketIOManager?.Emit("chat", ChatOutbox.GroupWire(room, text));
        ShowPending(line, room, text, type, Utility.GetLocalServerNow());
    }

    /// <summary>The lines to this group still on their way, pending again below the chat as it opens.</summary>
    private void ShowWaitingLines()
    {
        foreach (var line in pending.Waiting(baseFields.Id))
        {
            var type = SocketGroupMessageModel.IsSticker(line.Text) ? messageType.Sticker : messageType.Chat;
            ShowPending(line, line.Recipient, line.Text, type, line.Written);
        }
    }

    private void ShowPending(ChatOutbox.Line? line, string room, string text, messageType type, DateTime written)
    {
        var model = new SocketGroupMessageModel(
            room, cacheData?.name, cacheData?.avatar, PendingId, text, written,
            new SocketChatMessageSender(MySocketId, "", "1", -1, "", RoleList.Default), true, true, "")
        { conflict = true, Type = type };
        var made = TemplateFor(type).InstantiateUntyped(baseFields.messageParent);
        var view = (made as Node ?? ((Component)made).Node).Get<GroupChatMessageView>()!;
        pending.Show(view, line, model, baseFields, shown => shown.Setup(model));
        model.isMyMessage = true;
    }
}
