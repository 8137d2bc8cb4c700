using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Relay.Testing;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.HostRun.Context;

namespace Kessik.Client.Tests.Match.HostRun.Relay;

public sealed class TestRelayLogicTests
{
    [Fact]
    public void The_test_client_tries_until_its_relay_is_connected_and_registers_its_voice_service()
    {
        using var table = new RelayTable();
        var person = table.SignUp();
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
}
