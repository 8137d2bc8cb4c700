using Brindlemoor.Features.Chat.FrameworksAndDrivers.Pooling;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

/// <summary>
/// One line of the clan chat's list, drawn from one item of the timeline. The player's own lines sit on the right without
/// the sender; others' show the author's face and name, and the face opens the author's profile. A line of any kind
/// may lack any part of its template: the step that needs the part is skipped.
/// </summary>
public abstract class ChatMessageItemUnityViewBase : Component, ChatPooledView
{
    public const string FailedText = "ارسال نشده";
    public const string PendingText = "در حال ارسال";
    public const string EditedText = "ویرایش شده";

    public KitButton? messageButton { get; init; } = new KitButton { IsSilent = true };

    public Node? avatarRoot { get; init; }

    public UserAvatarPresenter? avatarPresenter { get; init; } = new();

    public KitButton? avatarButton { get; init; } = new();

    public Label? nameText { get; init; } = new Caption("", Tone.Secondary).Gildable();

    /// <summary>The clan's tag beside the sender's name, as the members' list shows it by theirs.</summary>
    public UserTagPresenter? tagPresenter { get; init; } = new();

    /// <summary>Whose tag a sender shows; the clan's members as the player's clan holds them, unless told otherwise.</summary>
    public Func<int, UserTag?> TagOf { get; set; } = ChatAuthorTags.Of;

    public Label? timeText { get; init; } = new Caption();

    public Label? stateText { get; init; } = new Caption();

    public LayoutGroup? alignmentLayout { get; init; } = new Column().FillWidth();

    public event Action<int>? AvatarClicked;

    public event Action<ChatTimelineItemPresentation, float>? MessageClicked;

    public string? ViewId { get; private set; }

    public string? ServerMessageId { get; private set; }

    public ChatTimelineItemPresentation? BoundItem { get; private set; }

    public bool IsMine => BoundItem?.IsMine == true;

    public Node? AvatarRoot => avatarRoot ?? avatarButton ?? avatarPresenter?.Node;

    public LayoutGroup? AlignmentLayout => alignmentLayout;

    public abstract ChatTimelineItemKind Kind { get; }

    public virtual bool ShowsSenderInfo => true;

    public void Bind(ChatTimelineItemPresentation item)
    {
        (ViewId, ServerMessageId, BoundItem) = (item.ViewId, item.ServerMessageId, item);
        var showsSender = ShowsSenderInfo && !item.IsMine;
        if (AvatarRoot is { } root)
            root.Active = showsSender;
        if (showsSender && avatarPresenter is not null)
        {
            avatarPresenter.Setup(new UserCosmeticImplementation(item.AuthorId, [new UserAvatarAssetImplementation("", item.AvatarId)]));
            avatarPresenter.Present();
        }

        if (nameText is not null)
        {
            nameText.Active = showsSender;
            nameText.Text = showsSender ? item.SenderName : "";
            PlayerGoldenNameTheme.Apply(nameText, showsSender ? item.SenderTheme : null);
        }

        if (tagPresenter is not null)
        {
            var tag = showsSender ? TagOf(item.AuthorId) : null;
            tagPresenter.Node.Active = tag is not null;
            if (tag is not null)
            {
                tagPresenter.Setup(tag);
                tagPresenter.Present();
            }
        }

        if (timeText is not null)
            timeText.Text = Persian.Digits(item.TimeText);
        if (stateText is not null)
        {
            stateText.Text = ResolveStateText(item);
            stateText.Active = stateText.Text != "";
        }

        ApplyAlignment(item.IsMine);
        BindContent(item);
    }

    /// <summary>Failed before pending before edited.</summary>
    public static string ResolveStateText(ChatTimelineItemPresentation item) =>
        item.IsFailed ? FailedText : item.IsPending ? PendingText : item.IsEdited ? EditedText : "";

    public virtual void OnGetFromPool()
    {
    }

    public virtual void OnReleaseToPool() => (ViewId, ServerMessageId, BoundItem) = (null, null, null);

    protected abstract void BindContent(ChatTimelineItemPresentation item);

    /// <summary>Own lines on the right, others' on the left, at the foot of their place.</summary>
    protected virtual void ApplyAlignment(bool isMine)
    {
        if (alignmentLayout is null)
            return;
        alignmentLayout.Horizontal = isMine ? Align.Start : Align.End;
        alignmentLayout.Vertical = Align.End;
    }

    protected override void Awake()
    {
        avatarButton?.Clicked += OnAvatarClicked;
        messageButton?.Clicked += OnMessageClicked;
    }

    protected override void OnDestroy()
    {
        avatarButton?.Clicked -= OnAvatarClicked;
        messageButton?.Clicked -= OnMessageClicked;
    }

    /// <summary>The face, the name above the content and the time and state under it, in a line that sits on one side.</summary>
    protected Node LayOutLine(Node content)
    {
        var face = avatarButton is not null && avatarPresenter is not null
            ? avatarButton.Holding(new Stack { avatarPresenter.Node.Fill() }.Fill()).Sized(Extent.Medium)
            : avatarPresenter is not null ? new Stack { avatarPresenter.Node.Fill() }.Sized(Extent.Medium) : avatarButton;
        var touched = messageButton is null ? content : messageButton.Holding(content);
        var footer = new Row(Gap.Small);
        if (timeText is not null)
            footer.Add(timeText);
        if (stateText is not null)
            footer.Add(stateText);
        var body = new Column(Gap.Tiny);
        if (nameText is not null && tagPresenter is not null)
            body.Add(new Row(Gap.Small) { nameText, tagPresenter.Node.Hidden() });
        else if (nameText is not null)
            body.Add(nameText);
        else if (tagPresenter is not null)
            body.Add(tagPresenter.Node.Hidden());
        body.Add(touched);
        body.Add(footer);
        var line = new Row(Gap.Small) { body };
        if (avatarRoot is not null && face is not null)
            line.Add(avatarRoot.Holding(face));
        else if (avatarRoot is not null)
            line.Add(avatarRoot);
        else if (face is not null)
            line.Add(face);
        line.Vertical = Align.Start;
        var side = alignmentLayout ?? new Column().FillWidth();
        side.Padding = new Insets(0, Gap.Medium);
        side.Add(line);
        SideOf = body;
        return side;
    }

    /// <summary>The column of name, content and footer, which leans to the line's side.</summary>
    protected Column? SideOf { get; private set; }

    private void OnAvatarClicked()
    {
        if (BoundItem is { IsMine: false } item)
            AvatarClicked?.Invoke(item.AuthorId);
    }

    private void OnMessageClicked()
    {
        if (BoundItem is not { } item || Kind == ChatTimelineItemKind.ClanEvent)
            return;
        var y = messageButton is null ? Node.WorldPosition.Y : messageButton.WorldRect.Center.Y;
        MessageClicked?.Invoke(item, y);
    }
}
