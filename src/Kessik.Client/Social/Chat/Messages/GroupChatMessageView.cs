/*
 * Builds the parts of a group chat line once and fills them in Setup. The constructor places the
 * faces beside the inherited bubble and, for a sticker view, puts the sticker where the text would
 * be. Setup decides whose line it is, hands the shared work to the base class, then sets faces,
 * role, sticker and nickname. The nickname can arrive later, from a routine that waits for the
 * group's members. GroupLines.Fill reaches text and sticker lines through IChatLineView, while
 * SetupMessageComponent holds one of these views inside a donation line.
 */
using Features.Core.DataManagement;
using Kessik.Client.Social.Paging;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket;
using Kessik.Core.Data;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// A line of a group chat: a member's text or sticker, or a donation, with the sender's face, name, nickname in the group
/// and role. The player's own lines show the player's face on the right and no name.
/// </summary>
public sealed class GroupChatMessageView : BaseChatMessageView, IChatLineView
{
    public const string OwnerLabel = "سازنده", AdminLabel = "ادمین";
    public const float GroupMyPadding = 140, GroupOpponentPadding = 156;

    private readonly Row line;

    public GroupChatMessageView() : this(sticker: false) { }

    public GroupChatMessageView(bool sticker)
    {
        messageFooter.Add(conflict);
        messageHeader.Add(playerName);
        messageHeader.Add(Nickname);
        messageHeader.Add(AdminText!);
        if (sticker)
        {
            // The bubble's text part gives way to the sticker; a line without a known sticker
            // still shows its text, through the fallback of GroupStickerContent.
            messageText = null;
            textBack.DestroyChildren();
            textBack.Add(stickerItem.Node);
        }

        layoutDonationImage = new Column { donationImage.Sized(Extent.Huge) }.FillWidth();
        // Both faces are built into the row, and Setup leaves just one of them active.
        line = new Row(Gap.Small) { myAvatar, bubble, avatar }.Aligned(vertical: Align.Start);
        layout = new Column(Gap.Tiny) { layoutDonationImage, line }.FillWidth();
        verticalLayoutGroup = layout;
    }

    /// <summary>A line that shows a sticker.</summary>
    public static Template<GroupChatMessageView> StickerTemplate { get; } = new(() => new(sticker: true), "GroupStickerMessage");

    public Icon conflict { get; } = new(Glyph.Clock, Extent.Tiny, Tone.Quiet);

    /// <summary>Group lines have no report button.</summary>
    public Node? reportBtn { get; set; }

    public Caption? AdminText { get; } = new(tone: Tone.Special);
    public Caption Nickname { get; } = new();
    public Portrait avatar { get; } = new(side: Extent.Small);
    public Portrait myAvatar { get; } = new(side: Extent.Small);
    public Caption playerName { get; } = new(tone: Tone.Plain);
    public GroupStickerContent stickerItem { get; } = new();
    public Column layout { get; }
    public Column layoutDonationImage { get; }

    /// <summary>The donated gift's picture.</summary>
    public Image donationImage { get; } = new(mode: ImageMode.Fit);

    public messageType messageType { get; private set; } = messageType.Chat;

    public string image { get; private set; } = "";

    public string MessageId { get; private set; } = "";

    /// <summary>
    /// Takes the general line type that the interface asks for; a private line fails the cast and
    /// throws instead of being shown half filled.
    /// </summary>
    void IChatLineView.Setup(SocketChatMessageModel line) =>
        Setup(line as SocketGroupMessageModel ?? throw new ArgumentException("A group's line view shows only group lines.", nameof(line)));

