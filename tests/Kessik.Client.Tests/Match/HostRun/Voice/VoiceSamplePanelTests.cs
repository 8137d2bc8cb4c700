/*
 * Presses the buttons of the two voice sample panels as a user would and checks what they show and
 * hold. The first panel goes from signing in to a room and back, with its list of visible controls
 * compared at each stage. The second is built from a template, and its text fields are read at
 * each press. Both use a voice server on this machine, with tickets signed by ServerTickets.
 */
using System.Diagnostics;
using Kessik.Backend.Voice;
using Kessik.Client.Match.HostRun.Voice;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.HostRun.Voice;

public sealed class VoiceSamplePanelTests
{
    [Fact]
    public void The_first_panel_signs_in_makes_a_room_and_steps_the_volume_down_round_to_the_top()
    {
        using var client = new TestClient();
        using var server = new VoiceServer([5], TimeProvider.System);
        var panel = client.Game.Show(new Node()).Attach(new VivoxSampleUse { Tickets = new ServerTickets(server, "0") });
        panel.Server = new($"udp://127.0.0.1:{server.Address.Port}");
        Assert.Equal(["authenticate"], panel.Shown);

        panel.OnAuthenticate();
        client.Game.Step();
        Assert.Equal(["join", "create", "room input"], panel.Shown);
        // The room's controls appear one frame after the press, without waiting for the server in
        // real time.
        panel.OnCreate();
        client.Game.Step();
        Assert.Equal(["talk on", "talk off", "device", "device list", "volume", "leave"], panel.Shown);

        List<int> volumes = [];
        // Twelve presses pass the wrap: the volume falls by 10 from 50 to -50 in ten, the eleventh
        // returns to 50 and the twelfth gives 40.
        for (var press = 0; press < 12; press++)
        {
            panel.OnVolume();
            volumes.Add(panel.outputVolume);
        }

        Assert.Equal([40, 30, 20, 10, 0, -10, -20, -30, -40, -50, 50, 40], volumes);
        panel.OnLeave();
        Assert.Equal(["join", "create", "rejoin", "room input"], panel.Shown);
    }

    [Fact]
    public void The_second_panel_joins_with_what_its_fields_say_and_a_field_without_a_number_stops_the_press()
    {
        using var client = new TestClient();
        using var server = new VoiceServer([5], TimeProvider.System);
        var factory = new VoiceChatEngineFactory
        {
            ChannelTemplate = new(() => new ChannelVoiceChatImpl { Tickets = new ServerTickets(server, "1"), Server = () => server.Address }),
        };
        var panel = new Template<VoiceChatSampleScript>(() => new() { Factory = factory }).Instantiate(client.Game.Show(new Node()));
        client.Game.Step();
        var fields = panel.Node.FindAll<TextField>().ToList();

        panel.OnInitialize();
        panel.OnConnect();
        // Leaves quietly after ten seconds; the comparison below then fails on the empty id.
        for (var began = Stopwatch.StartNew(); panel.currentId == "" && began.Elapsed < TimeSpan.FromSeconds(10);)
        {
            client.Game.Step();
            Thread.Sleep(2);
        }

        var account = $"{new VoiceAccount("kessik", "1", "voice.kessik")}";
        Assert.Equal((account, 1, "test1"), (panel.currentId, panel.userId, panel.roomId));
        // A word, not digits: the press logs one error and stops before it disconnects, so the
        // account stays.
        fields[0].Text = "یک";
        panel.OnDisconnect();
        Assert.Equal(account, panel.currentId);
        Assert.Single(client.Game.TakeErrors());
        fields[0].Text = "7";
        panel.OnDisconnect();
        // The field is read again at the press, so the user id becomes 7 even as the connection
        // ends.
        Assert.Equal(("", 7), (panel.currentId, panel.userId));
    }
}
