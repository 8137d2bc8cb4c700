using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.HostRun.Moderation;

public abstract record ModeratorData(string message, Action? onModeratorClosed);

/// <param name="image">A picture on the table, which is shown beside the text and then flies back to its place.</param>
public sealed record SingleTransform(string message, Action? onModeratorClosed, Image image)
    : ModeratorData(message, onModeratorClosed);

public sealed record SingleSprite(string message, Action? onModeratorClosed, Sprite? sprite)
    : ModeratorData(message, onModeratorClosed);

/// <param name="gameObjects">They are moved into the popup, and destroyed with it.</param>
public sealed record GameObjectList(string message, Action? onModeratorClosed, IReadOnlyList<Node> gameObjects)
    : ModeratorData(message, onModeratorClosed);

/// <summary>
/// Shows the moderator's messages one after another. Each popup runs the close action of its own message, once, while its
/// match goes on.
/// </summary>
public sealed class Moderator : Service
{
    private readonly Queue<ModeratorData> moderatorData = [];
    private int showing;
    private bool stopped;

    /// <summary>
    /// The match is over: the waiting messages go, and a popup still on screen closes without its action, which would
    /// carry on the match at a table that is gone.
    /// </summary>
    public void Stop()
    {
        stopped = true;
        moderatorData.Clear();
    }

    public void AddModerator(string message, Action? onClose, Image image, bool resetModeratorQueue = false) =>
        AddToQueue(new SingleTransform(message, onClose, image), resetModeratorQueue);

    public void AddModerator(string message, Action? onClose, Sprite? sprite, bool resetModeratorQueue = false) =>
        AddToQueue(new SingleSprite(message, onClose, sprite), resetModeratorQueue);

    public void AddModerator(string message, Action? onClose, IReadOnlyList<Node> objects) =>
        AddToQueue(new GameObjectList(message, onClose, objects), resetModeratorQueue: false);

    /// <summary>A reset drops the waiting messages with their close actions, and shows the new one at once.</summary>
    private void AddToQueue(ModeratorData data, bool resetModeratorQueue)
    {
        Log.Info($"data message {data.message} method info {data.onModeratorClosed?.Method.Name}");
        Log.Info($"data moderatorData count {moderatorData.Count}");
        if (resetModeratorQueue)
            moderatorData.Clear();
        moderatorData.Enqueue(data);
        if (resetModeratorQueue || showing == 0)
            ShowModerator();
    }

    private void ShowModerator()
    {
        if (!moderatorData.TryDequeue(out var data))
            return;
        showing++;
        var popup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Moderator>();
        var closed = data.onModeratorClosed;
        popup.Setup(data, closed is null ? null : () =>
        {
            if (!stopped)
                closed();
        });

        // By its end rather than its report, since a popup that is destroyed from outside never reports.
        popup.Lifetime.Register(() => MainThread.Post(() =>
        {
            if (--showing == 0)
                ShowModerator();
        }));
    }
}

public sealed class Moderator_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new Moderator());
}
