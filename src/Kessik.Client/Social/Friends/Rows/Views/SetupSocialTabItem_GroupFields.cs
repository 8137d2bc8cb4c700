namespace Kessik.Client.Social.Friends;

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
