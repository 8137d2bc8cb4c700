using Kessik.Client.Match.HostRun.Screen;
using Kessik.Engine;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules.Players;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Client.Tests.Match.HostRun.Screen;

/// <summary>A match screen on a headless client, with its players seated.</summary>
internal static class TableFixture
{
    public const double SeatedSeconds = 13 * 0.25 + 0.5;

    public static List<PlayerModel> Players(int count) =>
        [.. Enumerable.Range(0, count).Select(id => new PlayerModel(new PlayerData($"player {id}", id, $"u{id}", "", 100 + id)))];

    public static MainGamePresenterManager Screen(TestClient client, int count = 12, int myId = 0, bool seated = true)
    {
        // The turns' safety net closes the open popups, as in a match.
        _ = client.Popups;
        var root = SceneObject.Instantiate<MainGamePresenterManager>();
        root.Setup(new GameConfig(), count);
        root.IntroducePlayers(Players(count), myId, null);
        if (seated)
            client.Game.Advance(SeatedSeconds);
        return root;
    }
}
