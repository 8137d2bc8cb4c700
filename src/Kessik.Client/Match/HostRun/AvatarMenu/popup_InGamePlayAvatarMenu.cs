using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Rules.Records;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Match.HostRun.AvatarMenu;

/// <summary>The small menu beside another player's portrait: a friend request, their profile, and groups.</summary>
public sealed class popup_InGamePlayAvatarMenu() : BasePopup(ClosedBy.Player)
{
    private const float ToastSeconds = 3, CloseDelay = 0.1f, BottomShare = 0.2f, LowMenuY = -600;

    /// <summary>What a seat without an account answers a friend request or an invitation: there is no one to ask.</summary>
    public const string NoFriendRequests = "این بازیکن درخواست دوستی نمی‌پذیرد", NoInvitations = "این بازیکن دعوت به گروه نمی‌پذیرد";

    private Vector2? menuAt;

    /// <summary>The tapped seat as the table shows it, for the card of a seat that the server does not know.</summary>
    private PlayerData? seat;

    public int CurrentUserID { get; private set; } = -1;
    public bool isInChatView { get; private set; }
    public int sortingLayerInChat { get; init; } = 10;
    public int sortingLayerInGamePlay { get; init; } = -10;

    public Card ContentTransform { get; } = new(Tone.Primary) { Spacing = Gap.Small };
    public GameButton friendRequestButton { get; } = Entry("درخواست دوستی", Glyph.AddFriend);
    public GameButton openProfileButton { get; } = Entry("دیدن نمایه", Glyph.User);

    /// <summary>Invites the player into one of the local player's groups.</summary>
    public GameButton groupInviteButton { get; } = Entry("دعوت به گروه", Glyph.Group);
    public GameButton groupListButton { get; } = Entry("گروه‌ها", Glyph.List);

    /// <summary>Opens the menu for the player with that account id, beside the anchor.</summary>
    public static void Open(int userId, PlayerTransformSide side, Node anchor, bool isInChatView) =>
        GeneralPurposePopupAndStateManager.Instance.OpenPopup<popup_InGamePlayAvatarMenu>().Setup(userId, side, anchor, isInChatView);

    public popup_InGamePlayAvatarMenu Setup(int userId, PlayerTransformSide playerTransformSide, Node transformPosition, bool isInChatView)
    {
        if (!CanOpenPopup())
            Close(null, CloseDelay);
        (CurrentUserID, this.isInChatView) = (userId, isInChatView);
        seat = transformPosition.FindAbove<PlayerInfoPresenter>()?.GetPlayerData();
        Node.DrawOrder = SortingLayer.Popup.At(isInChatView ? sortingLayerInChat : sortingLayerInGamePlay);

        var at = transformPosition.WorldPosition;
        var screen = Stage.Root.WorldRect;
        var isLow = (at.Y - screen.Min.Y) / screen.Height < BottomShare;
        menuAt = isLow ? new(at.X, screen.Center.Y + LowMenuY) : at;
        ContentTransform.Pivot = playerTransformSide.IsInRight ? Anchor.Right : Anchor.Left;

        friendRequestButton.SetClicked(OnAddFriendClick);
        openProfileButton.SetClicked(OnUserProfileClick);
        groupInviteButton.SetClicked(OnInviteToGroupClicked);
        groupListButton.SetClicked(() => Toast.Show(GroupStaticTexts.ThisFeatureIsNotAvailable, ToastSeconds));
        Visible = true;
        return this;
    }

    // Without the profiles no card can be open.
    public bool CanOpenPopup() => ServiceLocator.FindOrNull<InMatchProfiles>() is not { IsCardOpen: true };

    public bool CanOpenUserProfile() => CurrentUserID != -1 && !IsMe(CurrentUserID) && CanOpenPopup();

    public string GetMyUserID() => DataStore.Field<ID>().Text;

    public void OnAddFriendClick()
    {
        Close(null, CloseDelay);
        if (CurrentUserID == -1 || IsMe(CurrentUserID))
            return;
        if (!HasAccount(CurrentUserID))
            Toast.Show(NoFriendRequests, ToastSeconds);
        else
            Profiles.SendFriendRequest(CurrentUserID);
    }

    public void OnUserProfileClick()
    {
        Close(null, CloseDelay);
        if (!CanOpenUserProfile())
            return;
        if (HasAccount(CurrentUserID))
            Profiles.OpenCard(CurrentUserID, isInChatView, Failed);
        else
            Profiles.OpenSeatCard(CurrentUserID, seat?.playerName ?? "", seat?.avatarId ?? "", isInChatView);
    }

    /// <summary>Closes the menu first, then lists the player's groups to invite the seat's player into.</summary>
    public void OnInviteToGroupClicked()
    {
        Close(null, CloseDelay);
        if (CurrentUserID == -1 || IsMe(CurrentUserID))
            return;
        if (!HasAccount(CurrentUserID))
        {
            Toast.Show(NoInvitations, ToastSeconds);
            return;
        }
        GeneralPurposePopupAndStateManager.Instance.OpenPopup<Popup_GamePalyGroupInvite>().Setup(CurrentUserID, isInChatView);
    }

    /// <exception cref="NotSupportedException">Always: groups cannot be listed from here.</exception>
    public void OnUserInviteGroupClick()
    {
        Close(null, CloseDelay);
        throw new NotSupportedException("The group list cannot be opened from a match.");
    }

    // The popup grows as it opens, so the menu is held beside its portrait until the popup stands still.
    protected override void LateUpdate()
    {
        if (menuAt is { } at)
            ContentTransform.WorldPosition = at;
    }

    protected override Node Layout() => new Node
    {
        ContentTransform.Holding(
            friendRequestButton.FillWidth(), openProfileButton.FillWidth(), groupInviteButton.FillWidth(),
            groupListButton.FillWidth()).Floating(),
    }.Fill();

    private static InMatchProfiles Profiles => ServiceLocator.Find<InMatchProfiles>();

    private bool IsMe(int id) => $"{id}" == GetMyUserID();

    /// <summary>Accounts have positive ids; the table's bots sit with negative ones, which the server knows nothing of.</summary>
    private static bool HasAccount(int id) => id > 0;

    private static GameButton Entry(string title, Glyph icon) =>
        new(Tone.Secondary, title, size: ButtonSize.Small) { Icon = icon, MinSize = new(320, 0) };

    private void Failed()
    {
        Close(null, CloseDelay);
        LoadingOverlay.Hide();
        GeneralPurposePopupAndStateManager.Instance.OpenPopup<Popup_Message>()
            .Setup(title_ReferralRequestError, message_ReferralRequestError, "!#", "!#");
    }
}