    public GroupChatMessageView Setup(SocketGroupMessageModel model, Action<float, SceneObject>? succeed = null)
    {
        var senderId = model.sender?.uuid;
        // Decided anew from the sender's id, replacing what the line came with. The null check
        // keeps a line without a sender from counting as the player's own when MyId is null too.
        model.isMyMessage = senderId is not null && senderId == SocketIOManager.MyId;
        var mine = model.isMyMessage == true;
        var donation = model.Type == messageType.Donation;
        layoutDonationImage.Active = donation;
        if (donation)
        {
            layoutDonationImage.Padding = mine ? new Insets(0, MyMessagePadding(), 0, 0) : new Insets(0, 0, 0, OpponentMessagePadding());
            layoutDonationImage.Horizontal = mine ? Align.Start : Align.End;
            if (!string.IsNullOrEmpty(model.Image))
                image = model.Image;
        }

        // VertivalLayout reads this kind, so it is set before the base set-up runs.
        messageType = model.Type;
        // The cast selects the inherited overload; without it this method would call itself
        // without end.
        Setup((SocialChatMessageModel)model, succeed);
        playerName.Text = model.sender?.profileName ?? "";
        playerName.Active = !mine;
        myAvatar.Active = mine;
        // The player's own face comes from the local store, not from the avatar id carried by the
        // line.
        if (mine)
            ShowAvatar(myAvatar, DataStore.Field<AvatarID>().Text);
        conflict.Active = model.conflict;
        MessageId = model.id ?? "";
        if (mine && !donation && reportBtn is not null)
            reportBtn.Active = false;
        avatar.Active = !mine;
        if (!mine)
            ShowAvatar(avatar, model.sender?.avatarId);
        // For "$t1ck6r=12#" the id is "12". A sticker line with no readable id passes null, and
        // its whole text is shown instead.
        if (model.Type == messageType.Sticker)
            stickerItem.Show(StickerId(model.message), model.message);
        if (AdminText is not null)
            AdminText.Text = RoleOf(senderId);
        if (donation)
            Nickname.Active = false;
        else if (mine)
            (Nickname.Text, Nickname.Active) = ("", false);
        else
        {
            Nickname.Active = true;
            StartRoutine(ShowNickname(senderId));
        }

        return this;
    }

    public override Column VertivalLayout(bool isMyMessage)
    {
        if (messageType != messageType.Donation)
            return layout;
        layoutDonationImage.Horizontal = isMyMessage ? Align.Start : Align.End;
        return layout;
    }

    public override float MyMessagePadding() => GroupMyPadding;

    public override float OpponentMessagePadding() => GroupOpponentPadding;

    /// <summary>The id between the first "=" and the first "#" after it; none when the text has no such id.</summary>
    public static string? StickerId(string? text)
    {
        if (text is null)
            return null;
        var start = text.IndexOf('=');
        var end = start < 0 ? -1 : text.IndexOf('#', start + 1);
        // In "$t1ck6r=12#" the "=" is at 7 and the "#" at 10, so characters 8 and 9 are taken.
        // With "=#" the end is just start + 1, and with either sign missing it is -1, so both give
        // null.
        return end > start + 1 ? text[(start + 1)..end] : null;
    }

    /// <summary>The owner's label goes first, even if the owner is also listed as an admin.</summary>
    public static string RoleOf(string? senderId) =>
        senderId is null ? ""
        : senderId == DataStore.Field<GroupOwner>().Text ? OwnerLabel
        : DataStore.Field<GroupAdmins>().value.Contains(senderId) ? AdminLabel
        : "";

    /// <summary>
    /// Checks once a frame until the member list has entries, then compares ids as decimal text. A
    /// sender who is not in the list, or has no id, gets an empty nickname.
    /// </summary>
    private IEnumerable<Yield> ShowNickname(string? senderId)
    {
        // The members come with the group's details, after the view has opened.
        while (IOC_Social.CreateChatView.Group.Members is not { Count: > 0 })
            yield return Yield.Frame;
        var member = IOC_Social.CreateChatView.Group.Members.FirstOrDefault(member => $"{member.User.ID}" == senderId);
        Nickname.Text = member?.Nickname ?? "";
    }
}
