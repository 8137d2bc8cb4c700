using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules.Players;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Ports;

/// <summary>
/// A seated table of twelve on a headless client, with its two choosing ports. The test plays the local player: it taps
/// seats and presses dialogue buttons as the seat views and the dialogues do, through the root.
/// </summary>
internal sealed class PortTable : IDisposable
{
    private const double SeatingSeconds = 13 * Beats.SeatInterval + 0.5;

    /// <param name="window">The window's size in pixels, which shapes the table; by default the headless one.</param>
    public PortTable(int myId = 0, (int Width, int Height)? window = null)
    {
        Client = new TestClient();
        if (window is var (width, height))
            Stage.Resize(width, height);
        _ = Client.Popups;
        ServiceLocator.Register(new Moderator());
        Root = SceneObject.Instantiate<MainGamePresenterManager>();
        Root.Setup(new GameConfig(), 12);
        Root.SetTimeoutCallbackFunction(() => LateTurns++, () => true);
        Root.IntroducePlayers(
            [.. Enumerable.Range(0, 12).Select(id => new PlayerModel(new PlayerData($"player {id}", id, $"u{id}", "", 100 + id)))],
            myId, null);
        Wait(SeatingSeconds);
        Selection = new(Root);
        Abilities = new(Root);
    }

    public TestClient Client { get; }

    public MainGamePresenterManager Root { get; }

    public UIPlayerSelectionPort Selection { get; }

    public UIAbilityUsePort Abilities { get; }

    public TimersConfig Timers => Root.timersConfig;

    public ModeratorTextConfig Texts => Root.GetModeratorConfig();

    /// <summary>Turns that reached the screen too late, for which the host's time-out ran instead.</summary>
    public int LateTurns { get; private set; }

    /// <summary>What the moderator's line says, or is being typed to say.</summary>
    public string Line => Root.stagePresenter.hudPresenter.PrevMessage;

    public static List<int> Everyone => [.. Enumerable.Range(0, 12)];

    /// <summary>A tap on a seat, which the turn keeps as its answer until it ends.</summary>
    public void Tap(int id) => Root.playerInfoPresenterController.StopTimer(id, false);

    /// <summary>A dialogue's button, which answers the turn at once.</summary>
    public void Press(object value) => Root.SendWithoutStopTimer(value, true);

    public void Wait(double seconds) => Client.Game.Advance(seconds);

    public void Dispose() => Client.Dispose();
}
