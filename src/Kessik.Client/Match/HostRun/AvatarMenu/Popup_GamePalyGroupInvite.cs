/*
 * Lets the player invite one other player into a group, through a popup that loads in two steps.
 * Setup hides the popup and asks for the other player's profile; OnProfile keeps it and asks for
 * the local player's groups; OnGroups makes a row for each group and only then shows the popup. A
 * failure at either step closes it with a message. Each row then works by itself: its button sends
 * the invitation through GroupLobbies, using the data that its Setup stored.
 */
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Match.HostRun.AvatarMenu;

/// <param name="canInvite">Whether the player is the group's owner or an admin, who alone may invite.</param>
public sealed record SingleInviteToGroupDto(int groupId, string userQuorvelID, string groupAvatarId, string groupName, bool canInvite);

/// <summary>The player's own groups, to invite another seat's player into one of them. It shows once both answers are in.</summary>
public sealed class Popup_GamePalyGroupInvite() : BasePopup(ClosedBy.Player)
{
    public const string ToastErrorText = "خطا در دریافت گروه ها!";
    private const float ToastSeconds = 3, CloseDelay = 0.1f, ListHeight = 520;

    private readonly ListView GroupsCreateTransform = new("هنوز عضو هیچ گروهی نیستی.", Glyph.Group);

    public int CurrentUserID { get; private set; } = -1;
    public OtherUserProfileDataStructure? profileData { get; private set; }
    public bool isInChatView { get; private set; }
    public int sortingLayerInChat { get; init; } = 10;
    public int sortingLayerInGamePlay { get; init; } = -10;

    /// <summary>The rows made, in order.</summary>
    public List<SingleInviteToGroupItem> Rows { get; } = [];

    public void Setup(int UserID, bool isInChatView)
    {
        (CurrentUserID, this.isInChatView) = (UserID, isInChatView);
        // Stays hidden until OnGroups has filled the list, so neither an empty frame nor the
        // list's "no groups" text appears while the answers are on their way.
        Visible = false;
        ServiceLocator.Find<UserAccountManager>().GetOtherUserProfile(OnProfile, OnProfileFailed, $"{UserID}", mustShowLoadingOverlay: false);
    }

    public void BackButtonOnclick()
    {
        AudioManager.Play(SoundType.CancelButton);
        Close();
    }

    protected override Node Layout() => new DialogFrame("دعوت به گروه", BackButtonOnclick, Tone.Primary)
    {
        GroupsCreateTransform.FillWidth().Tall(ListHeight),
    };

    private void OnProfile(OtherUserProfileDataStructure profile)
    {
        // The popup may have been destroyed while the request ran, so each of the four callbacks
        // checks this before it touches the popup or shows a message.
        if (IsDestroyed)
            return;
        profileData = profile;
        AudioManager.Play(SoundType.OpenPopup);
        // Chosen by where the menu was opened: with the default values, 10 from the chat and -10
        // from the match, both within the popup layer.
        Node.DrawOrder = SortingLayer.Popup.At(isInChatView ? sortingLayerInChat : sortingLayerInGamePlay);
        ServiceLocator.Find<GroupLobbies>().MyGroups(OnGroups, OnGroupsFailed);
    }

    private void OnGroups(IReadOnlyList<PlayerGroup> groups)
    {
        if (IsDestroyed || profileData is not { } profile)
            return;
        Rows.Clear();
        foreach (var group in groups)
        {
            var row = new SingleInviteToGroupItem();
            Rows.Add(row);
            // The invitation is addressed by the profile's QuorvelID and not by CurrentUserID,
            // which is why the groups are requested only after the profile has arrived.
            row.Setup(new(group.Id, profile.QuorvelID ?? "", group.Image, group.Name, group.CanInvite));
        }

        GroupsCreateTransform.Show(Rows.Select(row => (SceneObject)row.Node));
        Visible = true;
    }

    private void OnGroupsFailed()
    {
        if (IsDestroyed)
            return;
        // The opening sound has already played in OnProfile, so the popup leaves the way the back
        // button does, with the cancel sound. OnProfileFailed comes before that sound and closes
        // directly.
        BackButtonOnclick();
        Toast.Show(ToastErrorText, ToastSeconds);
    }

    private void OnProfileFailed()
    {
        if (IsDestroyed)
            return;
        Close(null, CloseDelay);
        LoadingOverlay.Hide();
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ReferralRequestError, message_ReferralRequestError);
    }
}

/// <summary>One of the player's groups; its button invites, or says that only the owner and admins may.</summary>
public sealed class SingleInviteToGroupItem : Component
{
    private const float ToastSeconds = 3;

    private readonly Portrait groupAvatar = new(side: Extent.Medium);
    private readonly Icon insufficientPermissionIcon = new(Glyph.Lock, Extent.Small, Tone.Quiet) { Active = false };
    private readonly GameButton InviteButton = new(Tone.Confirm, "دعوت", null, ButtonSize.Small) { Icon = Glyph.AddFriend };
    private ListRow? row;

    public SingleInviteToGroupDto? groupData { get; private set; }

    public void Setup(SingleInviteToGroupDto dto)
    {
        // Reading Node has the layout built, and Layout is what assigns row; without this line row
        // could still be null where its title is set below.
        _ = Node;
        groupData = dto;
        // When the lookup finds no asset for the id, Picture becomes null and the rest of the row
        // is filled as usual.
        groupAvatar.Picture = AssetManagerService.Local.GetAssetOfType<GroupAvatarAsset>(dto.groupAvatarId)?.Sprite;
        row!.Title = dto.groupName;
        insufficientPermissionIcon.Active = !dto.canInvite;
        // Only the look changes here. The button keeps its click handler without the permission,
        // so that a tap can explain the refusal; OnClickToInvite therefore has to check canInvite
        // itself.
        InviteButton.Tone = dto.canInvite ? Tone.Confirm : Tone.Quiet;
    }

    /// <summary>The row stays usable, so the same player may be invited again.</summary>
    public void OnClickToInvite()
    {
        if (groupData is not { } group)
            return;
        if (!group.canInvite)
        {
            Toast.Show(GroupStaticTexts.GroupNoPermissionToInvite, ToastSeconds);
            return;
        }

        // Both outcomes end in a toast, and a failure shows the text handed to the callback as it
        // is.
        ServiceLocator.Find<GroupLobbies>().SendInviteToPlayer(
            group.groupId,
            group.userQuorvelID,
            () => Toast.Show(GroupStaticTexts.GroupInviteSended, ToastSeconds),
            failure => Toast.Show(failure, ToastSeconds));
    }

    protected override Node Layout()
    {
        InviteButton.SetClicked(OnClickToInvite);
        row = new ListRow(groupAvatar) { insufficientPermissionIcon, InviteButton.Named("InviteToGroup") };
        return row;
    }
}
