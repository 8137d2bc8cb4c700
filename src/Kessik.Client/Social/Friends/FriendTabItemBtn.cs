using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Input;
using FriendIds = Features.Core.DataManagement.Friends;

namespace Kessik.Client.Social.Friends;

/// <summary>
/// The whole of a friend's row as a button: a short tap opens the friend's card, a long press the friend's menu, whose one
/// item pins or unpins them.
/// </summary>
/// <param name="listItem">The row's widget among the list's rows and section headers.</param>
public sealed partial class FriendTabItemBtn(SetupSocialTabItemFields row, Node? listItem, Action openProfile) : KitButton
{
    /// <summary>How long a touch must last to count as a long press.</summary>
    public const double holdTime = 0.5;

    private double pressedAt = double.NegativeInfinity;

    /// <summary>The row tapped last, among its siblings.</summary>
    public static int LastBtnClickedIndex { get; private set; } = -1;

    public SetupSocialTabItemFields Row => row;

    public Node? ListItem => listItem;

    /// <summary>The friends' pins, oldest first.</summary>
    public static List<int> PinnedFriends()
    {
        var friends = DataStore.Field<FriendIds>().value;
        return DataStore.Field<PinnedPlayer>().value.FindAll(friends.Contains);
    }

    protected override void OnPress(PointerEvent pointer)
    {
        pressedAt = Clock.Time;
        base.OnPress(pointer);
    }

    protected override void OnClick()
    {
        LastBtnClickedIndex = listItem?.SiblingIndex ?? -1;
        if (Group is { } group)
            OpenGroupRow(group);
        else if (Clock.Time - pressedAt >= holdTime)
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_FriendMenu>().Setup(this);
        else
            openProfile();
    }
}

/// <summary>A friend's menu: pinning, which keeps the friend at the top of the list.</summary>
public sealed class Popup_FriendMenu() : BasePopup(ClosedBy.Anything)
{
    private readonly GameButton pin = new GameButton(Tone.Secondary, "", null, ButtonSize.Small) { Icon = Glyph.Pin }.Named("PinUnpin");

    public FriendTabItemBtn? Item { get; private set; }

    public void Setup(FriendTabItemBtn item)
    {
        Item = item;
        pin.Text = DataStore.Field<PinnedPlayer>().value.Contains(item.Row.UserId) ? "آنپین" : "سنجاق کردن";
        pin.SetClicked(() => new MenuItemBtn_PinUnpinService(item.Row, item.ListItem).Action(this));
    }

    protected override Node Layout() => new DialogFrame("دوست", () => Close()) { pin };
}

/// <summary>
/// Pins a friend or unpins them. Only the friends' pins count against the limit: a pin left by one who is no longer a friend
/// is dropped here, and holds no place.
/// </summary>
/// <param name="player">The row's widget among the list's rows and section headers.</param>
public sealed class MenuItemBtn_PinUnpinService(SetupSocialTabItemFields row, Node? player)
{
    /// <summary>How many friends may be pinned at once.</summary>
    public const int maximumPinedPlayersCount = 5;

    private const float ToastSeconds = 3;

    public void Action(BasePopup? menu)
    {
        var pinned = FriendTabItemBtn.PinnedFriends();
        if (pinned.Contains(row.UserId))
        {
            Store([.. pinned.Where(id => id != row.UserId)]);
            Show(false, menu);
        }
        else if (pinned.Count >= maximumPinedPlayersCount)
        {
            ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.PinLimitReached, ToastSeconds, TriggerPlace.Instantly);
        }
        else
        {
            Store([.. pinned, row.UserId]);
            Show(true, menu);
        }
    }

    private static void Store(List<int> pins)
    {
        DataStore.Field<PinnedPlayer>().WipeList();
        DataStore.Set<PinnedPlayer>(pins);
    }

    /// <summary>A pinned friend becomes the first friend row; an unpinned one the last before the suggestions.</summary>
    private void Show(bool pinned, BasePopup? menu)
    {
        AudioManager.Play(SoundType.ButtonClick);
        row.Pinned = pinned;
        row.PinIcon.Active = pinned;
        if (player?.Parent is { } list)
        {
            Node? Header(Identifiers.Identifier_FriendTabItemType kind) =>
                list.Children.FirstOrDefault(child => child.Get<SetupSocialPartComponent>()?.identifier == kind);
            var friends = Header(Identifiers.Identifier_FriendTabItemType.Friend);
            var playmates = Header(Identifiers.Identifier_FriendTabItemType.PlayMate);
            if (pinned && friends is not null)
                player.SiblingIndex = friends.SiblingIndex + 1;
            else if (!pinned)
                player.SiblingIndex = playmates is null ? int.MaxValue : Math.Max(0, playmates.SiblingIndex - (player.SiblingIndex < playmates.SiblingIndex ? 1 : 0));
        }

        menu?.Close();
    }
}
