using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net.Assets;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Avatars;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Friends;

/// <summary>The data of one row's set-up.</summary>
public class SetupFriendTabItemDto
{
    public Node? ItemObject { get; set; }

    /// <summary>None on a view-more row.</summary>
    public SocialTabItemInfo? Item { get; set; }

    public socialTabItemType Type { get; set; }

    /// <summary>The loader of the art that ships with the game; none where there is no art, as in a test without it.</summary>
    public AssetLoader? AssetManager { get; set; } =
        ServiceLocator.FindOrNull<AssetManagerService>()?.GetLoader(AssetSources.Local);

    /// <summary>The other player's id; 0 on group rows.</summary>
    public int UserId { get; set; }

    public bool ViewMoreBtn { get; set; }

    public bool Pinned { get; set; }

    public int SiblingIndex { get; set; }

    /// <summary>The group's id on group rows.</summary>
    public int GroupId { get; set; }
}

/// <summary>What every row has: the player's avatar, name and presence, a request's answers, a placeholder, a view-more button.</summary>
public class SetupSocialTabItemFields
{
    /// <summary>The presence tones, and markers: online, offline, in game.</summary>
    public Tone[] stateColor { get; init; } = [Tone.Confirm, Tone.Quiet, Tone.Primary];
    public Glyph[] stateSprite { get; init; } = [Glyph.User, Glyph.User, Glyph.Cards];
    public required Node avatar { get; init; }

    /// <summary>The accept and ignore buttons of a friend request.</summary>
    public required Node acceptReject { get; init; }
    public Node? Error { get; init; }
    public required StatusLine onlineState { get; init; }
    public required Paragraph notRequestMessage { get; init; }
    public required Node viewMore { get; init; }
    public required Node PinIcon { get; init; }
    public required Icon onlineStateImage { get; init; }
    public required SingleAvatarController avatarController { get; init; }
    public required Subheading name { get; init; }
    public required Caption stateText { get; init; }
    public string friendTabItemType { get; set; } = "";
    public bool Pinned { get; set; }
    public int UserId { get; set; }
    public int SiblingIndex { get; set; }
    public Node? row { get; set; }
    public Action<string, object?>? OnItemClick { get; set; }
}

/// <summary>What a group row adds: its picture and name, its last line and unread count, an invitation's answers.</summary>
public sealed class SetupSocialTabItem_GroupFields
{
    public required Node groupState { get; init; }
    public Node? groupTemplate { get; init; }
    public required Icon groupStateImage { get; init; }
    public required Node level { get; init; }
    public required Caption groupStateText { get; init; }
    public required Caption groupCommentText { get; init; }
    public required Caption lastMessageSender { get; init; }
    public required Subheading groupNameText { get; init; }
    public required Seal groupLevelText { get; init; }

    /// <summary>Ready to play, offline, in game.</summary>
    public Glyph[] stateSprite { get; init; } = [Glyph.Cards, Glyph.User, Glyph.Cards];
    public required Node unseenMessages { get; init; }
    public required Badge unseenMessagesText { get; init; }
    public required Node groupNameAndComment { get; init; }
    public required Node name { get; init; }
    public required Node acceptIgnoreRequest { get; init; }

    /// <summary>The last line: its marker, then the sender and a colon, then the text.</summary>
    public required Row Info { get; init; }
    public required Portrait groupAvatar { get; init; }
    public required Node nameBack { get; init; }
    public required Node frame { get; init; }
    public required Node groupFrame { get; init; }
    public int GroupId { get; set; }
}

