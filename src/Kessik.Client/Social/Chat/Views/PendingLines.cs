using Kessik.Client.Ui.Toasts;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// The lines that a chat view shows pending, oldest first, each with the outbox's line that it stands for: a private talk's
/// and a group's alike. An echo or a stored answer confirms the very line that it names, and a line already shown as stored
/// lets its pending copy go; a line refused for good leaves; the player hears of lines too fast once a burst.
/// </summary>
public sealed class PendingLines<TView> where TView : BaseChatMessageView
{
    /// <summary>How long the word on lines too fast stays, and how long before it is said again.</summary>
    public static readonly TimeSpan TooFastToast = TimeSpan.FromSeconds(4);

    private readonly Dictionary<ChatOutbox.Line, TView> lines = [];
    private DateTime lastToldTooFast = DateTime.MinValue;

    private Action<ChatOutbox.Line, SocketChatMessageModel>? onStored;
    private Action<ChatOutbox.Line>? onDelayed;
    private Action<ChatOutbox.Line>? onRefused;

    /// <summary>The pending views, oldest first.</summary>
    public List<TView> Views { get; } = [];

    /// <summary>The outbox whose answers the view hears while it is open; none when there is no outbox to send through.</summary>
    public ChatOutbox? Outbox { get; private set; }

    /// <summary>Hears the outbox's answers, a line stored, delayed or refused, until <see cref="Unfollow"/>.</summary>
    public ChatOutbox? Follow(
        ChatOutbox? outbox, Action<ChatOutbox.Line, SocketChatMessageModel> stored, Action<ChatOutbox.Line> delayed,
        Action<ChatOutbox.Line> refused)
    {
        Unfollow();
        if (outbox is null)
            return null;
        (Outbox, onStored, onDelayed, onRefused) = (outbox, stored, delayed, refused);
        outbox.Stored += stored;
        outbox.Delayed += delayed;
        outbox.Refused += refused;
        return outbox;
    }

    /// <summary>The view has closed: it hears no more of the outbox.</summary>
    public void Unfollow()
    {
        if (Outbox is { } outbox)
        {
            outbox.Stored -= onStored;
            outbox.Delayed -= onDelayed;
            outbox.Refused -= onRefused;
        }

        (Outbox, onStored, onDelayed, onRefused) = (null, null, null, null);
    }

    /// <summary>The lines to <paramref name="recipient"/> still on their way that the view does not show pending yet.</summary>
    public IEnumerable<ChatOutbox.Line> Waiting(string? recipient) =>
        Outbox?.Waiting.Where(line => line.Recipient == recipient && !Shows(line)).ToList() ?? [];

    /// <summary>A line on its way, pending at the bottom of the chat, which scrolls down to it.</summary>
    public TView Show(TView view, ChatOutbox.Line? line, SocketChatMessageModel model, CreateChatViewFields chat, Action<TView> setup)
    {
        Add(view, line);
        setup(view);
        view.Node.SiblingIndex = int.MaxValue;
        chat.LastMessage = model;
        chat.scrollRect.ScrollToEnd();
        return view;
    }

    /// <summary>A line to <paramref name="recipient"/> came too fast: it stays pending, and the player learns, once a burst, that it goes by itself.</summary>
    public void Delayed(ChatOutbox.Line line, string? recipient, ToastController? toast, DateTime now)
    {
        if (line.Recipient == recipient && TellTooFast(now))
            toast?.FireToast(CreateChatView_SocialService.TooFastText, (float)TooFastToast.TotalSeconds, TriggerPlace.Instantly);
    }

    /// <summary>A line to <paramref name="recipient"/> refused for good leaves the chat, and the player is told.</summary>
    public void Refused(ChatOutbox.Line line, string? recipient, ToastController? toast)
    {
        if (line.Recipient == recipient && Refuse(line))
            toast?.FireToast(CreateChatView_SocialService.RefusedText, 3, TriggerPlace.Instantly);
    }

    /// <summary>A pending view, and the line on its way that it shows when there is one.</summary>
    public void Add(TView view, ChatOutbox.Line? line)
    {
        Views.Add(view);
        if (line is not null)
            lines[line] = view;
    }

    public bool Shows(ChatOutbox.Line line) => lines.ContainsKey(line);

    /// <summary>
    /// The pending view that an echo names, by the writer's id and its text, with its line; one sent with no line, as when
    /// there was no outbox, by its text alone while the echo names no id.
    /// </summary>
    public (ChatOutbox.Line? Line, TView? View) Named(SocketChatMessageModel echo)
    {
        foreach (var view in Views)
        {
            var line = LineOf(view);
            if (line is not null ? ChatOutbox.Names(line, echo) : echo.clientId is null && view.messageText?.Text == echo.message)
                return (line, view);
        }

        return (null, null);
    }

    /// <summary>
    /// The echo of the player's own line: the pending view that it names is confirmed, and its line is stored in the outbox.
    /// False when it names none, as an echo of a line written on another of the player's devices.
    /// </summary>
    public bool Echoed(SocketChatMessageModel echo, ChatOutbox? outbox, Action<TView> confirm)
    {
        var (line, view) = Named(echo);
        if (view is null)
            return false;
        if (line is not null)
        {
            Take(line);
            outbox?.Echoed(line, echo);
        }

        confirm(view);
        return true;
    }

    /// <summary>The pending view of a line, which no longer waits for it.</summary>
    public TView? Take(ChatOutbox.Line line) => lines.Remove(line, out var view) ? view : null;

    /// <summary>Shows a pending view as the line stored, or lets it go when <paramref name="shown"/> says the line is there already.</summary>
    public void Confirm(TView pending, bool shown, Action<TView> setup)
    {
        Views.Remove(pending);
        if (!pending.IsAlive())
            return;
        if (shown)
            pending.Node.Destroy();
        else
            setup(pending);
    }

    /// <summary>A line refused for good: its pending view goes. False when this view had none for it.</summary>
    public bool Refuse(ChatOutbox.Line line)
    {
        if (Take(line) is not { } view)
            return false;
        Views.Remove(view);
        if (view.IsAlive())
            view.Node.Destroy();
        return true;
    }

    /// <summary>Whether the player is to hear now that a line came too fast: once for a burst, not for each of its lines.</summary>
    public bool TellTooFast(DateTime now)
    {
        if (now - lastToldTooFast < TooFastToast)
            return false;
        lastToldTooFast = now;
        return true;
    }

    private ChatOutbox.Line? LineOf(TView view) => lines.FirstOrDefault(each => each.Value == view).Key;
}
