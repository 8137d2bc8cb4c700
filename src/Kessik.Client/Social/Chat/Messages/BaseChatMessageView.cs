using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Tools;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// One line of a chat: a bubble with the text, the time and the day, on the right for the player's own lines and on the left
/// for everyone else's. What the player wrote is shown as written, never read as markup.
/// </summary>
public class BaseChatMessageView : BaseView
{
    /// <summary>How a sticker line's text begins.</summary>
    public static readonly string StickerIdentifier = SocketGroupMessageModel.StickerPrefix;

    /// <summary>How far a line's bubble stays from the other side of the chat.</summary>
    public const float DefaultPadding = 120;

    public BaseChatMessageView()
    {
        (myMessage, opponentMessage) = (new Pane(Coat.Gold, 0.22f).Color, new Pane(Coat.Panel).Color);
        messageHeader = new Row(Gap.Small).Aligned(Align.Start);
        messageFooter = new Row(Gap.Small) { time, date };
        textBack = new Stack { messageText.AtStart() }.FillWidth();
        middle = new Pane(Coat.Panel, 1, Corner.Medium);
        bubble = new Stack
        {
            middle.Floating().Fill(),
            new Column(Gap.Tiny) { messageHeader, textBack, messageFooter }.Aligned(Align.Start).Padded(Gap.Medium, Gap.Small),
        };
        verticalLayoutGroup = new Column { bubble }.FillWidth();
    }

    public SocialChatMessageModel? messageData { get; protected set; }

    public Row messageHeader { get; }
    public Row messageFooter { get; }
    public Paragraph? messageText { get; protected set; } = new();
    public Caption time { get; } = new() { Direction = TextDirection.RightToLeft };
    public Caption date { get; } = new();

    /// <summary>Shown behind the player's own lines.</summary>
    public Pane selfBackground { get; } = new(Coat.Gold, 0.03f, Corner.Medium);

    public string id { get; protected set; } = "";

    /// <summary>The box behind the text.</summary>
    public Stack textBack { get; }

    public Pane? header { get; protected set; }
    public Pane? middle { get; protected set; }
    public Pane? footer { get; protected set; }

    public Color myMessage { get; set; }
    public Color opponentMessage { get; set; }

    public Column? verticalLayoutGroup { get; set; }

    /// <summary>The bubble itself, inside the line.</summary>
    protected Stack bubble { get; }

    /// <summary>Whether the shown line is the player's own, as the last set-up decided.</summary>
    public bool IsMine => messageData?.isMyMessage == true;

    /// <param name="succeed">Accepted for the callers that pass one; a line's height follows its text by itself.</param>
    public void Setup(SocialChatMessageModel messageData, Action<float, SceneObject>? succeed)
    {
        this.messageData = messageData;
        messageData.isMyMessage ??= false;
        SetData();
        var mine = messageData.isMyMessage == true;
        SetMessageColor(mine ? myMessage : opponentMessage);
        SetMessageOwner(mine);
        SetSide(mine);
    }

    /// <summary>
    /// The id, the text, the time and the day. The clock stands hours at the left, as the chats' list shows it: its caption
    /// reads from the right, so the minutes are written first.
    /// </summary>
    public virtual void SetData()
    {
        if (messageData is not { } data)
            return;
        id = data.id ?? "";
        if (messageText is not null)
            messageText.Text = data.message ?? "";
        var (day, clock) = DateTimeTool.ConvertDateForChatMessage(data.dateTime);
        time.Text = Persian.Digits(ReadRightToLeft(clock));
        date.Text = Persian.Digits(day);
    }

    /// <summary>Another player's line has no background of its own.</summary>
    public virtual void SetUI()
    {
        if (messageData?.isMyMessage == false)
            selfBackground.Opacity = 0;
    }

    public virtual Column VertivalLayout(bool isMyMessage) => verticalLayoutGroup ??= new Column { bubble }.FillWidth();

    public virtual float MyMessagePadding() => DefaultPadding;

    public virtual float OpponentMessagePadding() => DefaultPadding;

    public void SetMessageOwner(bool isMyMessage) => selfBackground.Active = isMyMessage;

    public void SetSide(bool isMyMessage)
    {
        var layout = VertivalLayout(isMyMessage);
        layout.Padding = isMyMessage ? new Insets(0, MyMessagePadding(), 0, 0) : new Insets(0, 0, 0, OpponentMessagePadding());
        layout.Horizontal = isMyMessage ? Align.Start : Align.End;
    }

    public void SetMessageColor(Color color)
    {
        foreach (var part in new[] { header, middle, footer })
        {
            if (part is not null)
                part.Color = color;
        }
    }

    /// <summary>"hh : mm" as a right-to-left line must hold it to show the hours at the left: "mm : hh".</summary>
    public static string ReadRightToLeft(string clock) =>
        clock.Length >= 7 ? $"{clock[5..7]} : {clock[..2]}" : clock;

    protected override Node Layout() => new Stack { selfBackground.Floating().Fill(), verticalLayoutGroup! }.FillWidth();

    /// <summary>A sender's picture: their avatar, or a face of ours when the avatar is unknown here.</summary>
    public static void ShowAvatar(Portrait portrait, string? avatarId)
    {
        portrait.Picture = AssetManagerService.Local.GetAssetOfType<AvatarAsset>(avatarId ?? "")?.Sprite;
        if (portrait.Picture is null)
            portrait.Show(Faces.Of(long.TryParse(avatarId, out var number) ? number : 0));
    }
}
