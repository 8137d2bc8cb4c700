/*
 * Drives the relay's test scene code in a headless game. One test starts a backend through
 * RelayTable, signs a person up and follows TestRelayLogic from being attached to being connected;
 * the other overfills the scene's log and looks at what its label holds and where it lies. The two
 * share nothing: both build their own game and dispose of it at the end. Frames run only when a
 * test steps the game, so connecting needs the Until loop.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Relay.Testing;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Context;

namespace Kessik.Client.Tests.Match.HostRun.Relay;

public sealed class TestRelayLogicTests
{
    [Fact]
    public void The_test_client_tries_until_its_relay_is_connected_and_registers_its_voice_service()
    {
        using var table = new RelayTable();
        var person = table.SignUp();
        // The logic below is given relay settings and no person, so the identity it reports at the
        // end has to be in the store before it is attached.
        DataStore.Set<DeviceID>(person.Device);
        DataStore.Set<UUID>(person.Uuid);
        var port = new Uri(table.Connected.Backend.Address).Port;

        var logic = table.Game.Show(new Node())
            .Attach(new TestRelayLogic { RelaySettings = new("http", "127.0.0.1", port, "key") });
        Assert.Contains(logic.Relay, ServiceLocator.FindAll<NakamaManager>());
        Assert.Contains(logic.Voice, ServiceLocator.FindAll<IVoiceChatService>());
        Assert.NotEqual(NakamaConnectionStatus.Connected, logic.Relay!.GetConnectionStatus());

        var connecting = logic.ConnectToServer();
        table.Game.Until(() => !connecting.IsRunning);
        Assert.Equal(NakamaConnectionStatus.Connected, logic.Relay.GetConnectionStatus());
        Assert.Equal(person.Uuid, logic.Relay.GetThisUserUsername());
    }

    [Fact]
    public void The_test_scenes_log_keeps_its_last_characters_and_shows_the_newest_line()
    {
        using var client = new TestClient();
        var logger = new Template<Nakama_Logger>(() => new()).Instantiate(client.Game.Show(new Node().Fill()));
        for (var i = 0; i < 100; i++)
            Log.Info($"line {i:00}");
        Log.Info("the newest line");
        client.Game.Step(2);

        // The loop logs at least 700 characters, and the length equals kChars only once the log
        // has been filled and cut. The last line, logged after the loop, must survive that cut.
        Assert.Equal(logger.kChars, logger.myLog.Length);
        Assert.EndsWith("\nthe newest line", logger.myLog);
        // One label holds the whole log, so finding it by its full text also proves that the
        // screen is up to date; Single fails on none or on two.
        var newest = logger.Node.FindAll<Label>().Single(label => label.Text == logger.myLog);
        var area = newest.Parent!.WorldRect;
        Assert.InRange(newest.WorldRect.Min.Y, area.Min.Y, area.Max.Y);
    }
}
