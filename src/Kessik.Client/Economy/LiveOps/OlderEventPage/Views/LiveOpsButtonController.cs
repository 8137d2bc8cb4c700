/*
 * Shows one event as a tile and passes its taps to a controller of its own. Setup has to run
 * first: it fills the tile, requests the picture, then creates the controller with the same event,
 * callback and order. A tap goes through OpenLiveOpsEvent to ShowMainPopup, which fetches the
 * tickets before it opens the page.
 */
using Kessik.Client.Net.Images;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

/// <summary>An older event's entry among home's left-side icons: its picture and name, and the controller that runs it.</summary>
public sealed class LiveOpsButtonController : Component
{
    public int eventId { get; private set; }

    public TileButton button { get; } = new(Emblem.Tea, Tone.Primary, "") { Name = "LiveOpsEntry" };

    public Template<LiveOpsController> controllerTemplate { get; init; } = new(() => new());

    public LiveOpsElement? liveOpsInfo { get; private set; }

    public LiveOpsController? liveOpsController { get; private set; }

    public string text => button.Text;

    public void Setup(LiveOpsElement liveOpsInfo, Action? startMatchmakingCallback, int eventOrder)
    {
        _ = Node;
        this.liveOpsInfo = liveOpsInfo;
        if (!string.IsNullOrEmpty(liveOpsInfo.iconUrl))
        {
            ServiceLocator.Find<ImageLoadManager>().SetImage(liveOpsInfo.iconUrl, sprite =>
            {
                try
                {
                    // The picture can arrive after the tile is gone, so it is set only on a living
                    // button.
                    button.IfAlive()?.Icon = sprite;
                }
                catch (Exception error)
                {
                    Log.Info($"[LiveOps] The entry's picture was not applied: {error.Message}");
                }
            });
        }

        eventId = liveOpsInfo.id;
        button.Text = liveOpsInfo.name;
        liveOpsController = controllerTemplate.Instantiate(Stage.Root);
        // The controller takes orders 0 to 4, so order 2 gives leaderboard type 7; any other
        // leaves a tile that opens nothing.
        liveOpsController.Setup(liveOpsInfo, startMatchmakingCallback, eventOrder);
    }

    public void OpenLiveOpsEvent() => liveOpsController?.ShowMainPopup();

    protected override Node Layout()
    {
        button.SetClicked(OpenLiveOpsEvent);
        return button.With(it => it.MaxSize = it.MaxSize with { X = 152 });
    }
}
