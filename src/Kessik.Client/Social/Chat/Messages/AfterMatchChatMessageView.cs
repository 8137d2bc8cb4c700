using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// A line of a finished match's chat in a social list: the social line with its author's seat and the role they played. A
/// line of someone else's can be reported; the player's own cannot.
/// </summary>
public sealed class AfterMatchChatMessageView : BaseChatMessageView
{
    private readonly Portrait author = new(side: Extent.Medium);
    private readonly Seal seat = new(side: Extent.Tiny);
    private readonly Caption playerName = new(tone: Tone.Plain);
    private readonly Chip role = new();
    private readonly IconButton reportButton = new IconButton(Glyph.Flag, tone: Tone.Danger).Named("ReportButton");
    private Action<AfterMatchChatMessageView>? onReport;

    public AfterMatchChatMessageView()
    {
        messageHeader.Add(seat);
        messageHeader.Add(playerName);
        messageHeader.Add(role);
        messageHeader.Add(reportButton);
        reportButton.SetClicked(() => onReport?.Invoke(this));
        verticalLayoutGroup = new Column
        {
            new Row(Gap.Small) { bubble, author }.Aligned(vertical: Align.Start),
        }.FillWidth();
    }

    public bool CanBeReported => reportButton.Active;

    /// <param name="onReport">What the report button does with this line.</param>
    public AfterMatchChatMessageView Setup(
        SocialChatMessageModel message, string myUuid, Action<AfterMatchChatMessageView>? onReport)
    {
        this.onReport = onReport;
        message.isMyMessage ??= message.sender.uuid is { } uuid && uuid != "" && uuid == myUuid;
        Setup(message, null);
        SetUI();
        return this;
    }

    public override void SetData()
    {
        base.SetData();
        var sender = messageData!.sender;
        ShowAvatar(author, sender.avatarId);
        if (author.Picture is null)
            author.Show(Faces.Of(sender.logicalId));
        (seat.Number, seat.Active) = (SeatNumber.Shown(sender.logicalId), sender.logicalId >= 0);
        playerName.Text = sender.profileName;
        role.Text = sender.roleName;
    }

    public override void SetUI()
    {
        base.SetUI();
        var sender = messageData!.sender;
        reportButton.Active = messageData.isMyMessage != true;
        role.Active = sender.roleName != "";
        role.Tone = RoleSides.SideOf(sender.role) is TeamsideRole.Rizov ? Tone.Danger : Tone.Secondary;
    }
}
