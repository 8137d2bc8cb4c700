/*
 * Toggles the pin of the conversation row clicked last. SetPinnedplayers must load the stored ids
 * before Action, which finds the row, then unpins, refuses or pins. PinUnpin updates the row and
 * runs the given method to store the new list.
 */
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Social.Menus;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Chat;

/// <summary>Pins a conversation to the top of the list, up to a few, or unpins it to the bottom; the pins are kept.</summary>
public sealed class MenuItemBtn_PinUnpinChatRoomService : MenuItemBtn_PinUnpinService<MenuItemBtn_PinUnpinChatRoomFields>
{
    private const float ToastSeconds = 3;

    public ChatRoomItemView? chatRoomItemView { get; private set; }

    public List<int> pinnedChatRoom { get; private set; } = [];

    public int ChatId { get; private set; }

    public override string SetupMenuIdentifier() => nameof(Identifiers.Identifier_Menu.ChatRoom);

    public override void SetPinnedplayers() => pinnedChatRoom = [.. DataStore.Field<PinnedChatRoom>().value];

    public override void Action()
    {
        chatRoomItemView = Objects_Meta.ChatRoomItemViews
            .FirstOrDefault(row => row.IsAlive() && row.chatmodel?.id == ChatRoomItemView.lastIdClicked);
        if (chatRoomItemView is null)
            return;
        ChatId = int.TryParse(chatRoomItemView.chatmodel?.id, out var id) ? id : 0;
        // Unpinning is tested before the limit, so a full list can still be reduced. With five
        // children the row moves to index 4, the last; without a parent it moves to 0.
        if (pinnedChatRoom.Contains(ChatId))
            PinUnpin(false, (itemsParent?.Children.Count ?? 1) - 1, RemoveFromChache);
        else if (pinnedChatRoom.Count >= baseFields.maximumPinedPlayersCount)
            toast?.FireToast(ToastKey.PinLimitReached, ToastSeconds, TriggerPlace.Instantly);
        else
            PinUnpin(true, 0, CahechPinnedPlayer);
    }

    public override void PinUnpin(bool state, int childIndex, Action cachingMethod)
    {
        AudioManager.Play(SoundType.ButtonClick);
        if (chatRoomItemView is not { } row)
            return;
        row.Node.SiblingIndex = Math.Max(0, childIndex);
        row.Pinned = state;
        row.PinIcon.Active = state;
        CloseMenus();
        cachingMethod();
    }

    /// <summary>
    /// Stores a new list and leaves pinnedChatRoom unchanged: pins 3 and 5 with ChatId 8 store 3,
    /// 5, 8.
    /// </summary>
    public override void CahechPinnedPlayer() => Store([.. pinnedChatRoom, ChatId]);

    public override void RemoveFromChache() => Store([.. pinnedChatRoom.Where(id => id != ChatId)]);

    private static void Store(List<int> pins)
    {
        // The stored list is emptied before the complete new one is set.
        DataStore.Field<PinnedChatRoom>().WipeList();
        DataStore.Set<PinnedChatRoom>(pins);
    }
}
