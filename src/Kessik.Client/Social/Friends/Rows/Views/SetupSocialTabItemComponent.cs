using Features.Core.DataManagement;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Avatars;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Friends;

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