/// <summary>
/// One row of the friends or the groups list: a request, a friend, a suggested friend, a group, an invitation, the placeholder
/// of an empty section or a section's view-more row. A tap on a player's avatar opens their card.
/// </summary>
public sealed class SetupSocialTabItemComponent
    : ComponentAbstract<Identifiers.SetupSocialTabItem, SetupSocialTabItemComponent, SetupFriendTabItemDto, SetupSocialTabItemFields>
{
    public const double TapGuardSeconds = 3;

    public SetupSocialTabItemComponent()
    {
        var avatarController = new SingleAvatarController();
        viewMoreButton = new ViewMoreBtnComponent(this) { avatarBtn = avatarController.Node };
        var groupAvatar = new Portrait(side: Extent.Large) { Active = false };
        baseFields = new()
        {
            avatar = avatarController.Node,
            acceptReject = new Row(Gap.Small) { Active = false },
            onlineState = new StatusLine { Active = false },
            notRequestMessage = new Paragraph("", Tone.Quiet) { Active = false },
            viewMore = new Row { viewMoreButton.Node }.With(row => row.Active = false),
            PinIcon = new Icon(Glyph.Pin, Extent.Small, Tone.Primary) { Active = false },
            onlineStateImage = new Icon(Glyph.User, Extent.Small),
            avatarController = avatarController,
            name = new Subheading(),
            stateText = new Caption(),
        };
        setupSocialTabItem_GroupFields = new()
        {
            groupState = new Row(Gap.Tiny) { Active = false },
            groupStateImage = new Icon(Glyph.Cards, Extent.Small),
            level = new Row(Gap.Tiny),
            groupStateText = new Caption(),
            groupCommentText = new Caption().Lines(1).With(text => text.Align = Kessik.Engine.Text.TextAlign.Start),
            lastMessageSender = new Caption("", Tone.Primary),
            groupNameText = new Subheading(),
            groupLevelText = new Seal(side: Extent.Small),
            unseenMessages = new Stack { Active = false },
            unseenMessagesText = new Badge(),
            groupNameAndComment = new Column { Active = false }.Aligned(Align.Start),
            name = new Column(),
            acceptIgnoreRequest = new Row(Gap.Small) { Active = false },
            Info = new Row(Gap.Tiny) { Active = false },
            groupAvatar = groupAvatar,
            nameBack = new Stack(),
            frame = new Stack(),
            groupFrame = new Stack { Active = false },
        };
    }

    public SetupSocialTabItem_GroupFields setupSocialTabItem_GroupFields { get; }

    /// <summary>The button of a section's view-more row; a plain row keeps it hidden.</summary>
    public ViewMoreBtnComponent viewMoreButton { get; }

    /// <summary>When the last avatar tap was taken.</summary>
    public DateTime? lastClickedRowTick { get; private set; }

    public SetupSocialTabItemFields Fields => baseFields;

    public override Type IocType() => typeof(IOC_Social);

    protected override void Awake()
    {
        baseFields.row = Node;
        baseFields.OnItemClick = Run<Action<string, object?>>("SetOnItemClick") ?? SetOnItemClickSocial();
    }

    protected override Node Layout()
    {
        var group = setupSocialTabItem_GroupFields;
        group.groupState.Add(group.groupStateImage);
        group.groupState.Add(group.groupStateText);
        group.level.Add(group.groupLevelText);
        group.unseenMessages.Add(group.unseenMessagesText);
        group.Info.Add(new Icon(Glyph.Chat, Extent.Tiny, Tone.Quiet));
        group.Info.Add(group.lastMessageSender);
        group.Info.Add(group.groupCommentText.Grow());
        group.groupNameAndComment.Add(new Row(Gap.Small) { group.groupNameText, group.level });
        group.groupNameAndComment.Add(group.Info);
        group.name.Add(new Row(Gap.Small) { baseFields.name, baseFields.PinIcon });
        group.name.Add(baseFields.onlineState);
        group.frame.Add(baseFields.avatar);
        group.groupFrame.Add(group.groupAvatar);
        group.nameBack.Add(group.name);
        group.acceptIgnoreRequest.Add(InvitationAnswer(Identifiers.GroupBtn.AcceptInvitation, Glyph.Check, Tone.Confirm));
        group.acceptIgnoreRequest.Add(InvitationAnswer(Identifiers.GroupBtn.DeclineInvitation, Glyph.Close, Tone.Danger));
        // The name, the group's line and a placeholder's text take the row's own place beside the picture, so that a
        // placeholder starts at the right as a name does.
        var words = new Column { group.nameBack, group.groupNameAndComment, baseFields.notRequestMessage }.Aligned(Align.Start).FillWidth();
        return new ListRow(new Stack { group.frame, group.groupFrame }, "", words)
        {
            group.unseenMessages, group.groupState, baseFields.acceptReject, group.acceptIgnoreRequest, baseFields.viewMore,
        }.Named("SocialRow");
    }

    /// <summary>An invitation's answer, for the group of this row.</summary>
    private RoundButton InvitationAnswer(Identifiers.GroupBtn answer, Glyph glyph, Tone tone)
    {
        var component = new Groups.GroupBtnComponent { identifier = answer };
        var button = new RoundButton(glyph, tone, component.Execute);
        if (answer == Identifiers.GroupBtn.AcceptInvitation)
            component.groupBtn_AcceptInvitationFields = new() { button = button, setupSocialTabItemComponent = this };
        else
            component.groupBtn_DeclineInvitationFields = new() { button = button, setupSocialTabItemComponent = this };
        button.Attach(component);
        return button;
    }

    private Action<string, object?> SetOnItemClickSocial() => OnItemClick;

    // Called by name when the component runs its per-identifier step.
    private Action<string, object?> SetOnItemClickGroup() => OnItemClickGroup;

    /// <summary>A group row's picture opens nothing: the row itself opens the group.</summary>
    private void OnItemClickGroup(string avatarId, object? clickedItem)
    {
    }

    /// <summary>Opens the card of the row's player: the own card without asking, another's with its profile and honours.</summary>
    private void OnItemClick(string avatarId, object? clickedItem)
    {
        var now = Clock.UtcNow;
        if (lastClickedRowTick is { } last && (now - last).TotalSeconds < TapGuardSeconds)
        {
            Log.Info($"not allowed to click again => {now} - {last} = {now - last}");
            return;
        }

        lastClickedRowTick = now;
        var userId = baseFields.UserId;
        if (userId == -1 || $"{userId}" == DataStore.Field<ID>().Text)
        {
            ServiceLocator.Find<EventManager>().Propagate(new OpenOwnProfileEvent(), this);
            return;
        }

        var type = dto?.Type ?? socialTabItemType.Friend;
        ProfileOpening.Open(userId, clickedItem as Node ?? Node, type);
    }
}

/// <summary>The profile of a row's player, then their honours, then every honour: one card from the three answers.</summary>
internal static class ProfileOpening
{
    public static void Open(int userId, Node clickedItem, socialTabItemType type) =>
        new Profiles.ProfileOpenerImplementation(onFailed: Failed).OpenProfile(userId, clickedItem, type);

    private static void Failed() =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            MessagePopupTitleAndContentContainer.title_ReferralRequestError,
            MessagePopupTitleAndContentContainer.message_ReferralRequestError);
}
