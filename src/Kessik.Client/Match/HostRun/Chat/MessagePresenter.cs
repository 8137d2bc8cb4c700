using Kessik.Client.Net.Assets;
using Kessik.Client.Ports.Chat;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Chat;

/// <summary>
/// One line of the chat: who wrote it, with their seat and the role they played, what they wrote and when. A line of someone
/// else's can be reported; the player's own stand out and cannot.
/// </summary>
public sealed class MessagePresenter : Stack
{
    private readonly Portrait author = new(side: Extent.Large);
    private readonly Seal seat = new(side: Extent.Small);
    private readonly Paragraph messageText = new();
    private readonly Chip role = new();
    private readonly Caption time = new();
    private readonly IconButton reportButton = new(Glyph.Flag, tone: Tone.Danger);

    private readonly ListRow line;

    public MessagePresenter()
    {
        var details = new Column(Gap.Tiny) { messageText.AtStart(), new Row(Gap.Small) { role, time } }.FillWidth();
        line = new ListRow(new Stack { author, seat.At(Anchor.BottomLeft, Anchor.Center, Gap.Small, Gap.Small) }, detail: details) { reportButton.Named("ReportButton") };
        this.FillWidth().Add(line);
    }

    public ChatMessage? message { get; private set; }

    /// <summary>The author's account id.</summary>
    public string id { get; private set; } = "";

    public bool CanBeReported => reportButton.Active;

    /// <param name="myUuid">The local player's account id.</param>
    /// <param name="onReport">What the report button does with this line.</param>
    /// <param name="succeed">Told the row's height once it has been laid out.</param>
    public MessagePresenter Setup(
        ChatMessage messageData, string myUuid, Action<MessagePresenter>? onReport, Action<float, MessagePresenter>? succeed = null)
    {
        message = messageData;
        Fill(messageData);
        Style(messageData.sender, myUuid);
        reportButton.SetClicked(() => onReport?.Invoke(this));
        if (succeed is not null)
            StartRoutine(Measure(succeed));
        return this;
    }

    /// <summary>"۱۳ : ۰۵ : ۰۹", on the clock of a day.</summary>
    private static string TimeText(TimeSpan time)
    {
        var day = TimeSpan.FromDays(1);
        var clock = TimeSpan.FromTicks(((time.Ticks % day.Ticks) + day.Ticks) % day.Ticks);
        // Marks that keep the hours first, at the left, in a right-to-left line.
        const string LeftToRight = "\u200E";
        var text = string.Format("{0} : {1} : {2}", clock.Hours, $"{clock.Minutes:00}", $"{clock.Seconds:00}");
        return LeftToRight + Persian.Digits(text).Replace(" : ", $"{LeftToRight} : {LeftToRight}");
    }

    private void Fill(ChatMessage messageData)
    {
        var sender = messageData.sender;
        author.Picture = AssetManagerService.Local.GetAssetOfType<AvatarAsset>(sender.avatarId ?? "")?.Sprite;
        if (author.Picture is null)
            author.Show(Faces.Of(sender.logicalId));
        (seat.Number, seat.Active) = (SeatNumber.Shown(sender.logicalId), sender.logicalId >= 0);
        line.Title = sender.profileName ?? "";
        messageText.Text = messageData.message;
        time.Text = TimeText(messageData.timeSpan);
        role.Text = sender.roleName;
        id = sender.uuid ?? "";
    }

    private void Style(ChatMessageSender sender, string myUuid)
    {
        var isMine = id == myUuid && id != "";
        reportButton.Active = !isMine;
        line.Highlight = isMine ? Tone.Primary : null;
        role.Active = sender.roleName != "";
        role.Tone = RoleSides.SideOf(sender.role) is TeamsideRole.Rizov ? Tone.Danger : Tone.Secondary;
    }

    private IEnumerable<Yield> Measure(Action<float, MessagePresenter> succeed)
    {
        yield return Yield.Frame;
        succeed(PreferredSize(Parent?.Size.X ?? float.PositiveInfinity).Y, this);
    }
}
